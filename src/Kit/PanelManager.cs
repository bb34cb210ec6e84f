namespace Tumblix.Kit;

public enum PanelDirection
{
    /// <summary>Backwards to a panel that was passed on the way here, otherwise forwards.</summary>
    Auto,
    Forwards,
    Backwards,
}

/// <summary>Keeps at most one of its panels current. A subclass that overrides <see cref="Awake"/> must call it.</summary>
public class PanelManager : Component
{
    private readonly List<Panel> history = [];

    public List<Panel> Panels { get; set; } = [];

    /// <summary>Current from the moment the manager wakes; null to start with none.</summary>
    public Panel? InitialPanel { get; set; }

    public Panel? CurrentPanel { get; private set; }

    /// <summary>Adds a panel, hidden; from another scene too. It keeps its place in the world.</summary>
    public void AddPanel(Panel panel)
    {
        if (Panels.Contains(panel))
            return;
        Panels.Add(panel);
        panel.Object.Hidden = true;
    }

    /// <summary>An unknown name does nothing.</summary>
    public void BringIn(string name, PanelDirection direction = PanelDirection.Auto)
    {
        if (Panels.Find(panel => panel.Exists() && panel.Name == name) is { } found)
            BringIn(found, direction);
    }

    /// <summary>The panel is current and active on return; only its slide takes time. The current one does not move.</summary>
    public virtual void BringIn(Panel panel, PanelDirection direction) => Show(panel, direction);

    /// <summary>Slides the current panel out, leaving none.</summary>
    public virtual void Dismiss(PanelDirection direction)
    {
        CurrentPanel?.SlideOut(direction == PanelDirection.Forwards ? -1 : 1, instantly: false);
        CurrentPanel = null;
        history.Clear();
    }

    public void Dismiss() => Dismiss(PanelDirection.Auto);

    /// <summary>As <see cref="Dismiss()"/>, without the slide.</summary>
    public void DismissAtOnce()
    {
        Panel? leaving = CurrentPanel;
        Dismiss();
        if (leaving != CurrentPanel)
            leaving?.SlideOut(1, instantly: true);
    }

    /// <summary>To the next panel of the list; false when there is none.</summary>
    public virtual bool MoveForward()
    {
        int next = CurrentPanel is null ? 0 : Panels.IndexOf(CurrentPanel) + 1;
        if (next >= Panels.Count)
            return false;
        Show(Panels[next], PanelDirection.Forwards);
        return true;
    }

    /// <summary>To the panel that was current before; false when there is none.</summary>
    public virtual bool MoveBack()
    {
        if (history.Count == 0)
            return false;
        Show(history[^1], PanelDirection.Backwards);
        return true;
    }

    protected override void Awake()
    {
        CurrentPanel ??= InitialPanel;
        foreach (Panel panel in Panels)
            panel.Object.Hidden = panel != CurrentPanel;
    }

    private void Show(Panel panel, PanelDirection direction)
    {
        if (panel == CurrentPanel)
            return;
        int passed = history.IndexOf(panel);
        if (passed >= 0)
            history.RemoveRange(passed, history.Count - passed);
        else if (CurrentPanel is not null)
            history.Add(CurrentPanel);

        float side = direction == PanelDirection.Backwards || (direction == PanelDirection.Auto && passed >= 0) ? -1 : 1;
        Panel? leaving = CurrentPanel;
        CurrentPanel = panel;
        leaving?.SlideOut(-side, instantly: false);
        panel.SlideIn(side, instantly: false);
    }
}
