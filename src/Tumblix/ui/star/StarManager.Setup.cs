// The scene data, the run-time state and the start-up of the guide star.
public partial class StarManager
{
    /// <summary>
    /// Matched as a case-sensitive part of the pressed button's object name, so a button called
    /// "ContextButton2" would also end the pointing. Renaming the scene object breaks the match.
    /// </summary>
    private const string INTERFACE_NAME_CONTEXT_BUTTON = "ContextButton";

    /// <summary>The pages in front of the board, behind which the star stands still.</summary>
    private static readonly GameUIManager.PanelChange[] s_pausing_panels =
    [
        GameUIManager.PanelChange.PANEL_HELP,
        GameUIManager.PanelChange.PANEL_PRIZE,
        GameUIManager.PanelChange.PANEL_PUZZLE,
        GameUIManager.PanelChange.PANEL_SHOP,
    ];

    public UIButton? m_star_button;
    /// <summary>
    /// Both effects stay in the scene and are hidden by depth: local Z -2.5 shows one, 10 parks it,
    /// and its emitters are started or stopped along with that.
    /// </summary>
    public SceneObject? m_shop_button_particle_fx;
    public SceneObject? m_context_button_particle_fx;

    /// <summary>Mirrored together with the star, so that what hangs under it keeps its side.</summary>
    public SceneObject? m_message_parent;

    /// <summary>At most one a kind.</summary>
    public List<HelpItemInfo> m_help_items = [];

    /// <summary>
    /// Read once, in init; a change to the list afterwards has no effect on where the star travels.
    /// </summary>
    public List<Waypoint> m_waypoints = [];

    /// <summary>Seconds a segment of travel.</summary>
    public float m_time_between_waypoints = 1;

    /// <summary>
    /// Counted down only while an idle loop plays at home with an empty queue. The gesture waits
    /// for the loop to end: with 20 seconds and a loop of 3, the timer has 2 left after 18 and the
    /// gesture starts at 21.
    /// </summary>
    public float m_time_between_idle_interrupts = 20;
    public KitSprite? m_walk_animation_prefab;
    public KitSprite? m_fly_animation_prefab;
    public KitSprite? m_idle_loop_animation_prefab;
    public KitSprite? m_high_score_idle_loop_animation_prefab;
    public List<KitSprite> m_idle_interrupt_animation_prefabs = [];
    public List<KitSprite> m_high_score_idle_interrupt_animation_prefabs = [];

    /// <summary>An animation set to loop this often, or to fall back to its first when it ends, waits for a tap.</summary>
    public int m_loops_for_tap = 6;

    public KitSprite? m_level_up_text_anim_prefab;

    /// <summary>
    /// Holds copies of the help items, each with its own destination. An event leaves the list on
    /// arrival, but only after its animation has been started, because
    /// item_specific_animation_checks does nothing on an empty list.
    /// </summary>
    private readonly List<HelpItemInfo> m_help_event_list = [];
    /// <summary>
    /// play_sprite_animation puts an animation back here before each play, which undoes the move to
    /// LEVEL_UP_PARKED made when a celebration is cut short.
    /// </summary>
    private readonly Dictionary<KitSprite, Vector3> m_template_positions = [];
    private readonly List<Action> m_after_init = [];

    private KitSprite? m_walk_animation_instance;
    private KitSprite? m_fly_animation_instance;
    private KitSprite? m_idle_loop_animation_instance;
    private KitSprite? m_high_score_idle_loop_animation_instance;
    private KitSprite? m_level_up_text_anim_instance;
    private readonly List<KitSprite> m_idle_interrupt_animation_instances = [];
    private readonly List<KitSprite> m_high_score_idle_interrupt_animation_instances = [];
    private readonly List<KitSprite> m_star_animation_instances = [];

    private DestinationReachedDelegate? m_destination_reached;
    private GameBase.NoArgumentDelegate? m_button_pressed_delegate;

    /// <summary>
    /// Still set after arrival, when the event has left the queue, so an immediate event without a
    /// destination can take over this one's.
    /// </summary>
    private HelpItemInfo? m_current_help_event;
    private readonly SceneObject?[] m_waypoint_array = new SceneObject?[(int)Destinations.SIZE];
    private readonly HelpItemInfo?[] m_help_item_array = new HelpItemInfo?[(int)HelpItemType.SIZE];
    private KitSprite? m_current_sprite;

