/// <summary>
/// A panel manager for a small group of HUD sub-panels, among them a strip that the player reveals with a button and
/// that hides itself again after a few seconds or when the page changes. Every move is reported as a sub-panel switch.
/// </summary>
public class MainSubHUDManager : ReportingPanelManager
{
    public enum Arrows
    {
        None = 0,
        Prize = 1,
        Shop = 2,
        Options = 3,
        Help = 4,
        Menu = 5,
        Power1 = 6,
        Power2 = 7,
        Power3 = 8,
        Power4 = 9,
        SIZE = 10,
    }

    /// <summary>A help arrow that points at a HUD button.</summary>
    public sealed class ArrowInstanceData
    {
        public ForceDeactivate? m_arrow;
        public SceneObject? m_pulsating_object;
        public UIButton? m_animation_dismissal_button;
        public Arrows m_arrow_type = Arrows.None;
        public bool m_is_on_hideable_hud = true;
        public bool m_showing;
        public Vector3 m_pulsating_base_scale = Vector3.One;

        /// <summary>The arrow's offset from the object it points at.</summary>
        public Vector3 m_base_position;

        public void reset_position_and_scale()
        {
            if (!m_pulsating_object.Exists())
                return;
            if (m_arrow.Exists())
                m_arrow.Object.Position = m_pulsating_object.Position + m_base_position;
            m_pulsating_object.LocalScale = m_pulsating_base_scale;
        }

        public void set_arrow_visible(bool is_visible)
        {
            if (!m_arrow.Exists())
                return;
            m_arrow.stay_disabled = !is_visible;
            m_arrow.Object.SetActive(is_visible);
        }

        public ForceDeactivate? get_arrow() => m_arrow;

        public SceneObject? get_pulsating_object() => m_pulsating_object;

        public UIButton? get_animation_dismissal_button() => m_animation_dismissal_button;

        public Arrows get_arrow_type() => m_arrow_type;

        public bool is_on_hideable_hud() => m_is_on_hideable_hud;

        public bool is_showing() => m_showing;

        public void set_is_showing(bool showing) => m_showing = showing;

        public Vector3 get_pulsating_base_scale() => m_pulsating_base_scale;

        public void set_pulsating_base_scale(Vector3 scale) => m_pulsating_base_scale = scale;

        public Vector3 get_base_position() => m_base_position;

        public void set_base_position(Vector3 position) => m_base_position = position;
    }

    public float m_time_before_hud_hides = 5.0f;
    public Panel? m_hideable_hud;
    public UIButton? m_hud_reveal_button;

    private bool m_waiting;
    private GameUIManager? m_game_ui_manager_ref;
    private readonly Queue<Arrows> m_arrow_queue = new();

    public bool IsWaiting => m_waiting;

    public int QueuedArrows => m_arrow_queue.Count;

    public void init(GameUIManager? game_ui_manager)
    {
        m_game_ui_manager_ref = game_ui_manager;
        if (game_ui_manager.Exists())
            game_ui_manager.register_panel_change_delegate(hide_hud_immediate, GameUIManager.PanelChange.PANEL_ALL_NOT_SUB);
        if (m_hud_reveal_button.Exists())
        {
            Action? reveal = m_hud_reveal_button.Action;
            m_hud_reveal_button.Action = () =>
            {
                reveal?.Invoke();
                start_wait_for_hud_hide();
            };
        }
    }

    public void start_wait_for_hud_hide() => start_wait_for_hud_hide(m_time_before_hud_hides);

    /// <summary>A tap after the strip hid cancels the timer; a tap while it shows starts one more.</summary>
    public void start_wait_for_hud_hide(float time)
    {
        if (m_waiting && CurrentPanel != m_hideable_hud)
        {
            StopRoutines(nameof(wait_for_hud_hide));
            m_waiting = false;
            return;
        }

        StartRoutine(wait_for_hud_hide(time), nameof(wait_for_hud_hide));
    }

    public IEnumerator<Wait?> wait_for_hud_hide(float time)
    {
        m_waiting = true;
        yield return Wait.Seconds(time);
        if (m_hideable_hud is not null && CurrentPanel == m_hideable_hud)
            Dismiss(PanelDirection.Auto);
        m_waiting = false;
    }

    public void hide_hud_immediate()
    {
        if (m_hideable_hud is null || CurrentPanel != m_hideable_hud)
            return;
        StopRoutines(nameof(wait_for_hud_hide));
        m_waiting = false;
        Dismiss(PanelDirection.Auto);
    }

    public override void Dismiss(PanelDirection direction)
    {
        base.Dismiss(direction);
        if (!m_game_ui_manager_ref.Exists())
            return;
        m_game_ui_manager_ref.switched_to_sub_panel(null);
        m_game_ui_manager_ref.set_consider_main_panel_active(true);
    }

    protected override void panel_switched(Panel? panel)
    {
        if (m_game_ui_manager_ref.Exists())
            m_game_ui_manager_ref.switched_to_sub_panel(panel);
    }
}
