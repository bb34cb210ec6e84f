/// <summary>
/// The scene's owner of the powers and the trade-in bonuses: it gathers them from two parents, answers lookups, raises
/// bonus events, fans saving and loading out to them, and is the door through which the shop activates a power.
/// </summary>
public abstract class BonusManagerBase : Component
{
    public const float WAIT_FOR_INPUT_DISPLAY_INTERVAL = 45.0f;

    public static BonusManagerBase? s_instance;

    /// <summary>Its active descendants carry the powers.</summary>
    public SceneObject? m_power_bonus_parent;

    /// <summary>Its active descendants carry the trade-in bonuses.</summary>
    public SceneObject? m_tradein_bonus_parent;

    public List<TradeInRewardIconPair> m_tradein_reward_icon_map = [];

    [NotCopied]
    public List<BonusItem> m_power_bonuses = [];

    [NotCopied]
    public List<BonusItem> m_tradein_bonuses = [];

    /// <summary>One multicast handler per <see cref="BonusEvents"/> value.</summary>
    [NotCopied]
    public BonusCallback?[] m_bonus_used = new BonusCallback?[(int)BonusEvents.BONUSEVENTS_SIZE];

    public enum BonusTypes
    {
        BONUS_NONE = -1,
        BONUS_GENERIC_REWARDS = 0,
        BONUS_MISS = 1,
        BONUS_OTHER = 2,
        BONUS_SIZE = 3,
    }

    /// <summary>Only the first two are raised; the mana events can be subscribed but never come.</summary>
    public enum BonusEvents
    {
        BONUS_USED = 0,
        BONUS_FINISHED = 1,
        MANA_CHANGE_START = 2,
        MANA_CHANGE_UPDATE = 3,
        MANA_CHANGE_END = 4,
        BONUSEVENTS_SIZE = 5,
    }

    public delegate void BonusCallback(BonusTypes bonus_type);

    public delegate IEnumerator<Wait?> WaitForInputCoroutineDelegate(SceneObject target);

    public List<BonusItem> BonusItems => m_power_bonuses;

    public static BonusManagerBase? get_instance() => s_instance.OrNull();

    public abstract void update(GameUIManager game_ui_manager);

    public abstract void init_all_game_specific_bonuses();

    public abstract bool can_activate_power();

    public virtual void save_instance_data(int scene)
    {
        foreach (BonusItem bonus in m_power_bonuses)
            bonus.save_instance_data(scene);
        foreach (BonusItem bonus in m_tradein_bonuses)
            bonus.save_instance_data(scene);
    }

    /// <summary>This is how the locks and the timed bonuses get their running timers back after a restart.</summary>
    public virtual void load_instance_data(int scene)
    {
        foreach (BonusItem bonus in m_power_bonuses)
            bonus.load_instance_data(scene);
        foreach (BonusItem bonus in m_tradein_bonuses)
            bonus.load_instance_data(scene);
    }

    public virtual bool activate_bonus(BonusItem bonus_item) => activate_bonus(bonus_item, check_can_activate_power: false);

    /// <summary>Neither argument is used; they are there for the wiring order.</summary>
    public void init(CollectionSetManager? collection_set_manager, Player? player)
    {
        m_power_bonuses = gather(m_power_bonus_parent);
        m_tradein_bonuses = gather(m_tradein_bonus_parent);
        foreach (BonusItem bonus in m_power_bonuses)
            bonus.init(this);
        foreach (BonusItem bonus in m_tradein_bonuses)
            bonus.init(this);
        init_all_game_specific_bonuses();
    }

    public List<BonusItem> get_all_power_bonus_items() => m_power_bonuses;

    /// <summary>Matches the exact run-time class: a subclass template finds no base-class instance.</summary>
    public BonusItem? get_bonus_from_prefab(BonusItem prefab) =>
        first_of(bonus => bonus.GetType() == prefab.GetType());

    public BonusItem? get_bonus_by_bonus_type(BonusTypes bonus_type) => first_of(bonus => bonus.m_bonus_type == bonus_type);

    /// <param name="which_array">1 the powers, 2 the trade-in bonuses.</param>
    public BonusItem? get_bonus_by_bonus_type(BonusTypes bonus_type, int which_array) => which_array switch
    {
        1 => get_bonus_by_bonus_type(bonus_type, m_power_bonuses),
        2 => get_bonus_by_bonus_type(bonus_type, m_tradein_bonuses),
        _ => null,
    };

    public BonusItem? get_bonus_by_bonus_type(BonusTypes bonus_type, List<BonusItem> bonus_items) =>
        bonus_items.FirstOrDefault(bonus => bonus.Exists() && bonus.m_bonus_type == bonus_type);

    public int find_collection_set_id_for_bonus_type(BonusTypes bonus_type) =>
        get_bonus_by_bonus_type(bonus_type)?.m_associated_collection_id ?? -1;

    public BonusItem? get_bonus_by_collection_set_id(int collection_set_id) =>
        first_of(bonus => bonus.m_associated_collection_id == collection_set_id);

