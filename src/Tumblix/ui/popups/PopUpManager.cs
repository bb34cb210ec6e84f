using static PopUpDescriptions;

/// <summary>
/// Flies floating texts and whole objects along motion curves to the anchors of the interface, one or two legs a
/// pop-up, and runs the one-at-a-time queue that pop-ups which must not overlap go through.
/// </summary>
public class PopUpManager : Component
{
    private const int TEXT_POOL_SIZE = 30;
    private const int CURVE_SLOTS = 24;

    /// <summary>
    /// A pop-up's destroy hook, called when its motion ends; it answers whether the manager destroys the object. The
    /// object may already be gone: a pop-up destroyed in flight (a banner ended early by its button) still ends through
    /// its hook. A hook asks <c>popup.Exists()</c> before it reuses the object, and decides whether what it does on
    /// arrival still holds for one that never arrived: a won prize still lights the menu badge, while a puzzle page
    /// that followed its banner does not come in under whatever took the banner away.
    /// </summary>
    public delegate bool PopupObjectDestroyedDelegate(SceneObject popup);

    public delegate void PopupObjectFinishedDelegate(SceneObject popup);

    public enum FontColors
    {
        NONE = -1,
        WHITE = 0,
        YELLOW = 1,
        ORANGE = 2,
        GREEN = 3,
        SIZE = 4,
    }

    /// <summary>The banners of game events, each made from a template of the scene.</summary>
    public enum PopUpEvent
    {
        None = -1,
        High_Score = 0,
        Prize_Line_Complete = 1,
        Puzzle_Complete = 2,
        Item_Unlock = 3,
        Achievement_Unlock = 4,
        Prize_Time = 5,
        Mission_Completed = 6,
        Level_Up = 7,
    }

    public sealed class FontDescriptions
    {
        public FontColors font_color = FontColors.NONE;
        public Material? font_material;
    }

    /// <summary>The scene's record of one event banner.</summary>
    public sealed class EventPopUp
    {
        public PopUpEvent popup_event = PopUpEvent.None;
        public SceneObject? popup_prefab;

        /// <summary>Flies to <see cref="DestinationLocations.CENTER_EVENT_LONG_WAIT"/> instead of the short stay.</summary>
        public bool long_popup;

        /// <summary>Overtakes the banners already waiting, never the one showing.</summary>
        public bool skip_to_front_of_queue;
    }

    /// <summary>A pop-up waiting in the queue, with everything it was asked for with.</summary>
    public sealed class PopupInfo
    {
        public SceneObject? popup_object;
        public PopUpMotions first_curve = PopUpMotions.NONE;
        public DestinationLocations first_destination = DestinationLocations.NONE;
        public PopUpMotions second_curve = PopUpMotions.NONE;
        public DestinationLocations second_destination = DestinationLocations.NONE;
        public PopupObjectDestroyedDelegate? destroy_delegate;
        public Action? complete_delegate;
        public SoundItemTumblix.SoundEnum popup_sound = SoundItemTumblix.SoundEnum.SOUND_NONE;
    }

    public static PopUpManager? s_instance;

    public SceneObject? m_text_mesh_prefab;

    /// <summary>Every moving pop-up hangs under it.</summary>
    public SceneObject? m_message_parent;

    public SceneObject? m_pooled_text_mesh_parent;
    public List<DestinationDescription> m_destinations = [];
    public List<PopUpMotionDescription> m_pop_up_motion_descriptions = [];
    public List<FontDescriptions> m_font_color_descriptions = [];

    private readonly Material?[] m_font_materials = new Material?[(int)FontColors.SIZE];
    private readonly SceneObject?[] m_destination_array = new SceneObject?[(int)DestinationLocations.SIZE];
    private readonly CurveDescription?[] m_curve_descriptions = new CurveDescription?[CURVE_SLOTS];
    private readonly List<PopupInfo> m_popup_queue = [];
    private GameObjectPool? m_text_pop_up_pool;
    private SceneObject? m_active_popup_object;
    private SceneObject? m_queue_hold_marker;
    private Action? m_popup_queue_empty;
    private bool m_pop_up_manager_paused;

    private event PopupObjectFinishedDelegate? m_popup_object_destroyed;

    public bool IsPaused => m_pop_up_manager_paused;

