#pragma warning disable CS0067, CS0169, CS0414, CS0649 // SURFACE-ONLY
using static PopUpDescriptions;

/// <summary>
/// Flies floating texts and whole objects along motion curves to the anchors of the interface, one or two legs a
/// pop-up, and runs the one-at-a-time queue that pop-ups which must not overlap go through.
/// </summary>
public class PopUpManager : Component
{
    private const int TEXT_POOL_SIZE = 30;
    private const int CURVE_SLOTS = 24;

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

    public void init() => throw new NotImplementedException();

    public void display_game_object_pop_up(
        SceneObject? display_object, PopUpMotions first_curve_type, DestinationLocations first_destination,
        PopUpMotions second_curve_type, DestinationLocations second_destination,
        PopupObjectDestroyedDelegate? specific_popup_object_destroyed, Action? complete_delegate, SoundItemTumblix.SoundEnum popup_sound, bool queued,
        bool skip_to_front_of_queue) => throw new NotImplementedException();

    public void display_text_pop_up(
        string display_message, FontColors color, Vector3 initial_position, PopUpMotions first_curve_type,
        DestinationLocations first_destination, PopUpMotions second_curve_type, DestinationLocations second_destination,
        Action? complete_delegate) => throw new NotImplementedException();

    public bool return_text_mesh_to_pool(SceneObject text_mesh) => throw new NotImplementedException();

    public void check_popup_queue() => throw new NotImplementedException();

    public void pause_popup_queue(bool pause) => throw new NotImplementedException();

    public void destroy_active_popup(SceneObject? popup) => throw new NotImplementedException();

    public void add_popup_queue_empty_delegate(Action queue_empty) => m_popup_queue_empty += queue_empty;

    public void remove_popup_queue_empty_delegate(Action queue_empty) => m_popup_queue_empty -= queue_empty;

    /// <summary>Raised when a pop-up's motion ends, before it is destroyed or pooled.</summary>
    public void register_popup_object_destroyed_delegate(PopupObjectFinishedDelegate popup_object_destroyed) =>
        m_popup_object_destroyed += popup_object_destroyed;

    public void unregister_popup_object_destroyed_delegate(PopupObjectFinishedDelegate popup_object_destroyed) =>
        m_popup_object_destroyed -= popup_object_destroyed;

    public void pause_hide_pop_ups(bool pause) => throw new NotImplementedException();

    public CurveDescription? get_curve_description(PopUpMotions motion_type) =>
        m_pop_up_motion_descriptions.Find(description => description.motion_type == motion_type)?.curve_motion;

    public IEnumerator<Wait?> move_to_destination(
        SceneObject? target, CurveDescription?[] curves, SceneObject?[] destinations,
        PopupObjectDestroyedDelegate? should_destroy_after_delegate_logic, Action? complete_delegate) =>
        throw new NotImplementedException();

    protected override void Awake() => s_instance = this;
}
