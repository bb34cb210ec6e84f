/// <summary>
/// A bonus that gives things: coins, balls, experience, premium currency, a higher ball limit, a puzzle piece or a
/// freshly spawned item, by tier. Trade-ins and puzzles grant the tier of their level, a bucket grants tier 0.
/// </summary>
public class BonusItemWithGenericReward : BonusItem
{
    public List<BonusRewardTier>? m_reward_tiers = [];

    [NotCopied]
    public List<RewardTypes>? m_reward_types;

    [NotCopied]
    public List<int>? m_number_of_reward;

    public enum RewardTypes
    {
        REWARD_NONE = -1,
        REWARD_CURRENCY = 0,
        REWARD_CONSUMABLE = 1,
        REWARD_EXPERIENCE = 2,
        REWARD_SHOP_ITEM_UNLOCK = 3,
        REWARD_MAX_ENERGY = 4,
        REWARD_MAX_CONSUMABLE = 5,
        REWARD_PUZZLE = 6,
        REWARD_SIZE = 7,
    }

    public override void init(BonusManagerBase? bonus_mgr = null) => throw new NotImplementedException();

    public void set_up_bonus_icons() => throw new NotImplementedException();

    public override void activate_bonus_logic() => throw new NotImplementedException();

    /// <summary>Grants the tier directly: no availability test, no spending, no collected sound.</summary>
    public override bool activate_bonus(int trade_in_tier) => activate_bonus(trade_in_tier, update_display: true);

    public bool activate_bonus(int trade_in_tier, bool update_display) => throw new NotImplementedException();

    public override int get_num_trade_in_tiers() => m_reward_tiers?.Count ?? 0;

    public override string? get_trade_in_text(int trade_in_tier) => throw new NotImplementedException();

    public override string get_trade_in_value_string(int trade_in_level) => throw new NotImplementedException();

    public override KitSprite? get_trade_in_icon_prefab(int trade_in_tier) => throw new NotImplementedException();

    public void display_bonus_message(int trade_in_tier) => throw new NotImplementedException();

    /// <summary>What one tier gives; every amount that is above 0 is given.</summary>
    public sealed class BonusRewardTier
    {
        public int m_currency_amount;
        public int m_premium_currency_amount;
        public int m_consumable_amount;
        public int m_max_consumable_amount;
        public float m_xp_amount;

        /// <summary>Set it: the default 0 is coins.</summary>
        public ItemBase.ItemType m_spawn_item_type = ItemBase.ItemType.ITEM_NONE;

        /// <summary>Passed on as the doubling permission of coins and experience.</summary>
        public bool m_affected_by_double_bonus;

        public bool m_reward_puzzle_piece;

        /// <summary>Only chooses the icon; granting it does nothing here.</summary>
        public bool m_unlocks_shop_item;
    }
}
