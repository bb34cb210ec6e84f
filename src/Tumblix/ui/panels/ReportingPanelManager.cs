/// <summary>
/// A kit panel manager that tells the game which panel is current after each of its moves, whether or not the move
/// changed anything, so that the panel listeners always hear of a navigation.
/// </summary>
public abstract class ReportingPanelManager : PanelManager
{
    public override bool MoveForward()
    {
        bool moved = base.MoveForward();
        panel_switched(CurrentPanel);
        return moved;
    }

    public override bool MoveBack()
    {
        bool moved = base.MoveBack();
        panel_switched(CurrentPanel);
        return moved;
    }

    public override void BringIn(Panel panel, PanelDirection direction)
    {
        base.BringIn(panel, direction);
        panel_switched(panel);
    }

    protected abstract void panel_switched(Panel? panel);
}
