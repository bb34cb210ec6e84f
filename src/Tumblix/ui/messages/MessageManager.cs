#pragma warning disable CS0067, CS0169, CS0414, CS0649 // SURFACE-ONLY
/// <summary>
/// Shows typed banner messages at fixed places of the screen, one a place at a time, made from the template of their
/// type. Templates that must not show over other pages wait until the board is current and settled.
/// </summary>
public class MessageManager : Component
{
    public enum MessageTypes
    {
        MSG_NONE = -1,
        MSG_LEVEL_UP = 0,
        MSG_NEW_HIGH_SCORE = 1,
        MSG_MULTIPLIER_UP = 2,
        MSG_MULTIPLIER_LOST = 3,
        MSG_SCORE_LOST = 4,
        MSG_PRIZE_COLLECTED = 5,
        MSG_PUZZLE_PIECE_COLLECTED = 6,
        MSG_BONUS_COLLECTED = 7,
        MSG_EXTRA_CONSUMABLES = 8,
        MSG_EXTRA_XP = 9,
        MSG_EXTRA_CURRENCY = 10,
        MSG_BONUS_ACTIVATED = 11,
        MSG_BONUS_ENDED = 12,
        MSG_TOUCH_TARGET = 13,
        MSG_SLIME_DESTROYED = 14,
        MSG_SLIME_BLOCKED = 15,
        MSG_OUT_OF_CONSUMABLES = 16,
        MSG_CONSUMABLES_FULL = 17,
        MSG_MISSION_COMPLETE = 18,
        MSG_ACHIEVEMENT_UNLOCKED = 19,
        MSG_ITEM_UNLOCKED = 20,
        MSG_MAX_CONSUMABLE_INCREASE = 21,
        MSG_PREMIUM_CURRENCY_GAINED = 22,
        MSG_SPECIAL_PEG = 23,
        MSG_NO_CONNECTION = 24,
        MSG_WELCOME_BACK = 25,
        MSG_SIZE = 26,
    }

    public enum MessageLocations
    {
        LOC_TOP = 0,
        LOC_CENTER = 1,
        LOC_BOTTOM = 2,
        LOC_LEFT = 3,
        LOC_RIGHT = 4,
        LOC_TOP_LEFT = 5,
        LOC_TOP_RIGHT = 6,
        LOC_BOT_LEFT = 7,
        LOC_BOT_RIGHT = 8,
        LOC_CENTER_ROTATED = 9,
    }

    private const int LOCATION_COUNT = 10;

    public static MessageManager? s_instance;

    public float m_start_relative_scale = 0.75f;
    public float m_max_relative_scale = 1.5f;
    public SceneObject? m_top_message_location;
    public SceneObject? m_center_message_location;
    public SceneObject? m_bottom_message_location;
    public SceneObject? m_left_message_location;
    public SceneObject? m_right_message_location;
    public SceneObject? m_top_left_message_location;
    public SceneObject? m_top_right_message_location;
    public SceneObject? m_bottom_left_message_location;
    public SceneObject? m_bottom_right_message_location;
    public SceneObject? m_center_rotated_message_location;
    public List<MessageItem> m_display_messages = [];

    private MessageItem?[]? m_messages;
    private SceneObject?[] m_positions = new SceneObject?[LOCATION_COUNT];
    private int m_messages_showing;

    public static MessageManager? get_instance() => s_instance.OrNull();

    public static void display_message_static(MessageTypes message_type) => display_message_static(message_type, null);

    public static void display_message_static(MessageTypes message_type, string? message_text)
    {
        if (get_instance() is { } manager)
            manager.display_message(message_type, message_text);
    }

    public void init() => throw new NotImplementedException();

    public void display_message(MessageTypes message_type, string? message_text) => throw new NotImplementedException();

    public void incMessageCounter() => m_messages_showing++;

    public void decMessageCounter() => m_messages_showing--;

    public int getMessageCounter() => m_messages_showing;

    public IEnumerator<Wait?> wait_to_display(MessageTypes message_type, string? message_text) => throw new NotImplementedException();

    /// <summary>Nothing else starts the manager: it builds its tables as it wakes.</summary>
    protected override void Awake()
    {
        s_instance = this;
        init();
    }
}
