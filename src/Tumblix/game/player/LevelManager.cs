/// <summary>
/// The level table: the experience from each level to the next and the reward of each level-up. Beyond the table a
/// block of rows repeats, and the requirement grows by a fixed step per level.
/// </summary>
public partial class LevelManager : Component
{
    public enum LevelUpRewards
    {
        CURRENCY = 0,
        CONSUMABLES = 1,
        MAX_CONSUMABLES = 2,
        PREMIUM_CURRENCY = 3,
        SPAWN_A_PRIZE = 4,
        SPAWN_A_PUZZLE_PIECE = 5,
        UNLOCK_MACHINE_TWO = 6,
        MAX_LEVEL = 7,
        SIZE = 8,
    }

    /// <summary>Row L − 1 is the step from level L to level L + 1.</summary>
    public LevelUpInfo[] m_level_up_info = [new LevelUpInfo()];

    public LevelUpItemInfo[] m_level_up_display_hookups = [.. Enumerable.Range(0, 8).Select(_ => new LevelUpItemInfo())];

    /// <summary>The first row of the block that repeats beyond the table.</summary>
    public int m_continuous_repeat_level_index = 39;

    /// <summary>Experience added per level beyond the table.</summary>
    public int m_continuous_xp_to_next_increase = 1;

    /// <summary>Holds the player's level, for the level achievements.</summary>
    public AchievementSystem.AchievementCallDescription? m_level_up_achievements;

    /// <summary>Per level, the shop item type that unlocks there; empty until the shop registers its first unlock.</summary>
    public UnlockedShopItem.UnlockTypes[] m_level_items_unlock = [];

    /// <summary>The game scene's level manager, or null while no game scene runs.</summary>
    public static LevelManager? s_instance { get => field.OrNull(); private set; }

    public static LevelManager? get_instance() => s_instance;

    private int RowCount => m_level_up_info.Length;

    /// <summary>The row that describes level <paramref name="current_level"/>; −1, with an error, below level 1.</summary>
    public int convert_level_to_repeat_index(int current_level)
    {
        if (current_level <= 0)
        {
            OVLogger.log_error($"current level, {current_level}, is out of bounds");
            return -1;
        }

        if (current_level <= RowCount)
            return current_level - 1;
        int repeat = Math.Clamp(m_continuous_repeat_level_index, 1, Math.Max(1, RowCount - 1));
        int block = RowCount - repeat;
        return block <= 0 ? RowCount - 1 : repeat + (current_level - 1) % repeat % block;
    }

    /// <summary>
    /// Beyond the table, the last row's value plus the step times the level modulo the row count: it falls back at
    /// every multiple of the row count.
    /// </summary>
    public float get_xp_to_next(int current_level)
    {
        if (current_level <= 0)
        {
            OVLogger.log_error($"current level, {current_level}, is out of bounds");
            return -1;
        }

        if (RowCount == 0)
            return 0;
        if (current_level <= RowCount)
            return m_level_up_info[current_level - 1].xp_to_next_level;
        return m_level_up_info[^1].xp_to_next_level + m_continuous_xp_to_next_increase * (current_level % RowCount);
    }

    public int get_bonus_amount(int current_level) => row_of(current_level) is { } row
        ? row.level_reward_bonus == LevelUpRewards.MAX_CONSUMABLES ? 0 : row.amount_gained_if_applicable
        : 0;

    /// <summary>Where the reward's icon flies; none when no hook-up shows that reward.</summary>
    public PopUpDescriptions.DestinationLocations get_bonus_destination(int current_level) =>
        hookup_of(current_level)?.destination ?? PopUpDescriptions.DestinationLocations.NONE;

    /// <summary>The reward's icon; null when no hook-up shows that reward.</summary>
    public KitSprite? get_bonus_icon(int level) => hookup_of(level)?.display_sprite;

    /// <summary>
    /// Records that a shop item type unlocks at <paramref name="level"/>. The first call sizes the record to the level
    /// table; levels outside it are ignored.
    /// </summary>
    public void register_level_item_unlocks(int level, UnlockedShopItem.UnlockTypes unlock_type)
    {
        if (m_level_items_unlock.Length == 0)
            m_level_items_unlock = [.. Enumerable.Repeat(UnlockedShopItem.UnlockTypes.UNLOCK_NONE, RowCount)];
        if (level >= 1 && level <= m_level_items_unlock.Length)
            m_level_items_unlock[level - 1] = unlock_type;
    }

    /// <summary>The shop item type that unlocks at <paramref name="level"/>; none when the shop registered none.</summary>
    public UnlockedShopItem.UnlockTypes type_unlocked_at_level(int level) =>
        level >= 1 && level <= m_level_items_unlock.Length
            ? m_level_items_unlock[level - 1]
            : UnlockedShopItem.UnlockTypes.UNLOCK_NONE;

    protected override void Awake() => s_instance = this;

    private LevelUpInfo? row_of(int level)
    {
        int index = convert_level_to_repeat_index(level);
        return index >= 0 && index < RowCount ? m_level_up_info[index] : null;
    }

    private LevelUpItemInfo? hookup_of(int level) => row_of(level) is { } row
        ? m_level_up_display_hookups.FirstOrDefault(hookup => hookup.level_reward_bonus == row.level_reward_bonus)
        : null;

    /// <summary>One row of the level table.</summary>
    public class LevelUpInfo
    {
        public float xp_to_next_level = 1;
        public LevelUpRewards level_reward_bonus = LevelUpRewards.CURRENCY;
        public int amount_gained_if_applicable = 1;
    }

    /// <summary>How one kind of reward is shown: its icon, and where the icon flies.</summary>
    public class LevelUpItemInfo
    {
        public LevelUpRewards level_reward_bonus;
        public PopUpDescriptions.DestinationLocations destination = PopUpDescriptions.DestinationLocations.NONE;
        public KitSprite? display_sprite;
    }
}