    /// <summary>The queued pop-up now showing, or the marker of a held queue; null when the slot is free.</summary>
    public SceneObject? ActivePopup => m_active_popup_object.OrNull();

    public int QueuedCount => m_popup_queue.Count;

    public void init()
    {
        if (m_text_mesh_prefab is null)
            OVLogger.log_error("no text mesh prefab hooked up!", this);
        foreach (FontDescriptions font in m_font_color_descriptions)
        {
            if (font.font_color is >= FontColors.WHITE and < FontColors.SIZE)
                m_font_materials[(int)font.font_color] = font.font_material;
        }

        foreach (DestinationDescription destination in m_destinations)
        {
            if (destination.m_location_description is >= DestinationLocations.CONSUMABLES and < DestinationLocations.SIZE)
                m_destination_array[(int)destination.m_location_description] = destination.m_destination_location;
        }

        foreach (PopUpMotionDescription motion in m_pop_up_motion_descriptions)
        {
            motion.curve_motion.set_up_delegates();
            if (curve_slot(motion.motion_type, motion.destination_if_applicable) is int slot)
                m_curve_descriptions[slot] = motion.curve_motion;
        }

        m_text_pop_up_pool = Object.Add<GameObjectPool>();
        if (m_text_mesh_prefab is not null)
            m_text_pop_up_pool.init(TEXT_POOL_SIZE, TEXT_POOL_SIZE, m_text_mesh_prefab, m_pooled_text_mesh_parent);
    }

    /// <summary>
    /// Flies an existing object in one or two legs. A queued one waits, deactivated, while another queued pop-up shows;
    /// the destroy callback decides at the end whether the object is destroyed (no callback: it is).
    /// </summary>
    public void display_game_object_pop_up(
        SceneObject? display_object, PopUpMotions first_curve_type, DestinationLocations first_destination,
        PopUpMotions second_curve_type, DestinationLocations second_destination,
        PopupObjectDestroyedDelegate? specific_popup_object_destroyed, Action? complete_delegate,
        SoundItemTumblix.SoundEnum popup_sound, bool queued, bool skip_to_front_of_queue)
    {
        if (queued)
        {
            if (m_active_popup_object.Exists())
            {
                var info = new PopupInfo
                {
                    popup_object = display_object,
                    first_curve = first_curve_type,
                    first_destination = first_destination,
                    second_curve = second_curve_type,
                    second_destination = second_destination,
                    destroy_delegate = specific_popup_object_destroyed,
                    complete_delegate = complete_delegate,
                    popup_sound = popup_sound,
                };
                if (display_object.Exists())
                    display_object.SetActive(false);
                if (skip_to_front_of_queue)
                    m_popup_queue.Insert(0, info);
                else
                    m_popup_queue.Add(info);
                return;
            }

            m_active_popup_object = display_object;
        }

        if (!display_object.Exists())
            return;
        if (m_message_parent.Exists())
            display_object.SetParent(m_message_parent);

        List<CurveDescription?> curves = [];
        List<SceneObject?> anchors = [];
        foreach ((PopUpMotions motion, DestinationLocations destination) in
            new[] { (first_curve_type, first_destination), (second_curve_type, second_destination) })
        {
            if (motion is < PopUpMotions.BOUNCE_TOP_LEFT or >= PopUpMotions.SIZE)
                break;
            if (motion != PopUpMotions.GOTO_DESTINATION)
            {
                curves.Add(m_curve_descriptions[(int)motion]);
                anchors.Add(null);
                continue;
            }

            if (destination is < DestinationLocations.CONSUMABLES or >= DestinationLocations.SIZE)
            {
                OVLogger.log_error("trying to GOTO NONE", this);
                display_object.Destroy();
                return;
            }

            SceneObject? anchor = m_destination_array[(int)destination];
            if (!anchor.Exists())
                OVLogger.log_error("destination: " + destination + " not set up.", this);
            curves.Add(m_curve_descriptions[(int)PopUpMotions.GOTO_DESTINATION + (int)destination]);
            anchors.Add(anchor.OrNull());
        }

        if (popup_sound != SoundItemTumblix.SoundEnum.SOUND_NONE)
            SoundManagerTumblix.play_sound_static(popup_sound);
        StartRoutine(move_to_destination(display_object, [.. curves], [.. anchors], specific_popup_object_destroyed, complete_delegate));
    }

