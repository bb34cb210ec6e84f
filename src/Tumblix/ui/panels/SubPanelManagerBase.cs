/// <summary>
/// A panel manager for panels over the main ones (menu, options, missions). It switches as the kit's does and then
/// tells the interface manager which sub panel shows and whether the board counts as active.
/// </summary>
public class SubPanelManagerBase : ReportingPanelManager
{
    public GameUIManager? m_game_ui_manager;

    public void init(GameUIManager? gui_mgr) => m_game_ui_manager = gui_mgr;

    public override void Dismiss(PanelDirection direction)
    {
        base.Dismiss(direction);
        report(null, board_active: true);
    }

    public void on_panel_dismiss() => set_board_active();

    public void on_panel_dismiss_with_ok() => set_board_active();

    public void on_panel_dismiss_with_cancel() => set_board_active();

    public IEnumerator<Wait?> wait_until_panel_is_dismissed()
    {
        while (CurrentPanel is not null)
            yield return Wait.EndOfFrame;
    }

    protected override void panel_switched(Panel? panel) => report(panel, board_active: false);

    private void set_board_active()
    {
        if (m_game_ui_manager.Exists())
            m_game_ui_manager.m_consider_main_panel_active = true;
    }

    private void report(Panel? panel, bool board_active)
    {
        if (!m_game_ui_manager.Exists())
            return;
        m_game_ui_manager.switched_to_sub_panel(panel);
        m_game_ui_manager.m_consider_main_panel_active = board_active;
    }
}
