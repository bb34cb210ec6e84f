/*
 * Each struct changes the GUI in its constructor and undoes that in CloseScope, which Dispose
 * calls. Tint, Enabled and Skin are saved by field initializers, which run before the constructor
 * body overwrites them, so nested scopes must close in reverse order to get back to the outer
 * value.
 */
namespace Orvanta.DevTools;

/// <summary>Changes to the GUI's state that last to the end of a <c>using</c> block.</summary>
public static class IMGUIScopes
{
    public readonly struct GUIColor : IDisposable
    {
        private readonly Color m_saved_gui_color = Gui.Tint;

        /// <summary>
        /// Null keeps the current tint, so a caller can open the scope without a condition.
        /// </summary>
        public GUIColor(Color? new_color) => Gui.Tint = new_color ?? Gui.Tint;

        public void CloseScope() => Gui.Tint = m_saved_gui_color;

        public void Dispose() => CloseScope();
    }

    public readonly struct Enabled : IDisposable
    {
        private readonly bool m_saved_enable_state = Gui.Enabled;

        public Enabled(bool enabled) => Gui.Enabled = enabled;

        public void CloseScope() => Gui.Enabled = m_saved_enable_state;

        public void Dispose() => CloseScope();
    }

    public readonly struct Indent : IDisposable
    {
        public Indent(float amount)
        {
            GuiLayout.BeginHorizontal();
            GuiLayout.Space(amount);
            GuiLayout.BeginVertical();
        }

        public void CloseScope()
        {
            // Two groups were opened, so two are closed, the inner vertical one first.
            GuiLayout.EndGroup();
            GuiLayout.EndGroup();
        }

        public void Dispose() => CloseScope();
    }

    public readonly struct Skin : IDisposable
    {
        private readonly GuiSkin m_saved_gui_skin = Gui.Skin;

        public Skin(GuiSkin? new_skin) => Gui.Skin = new_skin ?? Gui.Skin;

        public void CloseScope() => Gui.Skin = m_saved_gui_skin;

        public void Dispose() => CloseScope();
    }
}