    /// <summary>A pooled text at a world position, flown like an object; never queued.</summary>
    public void display_text_pop_up(
        string display_message, FontColors color, Vector3 initial_position, PopUpMotions first_curve_type,
        DestinationLocations first_destination, PopUpMotions second_curve_type, DestinationLocations second_destination,
        Action? complete_delegate)
    {
        if (m_text_mesh_prefab is null || m_text_pop_up_pool is null)
            return;
        SceneObject text_object = m_text_pop_up_pool.get_object();
        if (text_object.Get<TextRenderer>() is { } text)
        {
            text.Text = display_message;
            text.Enabled = true;
            if (color is >= FontColors.WHITE and < FontColors.SIZE && m_font_materials[(int)color] is { } material)
                text.Material = material;
        }

        if (m_message_parent.Exists())
            text_object.SetParent(m_message_parent);
        text_object.Position = initial_position;
        display_game_object_pop_up(
            text_object, first_curve_type, first_destination, second_curve_type, second_destination, return_text_mesh_to_pool,
            complete_delegate, SoundItemTumblix.SoundEnum.SOUND_NONE, false, false);
    }

    /// <summary>
    /// The destroy callback of floating texts: back to the pool at unit scale, never destroyed. A text destroyed in
    /// flight stays out, or the pool would hand it out again and that text would never show.
    /// </summary>
    public bool return_text_mesh_to_pool(SceneObject text_mesh)
    {
        if (!text_mesh.Exists())
            return false;
        text_mesh.LocalScale = Vector3.One;
        m_text_pop_up_pool?.return_object(text_mesh);
        return false;
    }

    /// <summary>Starts the first waiting pop-up that still exists; tells the listeners when none is left.</summary>
    public void check_popup_queue()
    {
        while (m_popup_queue.Count > 0)
        {
            PopupInfo info = m_popup_queue[0];
            m_popup_queue.RemoveAt(0);
            if (!info.popup_object.Exists())
                continue;
            info.popup_object.SetActive(true);
            display_game_object_pop_up(
                info.popup_object, info.first_curve, info.first_destination, info.second_curve, info.second_destination,
                info.destroy_delegate, info.complete_delegate, info.popup_sound, true, false);
            break;
        }

        if (m_popup_queue.Count == 0)
            m_popup_queue_empty?.Invoke();
    }

    /// <summary>Holding puts a marker in the active slot, so that queued pop-ups wait until it is released.</summary>
    public void pause_popup_queue(bool pause)
    {
        if (pause)
        {
            if (!m_queue_hold_marker.Exists())
            {
                m_queue_hold_marker = new SceneObject("QueueHold");
                m_queue_hold_marker.SetParent(Object, keepWorldPose: false);
            }

            m_active_popup_object = m_queue_hold_marker;
            return;
        }

        m_active_popup_object = null;
        check_popup_queue();
    }

    public void destroy_active_popup(SceneObject? popup)
    {
        if (!popup.Exists() || popup != m_active_popup_object)
            return;
        popup.Destroy();
        m_active_popup_object = null;
        check_popup_queue();
    }

    public void add_popup_queue_empty_delegate(Action queue_empty) => m_popup_queue_empty += queue_empty;

    public void remove_popup_queue_empty_delegate(Action queue_empty) => m_popup_queue_empty -= queue_empty;

    /// <summary>Raised when a pop-up's motion ends, before it is destroyed or pooled.</summary>
    public void register_popup_object_destroyed_delegate(PopupObjectFinishedDelegate popup_object_destroyed) =>
        m_popup_object_destroyed += popup_object_destroyed;

    public void unregister_popup_object_destroyed_delegate(PopupObjectFinishedDelegate popup_object_destroyed) =>
        m_popup_object_destroyed -= popup_object_destroyed;

    /// <summary>Freezes and hides, or resumes and shows, the pop-ups in flight and their direct children.</summary>
    public void pause_hide_pop_ups(bool pause)
    {
        m_pop_up_manager_paused = pause;
        if (!m_message_parent.Exists())
            return;
        foreach (SceneObject popup in m_message_parent.Children)
        {
            set_shown(popup, !pause);
            foreach (SceneObject child in popup.Children)
                set_shown(child, !pause);
        }
    }

