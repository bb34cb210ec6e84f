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

    // No camera draws it: a message waiting for its place stays out of sight.
    private const int WAITING_LAYER = 0;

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

    public void init()
    {
        if (m_display_messages.Count > 0)
        {
            m_messages = new MessageItem?[(int)MessageTypes.MSG_SIZE];
            foreach (MessageItem message in m_display_messages)
            {
                if (message is not null && message.m_message_type is > MessageTypes.MSG_NONE and < MessageTypes.MSG_SIZE)
                    m_messages[(int)message.m_message_type] = message;
            }
        }

        m_positions =
        [
            m_top_message_location, m_center_message_location, m_bottom_message_location, m_left_message_location,
            m_right_message_location, m_top_left_message_location, m_top_right_message_location,
            m_bottom_left_message_location, m_bottom_right_message_location, m_center_rotated_message_location,
        ];
    }

    public void display_message(MessageTypes message_type, string? message_text)
    {
        if (message_type is <= MessageTypes.MSG_NONE or >= MessageTypes.MSG_SIZE || m_messages?[(int)message_type] is null)
            return;
        incMessageCounter();
        StartRoutine(wait_to_display(message_type, message_text));
    }

    public void incMessageCounter() => m_messages_showing++;

    public void decMessageCounter() => m_messages_showing--;

    public int getMessageCounter() => m_messages_showing;

    /// <summary>One request: made at once, it waits hidden until its place is free, then shows.</summary>
    public IEnumerator<Wait?> wait_to_display(MessageTypes message_type, string? message_text)
    {
        if (m_messages?[(int)message_type] is not { } template)
            yield break;

        MessageItem message = template.Instantiate(Vector3.Zero);
        int layer = message.Object.Layer;
        EngineHelper.set_layer_recursively(message.Object, WAITING_LAYER);
        if (message_text is not null && message.Object.GetInChildren<TextRenderer>(includeInactive: true) is { } text)
            text.Text = message_text;

        SceneObject? anchor = m_positions[(int)message.get_message_location()];
        if (!anchor.Exists())
        {
            decMessageCounter();
            message.Object.Destroy();
            yield break;
        }

        while (anchor.Exists() && anchor.Children.Length > 0)
            yield return Wait.EndOfFrame;
        if (!anchor.Exists() || !message.Exists())
        {
            decMessageCounter();
            yield break;
        }

        message.Object.SetParent(anchor);
        if (!message.can_pop_up_outside_main() && GameUIManager.get_instance() is { } ui)
        {
            yield return Wait.Seconds(0.25f);
            yield return Wait.For(ui.wait_until_main_panel_is_active());
        }

        if (!message.Exists())
            yield break;
        message.Object.LocalRotation = 0;
        message.Object.LocalPosition = Vector3.Zero;
        message.init(m_start_relative_scale, m_max_relative_scale);
        EngineHelper.set_layer_recursively(message.Object, layer);
    }

    /// <summary>Nothing else starts the manager: it builds its tables as it wakes.</summary>
    protected override void Awake()
    {
        s_instance = this;
        init();
    }
}
