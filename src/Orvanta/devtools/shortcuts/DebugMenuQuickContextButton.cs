namespace Orvanta.DevTools;

/// <summary>One on-screen button of debug builds, whose text and action the game sets for the situation at hand.</summary>
public class DebugMenuQuickContextButton : Component
{
    internal const string BLOCKER = "DebugMenuQuickContext.Button";

    private static DebugMenuQuickContextButton? s_instance;

    private readonly GuiStyle m_gui_style = new() { Alignment = GuiAnchor.MiddleCenter, RichText = true, WordWrap = true };
    private bool m_system_enabled;
    private Rect m_button_rect;
    private bool m_display_changed;

    public static DebugMenuQuickContextButton Instance
    {
        get
        {
            if (s_instance.Exists())
                return s_instance;
            s_instance = OverlayHost.find_or_create<DebugMenuQuickContextButton>(nameof(DebugMenuQuickContextButton));
            s_instance.initialize();
            return s_instance;
        }
    }

    public string CurrentButtonText { get; private set; } = "";
    public Action? CurrentButtonAction { get; private set; }

    public void initialize()
    {
        m_system_enabled = App.IsDebugBuild;
        if (m_system_enabled)
            on_display_options_changed_listener();
    }

    public void on_display_options_changed_listener()
    {
        if (DebugMenuOptions.Instance is not { } options)
            return;
        m_gui_style.TextColor = options.DebugQuickTextColor;
        m_gui_style.Background = IMGUIHelper.make_gui_texture(options.DebugQuickBackgroundColor);

        // The button extends from its anchor towards the middle of the screen.
        Rect area = options.DebugQuickDisplayRect;
        Vector2 quadrant = options.DebugQuickDisplayScreenQuadrant;
        m_button_rect = area with
        {
            X = quadrant.X < 0 ? area.X : area.X - area.Width,
            Y = quadrant.Y > 0 ? area.Y : area.Y - area.Height,
        };
    }

    public void set_quick_button_action(string? label, Action? action)
    {
        if (string.IsNullOrEmpty(label))
            OVLogger.log_error("DebugMenuQuickContextButton: set_quick_button_action: invalid label provided to quick button.");
        else if (action is null)
            OVLogger.log_error("DebugMenuQuickContextButton: set_quick_button_action: invalid action provided to quick button.");
        else
            show(label, action);
    }

    public void clear_quick_button() => show("", null);

    protected override void OnGui()
    {
        if (!m_system_enabled)
            return;
        if (m_display_changed)
            InputBlockers.set(BLOCKER, CurrentButtonAction is null ? null : m_button_rect);
        m_display_changed = false;
        if (CurrentButtonAction is { } action && Gui.Button(m_button_rect, CurrentButtonText, m_gui_style))
            action();
    }

    private void show(string label, Action? action)
    {
        CurrentButtonText = label;
        CurrentButtonAction = action;
        m_display_changed = true;
    }
}