    public CurveDescription? get_curve_description(PopUpMotions motion_type) =>
        m_pop_up_motion_descriptions.Find(description => description.motion_type == motion_type)?.curve_motion;

    /// <summary>The motion routine of one pop-up: its legs, then the listeners, the callback and the queue.</summary>
    public IEnumerator<Wait?> move_to_destination(
        SceneObject? target, CurveDescription?[] curves, SceneObject?[] destinations,
        PopupObjectDestroyedDelegate? should_destroy_after_delegate_logic, Action? complete_delegate)
    {
        if (!target.Exists())
        {
            OVLogger.log_error("no target for move to!", this);
            yield break;
        }

        if (curves.Length != destinations.Length)
            OVLogger.log_error("Curves array not equal in length to destinations array.", this);
        if (m_pop_up_manager_paused && target.Get<Renderer>() is { Enabled: true })
        {
            set_shown(target, false);
            foreach (SceneObject child in target.Children)
                set_shown(child, false);
        }

        for (int i = 0; i < curves.Length && curves[i] is not null && target.Exists(); i++)
        {
            CurveDescription curve = curves[i]!;
            Vector3 start = target.Position;
            Vector3 start_scale = target.LocalScale;
            if (i < destinations.Length && destinations[i].Exists())
                curve.set_displacement(destinations[i]!.Position - start);
            CurveDescription.CurveDetails? details = curve.init();
            float t = 0;
            float rate = curve.get_time_for_motion() > 0 ? 1 / curve.get_time_for_motion() : float.MaxValue;
            bool gone = false;
            while (true)
            {
                if (!m_pop_up_manager_paused)
                {
                    if (!target.Exists())
                    {
                        gone = true;
                        break;
                    }

                    place(target, curve, details, start, start_scale, t);
                }

                yield return Wait.EndOfFrame;
                if (!m_pop_up_manager_paused)
                    t += Time.Delta * rate;
                if (t >= 1)
                    break;
            }

            if (gone || !target.Exists())
                break;
            place(target, curve, details, start, start_scale, 1);
            if (curve.get_wait_after_completion() > 0)
                yield return Wait.Seconds(curve.get_wait_after_completion());
        }

        if (target.Exists())
            m_popup_object_destroyed?.Invoke(target);
        complete_delegate?.Invoke();
        bool was_active = m_active_popup_object == target || (!target.Exists() && !m_active_popup_object.Exists());
        if (was_active)
        {
            m_active_popup_object = null;
            check_popup_queue();
        }

        // The hook runs also for a pop-up that was ended early (a banner's button), which is when its owner most needs it.
        bool destroy = should_destroy_after_delegate_logic is null || should_destroy_after_delegate_logic(target);
        if (destroy && target.Exists())
            target.Destroy();
    }

    protected override void Awake() => s_instance = this;

    /// <summary>Slot m for motion m; slot 7 + d for the flight to destination d.</summary>
    private static int? curve_slot(PopUpMotions motion, DestinationLocations destination)
    {
        if (motion is < PopUpMotions.BOUNCE_TOP_LEFT or >= PopUpMotions.SIZE)
            return null;
        if (motion != PopUpMotions.GOTO_DESTINATION)
            return (int)motion;
        if (destination is < DestinationLocations.CONSUMABLES or >= DestinationLocations.SIZE)
            return null;
        return (int)PopUpMotions.GOTO_DESTINATION + (int)destination;
    }

    private static void place(
        SceneObject target, CurveDescription curve, CurveDescription.CurveDetails? details, Vector3 start, Vector3 start_scale, float t)
    {
        target.Position = start + curve.get_position_at_parameter(details, t);
        float scale = curve.get_end_scale_of_motion(t);
        target.LocalScale = new Vector3(start_scale.X * scale, start_scale.Y * scale, start_scale.Z * scale);
    }

    /// <summary>
    /// A hidden pop-up takes no touch either: a banner's button that kept its touch area would take, unseen, the taps
    /// meant for the page drawn where it hides.
    /// </summary>
    private static void set_shown(SceneObject node, bool shown)
    {
        if (node.Get<Renderer>() is { } renderer)
            renderer.Enabled = shown;
        if (node.Get<Collider>() is { } collider)
            collider.Enabled = shown;
        if (node.Get<TouchArea>() is { } area)
            area.Enabled = shown;
    }
}