    /// <summary>
    /// Set on arrival and keeps update from starting the next event. It is cleared when the
    /// animation completes or when the pointing is ended early.
    /// </summary>
    private bool m_doing_help_animation;
    /// <summary>
    /// True while an idle gesture plays, which also holds back travel. A score or multiplier miss
    /// clears it so that the star can react without waiting for the gesture to end.
    /// </summary>
    private bool m_doing_interrupt;
    private bool m_in_high_score_mode;
    private bool m_star_paused;
    /// <summary>
    /// Remembers that the star was turned for a show, so that anim_complete_check turns it back
    /// exactly once.
    /// </summary>
    private bool m_direction_forced;
    private bool m_help_tip_showing;
    /// <summary>
    /// True from the start of the celebration until its text has ended. It spans two animations:
    /// the first completion starts the text, the second releases the pop-up queue.
    /// </summary>
    private bool m_check_level_pop_ups;
    /// <summary>
    /// True while no high score waits in the queue: adding one clears it and arriving at one sets
    /// it, so repeated score gains queue a single cheer.
    /// </summary>
    private bool m_no_high_score = true;
    private float m_idle_interrupt_timer = 20;
    private bool m_first_call_move = true;
    private int m_current_direction = 1;
    private float m_current_t = 1;
    private float m_lerp_step_value = 1;
    private Destinations m_temp_destination = Destinations.BUCKET5;
    private Destinations m_current_location = Destinations.BUCKET5;
    private Destinations m_current_destination = Destinations.BUCKET5;
    private Vector3 m_current_vector;
    private Vector3 m_destination_position;
    private Vector3 m_current_position;
    private int m_current_hud_level;
    private bool m_initialized;

    /// <summary>The whole start-up ran: every animation is there and the star answers taps.</summary>
    public bool IsInitialized => m_initialized;

    public Destinations CurrentLocation => m_current_location;
    public int CurrentDirection => m_current_direction;
    public KitSprite? CurrentSprite => m_current_sprite;
    public bool IsInHighScoreMode => m_in_high_score_mode;
    public bool IsPaused => m_star_paused;
    public bool IsDoingHelpAnimation => m_doing_help_animation;
    public bool IsDoingInterrupt => m_doing_interrupt;
    public IReadOnlyList<HelpItemInfo> EventQueue => m_help_event_list;

    /// <summary>Called once by the interface manager's start-up; missing animations stop it half way, with an error.</summary>
    public void init(GameTumblix? game, SpawnerTumblix? spawner, LevelUpHUD? level_hud)
    {
        m_idle_interrupt_timer = m_time_between_idle_interrupts;
        // The delegate's parameter selects the overload that takes a SceneObject. The registration
        // is made on the UIButton type rather than on one button, so the handler hears other
        // buttons too and has to check the name.
        UIButton.register_button_pressed_delegate(turn_off_context_button_fx);
        if (game.Exists())
        {
            game.on_high_score_gained_event += set_in_high_score_mode;
            game.on_miss_collected_event += add_reset_score_multiplier;
        }

        if (GameUIManager.get_instance() is { } interface_manager)
        {
            interface_manager.register_panel_change_delegate(set_star_unpaused, GameUIManager.PanelChange.PANEL_MAIN);
            foreach (GameUIManager.PanelChange panel in s_pausing_panels)
                interface_manager.register_panel_change_delegate(set_star_paused, panel);
            // The shop page has two listeners: the loop above pauses the star, and this one parks
            // the effect and ends any pointing.
            interface_manager.register_panel_change_delegate(turn_off_shop_button_fx, GameUIManager.PanelChange.PANEL_SHOP);
        }

        if (spawner.Exists())
        {
            spawner.register_delegate_for_item_spawned(ItemBase.ItemType.ITEM_PRIZE, rare_prize_check);
            spawner.on_prize_collected_event += rare_prize_removal_check;
        }

        level_hud.OrNull()?.register_level_up_delegate(level_up_check);

        // On failure m_initialized stays false, so update does nothing and actions given to
        // call_when_initialized stay in their list.
        if (!make_instances())
            return;

        // Steps per second, the inverse of the segment time: 0.5 seconds gives 2. make_instances
        // has already refused zero and negative times, so the division must stay after it.
        m_lerp_step_value = 1 / m_time_between_waypoints;
        foreach (Waypoint waypoint in m_waypoints)
        {
            // The range test keeps the index inside the array. When two waypoints name the same
            // location, the later one wins.
            if (waypoint.m_location_description is >= Destinations.BUCKET1 and < Destinations.SIZE)
                m_waypoint_array[(int)waypoint.m_location_description] = waypoint.m_destination_location;
        }

        foreach (HelpItemInfo item in m_help_items)
        {
            if (item.bonus_type is >= HelpItemType.HIGH_SCORE and < HelpItemType.SIZE)
                m_help_item_array[(int)item.bonus_type] = item;
        }

        force_opposite_direction();
        // Without a waypoint for the starting location this returns the star's own position, so
        // the star stays where the scene put it.
        m_current_position = get_vector_from_destination(m_current_location);
        m_current_vector = m_current_position;
        Object.LocalPosition = m_current_position;
        play_sprite_animation(idle_loop_of_mode());
        m_star_button?.SetListener(star_button_touched);
        // Set before the waiting actions run, so an action that itself calls call_when_initialized
        // is served at once instead of being stored in a list that has already been copied.
        m_initialized = true;

        // Copied and cleared first, so no action can run twice and the loop does not depend on the
        // member list.
        List<Action> waiting = [.. m_after_init];
        m_after_init.Clear();
        foreach (Action action in waiting)
            action();
    }

    /// <summary>Runs now when the star is initialised, otherwise right after its initialisation.</summary>
    public void call_when_initialized(Action action)
    {
        if (m_initialized)
            action();
        else
            m_after_init.Add(action);
    }