    public BonusTypes find_bonus_type_for_collection_set_id(int collection_set_id) =>
        get_bonus_by_collection_set_id(collection_set_id)?.m_bonus_type ?? BonusTypes.BONUS_NONE;

    public KitSprite? get_trade_in_icon_for_reward_type(BonusItemWithGenericReward.RewardTypes reward_type)
    {
        KitSprite? icon = m_tradein_reward_icon_map.FirstOrDefault(pair => pair.m_reward_type == reward_type)?.m_trade_in_icon;
        if (icon is null)
            OVLogger.log_warning("could not find trade in icon for reward of type " + reward_type);
        return icon;
    }

    public void register_bonus_used_handler(BonusCallback callback, BonusEvents bonus_event)
    {
        if (is_event(bonus_event))
            m_bonus_used[(int)bonus_event] += callback;
    }

    public void unregister_bonus_used_handler(BonusCallback callback, BonusEvents bonus_event)
    {
        if (is_event(bonus_event))
            m_bonus_used[(int)bonus_event] -= callback;
    }

    public void call_bonus_used_handler(BonusEvents bonus_event, BonusTypes bonus_type)
    {
        if (is_event(bonus_event))
            m_bonus_used[(int)bonus_event]?.Invoke(bonus_type);
    }

    public bool activate_bonus(SceneObject bonus_object) =>
        bonus_object.Get<BonusItem>() is { } bonus_item && activate_bonus(bonus_item);

    /// <summary>The event goes out before the item is asked: the item may still refuse, for its own reasons or for lack of currency.</summary>
    public bool activate_bonus(BonusItem bonus_item, bool check_can_activate_power)
    {
        if (check_can_activate_power && !can_activate_power())
            return false;
        call_bonus_used_handler(BonusEvents.BONUS_USED, bonus_item.m_bonus_type);
        return bonus_item.activate_bonus(spend_currency: true);
    }

    /// <summary>The first power, then the first trade-in bonus, that is a <typeparamref name="T"/>.</summary>
    public bool activate_bonus<T>(bool check_can_activate_power) where T : BonusItem =>
        first_of(bonus => bonus is T) is { } found && activate_bonus(found, check_can_activate_power);

    public void deactivate_bonus(BonusItem bonus_item)
    {
        bonus_item.deactivate_bonus();
        call_bonus_used_handler(BonusEvents.BONUS_FINISHED, bonus_item.m_bonus_type);
    }

    /// <summary>
    /// Waits for a touch on the board and hands the touched object to the routine the delegate gives. The prompt shows at
    /// once and then every <see cref="WAIT_FOR_INPUT_DISPLAY_INTERVAL"/> seconds of waiting.
    /// </summary>
    public IEnumerator<Wait?> wait_for_input_coroutine(WaitForInputCoroutineDelegate? coroutine, MessageManager.MessageTypes message_type)
    {
        float waited = WAIT_FOR_INPUT_DISPLAY_INTERVAL;
        SceneObject? target = null;
        while (target is null)
        {
            if (waited >= WAIT_FOR_INPUT_DISPLAY_INTERVAL)
            {
                MessageManager.display_message_static(message_type);
                waited = 0;
            }

            target = touched_board_object();
            if (target is not null)
                break;
            yield return Wait.FixedUpdate;
            waited += Time.FixedDelta;
        }

        if (coroutine is not null)
            StartRoutine(coroutine(target));
    }

    protected override void Awake() => s_instance = this;

    private static bool is_event(BonusEvents bonus_event) => bonus_event >= 0 && bonus_event < BonusEvents.BONUSEVENTS_SIZE;

    private static List<BonusItem> gather(SceneObject? parent) => parent.Exists() ? [.. parent.GetAllInChildren<BonusItem>()] : [];

    private BonusItem? first_of(Func<BonusItem, bool> match) =>
        m_power_bonuses.FirstOrDefault(bonus => bonus.Exists() && match(bonus))
        ?? m_tradein_bonuses.FirstOrDefault(bonus => bonus.Exists() && match(bonus));

    /// <summary>The board object under a touch that has just begun, while the board is up and powers may be used.</summary>
    private SceneObject? touched_board_object()
    {
        if (GameUIManager.s_instance.Exists() && !GameUIManager.s_instance.is_main_panel_current_and_active())
            return null;
        if (!can_activate_power() || Input.Touches.Count == 0 || Input.Touches[0].Phase != TouchPhase.Began)
            return null;
        if (Camera.Main is not { } camera)
            return null;
        return Picker.Pick(camera.ScreenPointToRay(Input.Touches[0].Position), layerMask: 1)?.Object;
    }

    /// <summary>An icon per generic reward kind.</summary>
    public sealed class TradeInRewardIconPair
    {
        public KitSprite? m_trade_in_icon;
        public BonusItemWithGenericReward.RewardTypes m_reward_type = BonusItemWithGenericReward.RewardTypes.REWARD_NONE;
    }
}
