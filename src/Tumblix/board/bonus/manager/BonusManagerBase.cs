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

    public virtual void save_instance_data(int scene) => throw new NotImplementedException();

    public virtual void load_instance_data(int scene) => throw new NotImplementedException();

    public virtual bool activate_bonus(BonusItem bonus_item) => activate_bonus(bonus_item, check_can_activate_power: false);

    /// <summary>Neither argument is used; they are there for the wiring order.</summary>
    public void init(CollectionSetManager? collection_set_manager, Player? player) => throw new NotImplementedException();

    public List<BonusItem> get_all_power_bonus_items() => m_power_bonuses;

    /// <summary>Matches the exact run-time class: a subclass template finds no base-class instance.</summary>
    public BonusItem? get_bonus_from_prefab(BonusItem prefab) => throw new NotImplementedException();

    public BonusItem? get_bonus_by_bonus_type(BonusTypes bonus_type) => throw new NotImplementedException();

    /// <param name="which_array">1 the powers, 2 the trade-in bonuses.</param>
    public BonusItem? get_bonus_by_bonus_type(BonusTypes bonus_type, int which_array) => throw new NotImplementedException();

    public BonusItem? get_bonus_by_bonus_type(BonusTypes bonus_type, List<BonusItem> bonus_items) => throw new NotImplementedException();

    public int find_collection_set_id_for_bonus_type(BonusTypes bonus_type) => throw new NotImplementedException();

    public BonusItem? get_bonus_by_collection_set_id(int collection_set_id) => throw new NotImplementedException();

    public BonusTypes find_bonus_type_for_collection_set_id(int collection_set_id) => throw new NotImplementedException();

    public KitSprite? get_trade_in_icon_for_reward_type(BonusItemWithGenericReward.RewardTypes reward_type) =>
        throw new NotImplementedException();

    public void register_bonus_used_handler(BonusCallback callback, BonusEvents bonus_event) => throw new NotImplementedException();

    public void unregister_bonus_used_handler(BonusCallback callback, BonusEvents bonus_event) => throw new NotImplementedException();

    public void call_bonus_used_handler(BonusEvents bonus_event, BonusTypes bonus_type) => throw new NotImplementedException();

    public bool activate_bonus(SceneObject bonus_object) => throw new NotImplementedException();

    public bool activate_bonus(BonusItem bonus_item, bool check_can_activate_power) => throw new NotImplementedException();

    /// <summary>The first power, then the first trade-in bonus, that is a <typeparamref name="T"/>.</summary>
    public bool activate_bonus<T>(bool check_can_activate_power) where T : BonusItem => throw new NotImplementedException();

    public void deactivate_bonus(BonusItem bonus_item) => throw new NotImplementedException();

    /// <summary>Waits for a touch on the board and hands the touched object to the routine the delegate gives.</summary>
    public IEnumerator<Wait?> wait_for_input_coroutine(WaitForInputCoroutineDelegate? coroutine, MessageManager.MessageTypes message_type) =>
        throw new NotImplementedException();

    protected override void Awake() => s_instance = this;

    /// <summary>An icon per generic reward kind.</summary>
    public sealed class TradeInRewardIconPair
    {
        public KitSprite? m_trade_in_icon;
        public BonusItemWithGenericReward.RewardTypes m_reward_type = BonusItemWithGenericReward.RewardTypes.REWARD_NONE;
    }
}