    /// <summary>
    /// Listeners are called from arrive. Having at least one also changes how the star looks: it is
    /// turned on arrival if its X scale is positive.
    /// </summary>
    public void register_star_destination_reached(DestinationReachedDelegate listener) => m_destination_reached += listener;

    public void unregister_star_destination_reached(DestinationReachedDelegate listener) => m_destination_reached -= listener;

    public void register_star_button_touched(GameBase.NoArgumentDelegate listener) => m_button_pressed_delegate += listener;

    public void unregister_star_button_touched(GameBase.NoArgumentDelegate listener) => m_button_pressed_delegate -= listener;

    /// <summary>Shows or hides the animation that is showing; the welcome screen brings the star out when it closes.</summary>
    public void display_star(bool show)
    {
        // Hiding lasts only until the next play_sprite_animation, which enables the animation it
        // starts.
        if (m_current_sprite.Exists())
            m_current_sprite.Enabled = show;
    }

    /// <summary>Puts every animation, with what hangs under it, on that render layer.</summary>
    public void set_layer_to(int layer)
    {
        // The list is filled by make_instances, so a call before init changes nothing.
        foreach (KitSprite instance in m_star_animation_instances)
        {
            if (!instance.Exists())
                continue;
            foreach (SceneObject node in instance.Object.SelfAndDescendants(includeInactive: true))
                node.Layer = layer;
        }
    }

    /// <summary>
    /// The registration is not tied to this object's life, so it is removed here; otherwise a later
    /// press would call into a destroyed star.
    /// </summary>
    protected override void OnDestroy() => UIButton.unregister_button_pressed_delegate(turn_off_context_button_fx);

    /// <summary>
    /// Stops at the first missing piece and returns false; copies made up to then stay under the
    /// star with their renderers off.
    /// </summary>
    private bool make_instances()
    {
        m_idle_loop_animation_instance = make_required(m_idle_loop_animation_prefab, "Idle loop animation name has not been entered for helper star");
        if (m_idle_loop_animation_instance is null)
            return false;
        m_high_score_idle_loop_animation_instance = make_required(
            m_high_score_idle_loop_animation_prefab, "High score idle loop animation name has not been entered for helper star");
        if (m_high_score_idle_loop_animation_instance is null)
            return false;
        m_walk_animation_instance = make_required(m_walk_animation_prefab, "Walk animation name has not been entered for helper star");
        if (m_walk_animation_instance is null)
            return false;
        m_fly_animation_instance = make_required(m_fly_animation_prefab, "Fly animation name has not been entered for helper star");
        if (m_fly_animation_instance is null)
            return false;
        if (m_idle_interrupt_animation_prefabs.Count == 0)
        {
            OVLogger.log_error("No idle interrupt names have been entered for helper star");
            return false;
        }

        foreach (KitSprite prefab in m_idle_interrupt_animation_prefabs)
            m_idle_interrupt_animation_instances.Add(instatiate_packed_sprite(prefab, false));
        if (m_high_score_idle_interrupt_animation_prefabs.Count == 0)
        {
            OVLogger.log_error("No high score idle interrupt names have been entered for helper star");
            return false;
        }

        foreach (KitSprite prefab in m_high_score_idle_interrupt_animation_prefabs)
            m_high_score_idle_interrupt_animation_instances.Add(instatiate_packed_sprite(prefab, false));
        m_level_up_text_anim_instance = make_required(
            m_level_up_text_anim_prefab, "Level up text animation name has not been entered for helper star");
        if (m_level_up_text_anim_instance is null)
            return false;
        foreach (HelpItemInfo item in m_help_items)
        {
            // An item without a prefab is not an error: it is skipped here, and
            // play_sprite_animation ignores a null animation.
            if (item.help_animation_prefab is not null)
                item.help_animation_instance = instatiate_packed_sprite(item.help_animation_prefab, false);
        }

        if (m_time_between_waypoints <= 0)
        {
            OVLogger.log_error("Time between waypoints must be a value greater than zero");
            return false;
        }

        return true;
    }

    private KitSprite? make_required(KitSprite? prefab, string error)
    {
        if (prefab is not null)
            return instatiate_packed_sprite(prefab, false);
        OVLogger.log_error(error);
        return null;
    }

    /// <summary>A copy under the star at the template's place and scale 1, all its renderers as asked.</summary>
    private KitSprite instatiate_packed_sprite(KitSprite prefab, bool initial_renderer_state)
    {
        KitSprite instance = prefab.Instantiate(Object);
        instance.Object.LocalPosition = prefab.Object.LocalPosition;
        instance.Object.LocalScale = Vector3.One;
        // Every copy reports to the same handler, which ignores any animation other than the one
        // now showing.
        instance.Completed = anim_complete_check;
        // All copies hang under the star at once, so they start with renderers off.
        EngineHelper.set_renderer_recursively(instance.Object, initial_renderer_state);
        m_template_positions[instance] = prefab.Object.LocalPosition;
        m_star_animation_instances.Add(instance);
        return instance;
    }
}
