using System.Globalization;

/// <summary>
/// A bonus that gives things: coins, balls, experience, premium currency, a higher ball limit, a puzzle piece or a
/// freshly spawned item, by tier. Trade-ins and puzzles grant the tier of their level, a bucket grants tier 0.
/// </summary>
public class BonusItemWithGenericReward : BonusItem
{
    public List<BonusRewardTier?>? m_reward_tiers = [];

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

    public override void init(BonusManagerBase? bonus_mgr = null)
    {
        base.init(bonus_mgr);
        set_up_bonus_icons();
    }

    /// <summary>The icon kind and shown amount of each tier: the first of coins, balls, experience, ball limit, puzzle, shop unlock.</summary>
    public void set_up_bonus_icons()
    {
        if (m_reward_tiers is null)
        {
            OVLogger.log_warning("attempting to setup reward types on bonus with no reward tiers");
            return;
        }

        m_reward_types = [];
        m_number_of_reward = [];
        for (int i = 0; i < m_reward_tiers.Count; i++)
        {
            (RewardTypes type, int amount) = icon_of(m_reward_tiers[i], i);
            m_reward_types.Add(type);
            m_number_of_reward.Add(amount);
        }
    }

    public override void activate_bonus_logic() => activate_bonus(trade_in_tier: 0);

    /// <summary>Grants the tier directly: no availability test, no spending, no collected sound.</summary>
    public override bool activate_bonus(int trade_in_tier) => activate_bonus(trade_in_tier, update_display: true);

    /// <summary>Gives every reward of the tier, in a fixed order. The tier must lie inside the list.</summary>
    public bool activate_bonus(int trade_in_tier, bool update_display)
    {
        if (m_reward_tiers is null || trade_in_tier < 0 || trade_in_tier >= m_reward_tiers.Count)
            return true;
        if (m_reward_tiers[trade_in_tier] is not { } tier)
            return true;
        Player? player = Player.s_instance;
        if (player is not null)
        {
            if (tier.m_currency_amount > 0)
                player.change_current_bonus_currency(tier.m_currency_amount, tier.m_affected_by_double_bonus, false, update_display);
            if (tier.m_consumable_amount > 0)
            {
                player.increment_current_consumable(tier.m_consumable_amount, false, update_display);
                if (!Object.Name.Contains("Trade", StringComparison.Ordinal))
                    SoundManagerTumblix.play_sound_static(SoundItemTumblix.SoundEnum.SOUND_BONUS_COLLECTED);
            }

            if (tier.m_xp_amount > 0)
                player.gain_xp(tier.m_xp_amount, tier.m_affected_by_double_bonus);
            if (tier.m_premium_currency_amount > 0)
                player.change_current_premium_currency(tier.m_premium_currency_amount, update_display);
            if (tier.m_max_consumable_amount > 0)
                player.increment_max_consumable_limit(tier.m_max_consumable_amount);
        }

        if (tier.m_reward_puzzle_piece && PuzzleManager.get_instance() is { } puzzles)
        {
            // Choosing first keeps a piece already chosen, and gives one where none was: a reward must never pay nothing.
            puzzles.calculate_current_puzzle_piece();
            puzzles.redeem_current_puzzle_piece();
        }

        if (tier.m_spawn_item_type != ItemBase.ItemType.ITEM_NONE && SpawnerBase.get_instance() is { } spawner)
            spawner.spawn_random_item_of_type(tier.m_spawn_item_type, true, false, false);
        return true;
    }

    public override int get_num_trade_in_tiers() => m_reward_tiers?.Count ?? 0;

    /// <summary>The largest amount the tier gives, as a plain number ("500", "2.5").</summary>
    public override string? get_trade_in_text(int trade_in_tier)
    {
        if (m_reward_tiers is null || trade_in_tier < 0 || trade_in_tier >= m_reward_tiers.Count)
            return null;
        if (m_reward_tiers[trade_in_tier] is not { } tier)
            return null;
        float largest = new[]
        {
            tier.m_currency_amount, tier.m_consumable_amount, tier.m_xp_amount, tier.m_premium_currency_amount,
            tier.m_max_consumable_amount,
        }.Max();
        return largest.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The ball-limit reward shows no amount.</summary>
    public override string get_trade_in_value_string(int trade_in_level)
    {
        if (Object.Name.Contains("BallLimit", StringComparison.Ordinal) || m_number_of_reward is null)
            return "";
        if (trade_in_level < 0 || trade_in_level >= m_number_of_reward.Count || m_number_of_reward[trade_in_level] <= 0)
            return "";
        return m_number_of_reward[trade_in_level].ToString(CultureInfo.InvariantCulture);
    }

    public override KitSprite? get_trade_in_icon_prefab(int trade_in_tier)
    {
        if (m_reward_types is null || trade_in_tier < 0 || trade_in_tier >= m_reward_types.Count)
            return base.get_trade_in_icon_prefab(trade_in_tier);
        if (m_bonus_manager.Exists())
            return m_bonus_manager.get_trade_in_icon_for_reward_type(m_reward_types[trade_in_tier]);
        OVLogger.log_warning("bonus manager not setup in bonus item " + m_name);
        return base.get_trade_in_icon_prefab(trade_in_tier);
    }

    public void display_bonus_message(int trade_in_tier)
    {
        if (m_reward_tiers is null || trade_in_tier < 0 || trade_in_tier >= m_reward_tiers.Count)
            return;
        if (m_bonus_type != BonusManagerBase.BonusTypes.BONUS_GENERIC_REWARDS || m_reward_tiers[trade_in_tier] is not { } tier)
            return;
        if (tier.m_currency_amount > 0)
            MessageManager.display_message_static(MessageManager.MessageTypes.MSG_EXTRA_CURRENCY);
        if (tier.m_consumable_amount > 0)
            MessageManager.display_message_static(MessageManager.MessageTypes.MSG_EXTRA_CONSUMABLES);
        if (tier.m_xp_amount > 0)
            MessageManager.display_message_static(MessageManager.MessageTypes.MSG_EXTRA_XP);
        if (tier.m_premium_currency_amount > 0)
            MessageManager.display_message_static(MessageManager.MessageTypes.MSG_PREMIUM_CURRENCY_GAINED);
    }

    private (RewardTypes Type, int Amount) icon_of(BonusRewardTier? tier, int index)
    {
        if (tier is null)
        {
            OVLogger.log_warning($"got null reward tier at level {index} for bonus {m_name}");
            return (RewardTypes.REWARD_NONE, 0);
        }

        if (tier.m_currency_amount > 0)
            return (RewardTypes.REWARD_CURRENCY, tier.m_currency_amount);
        if (tier.m_consumable_amount > 0)
            return (RewardTypes.REWARD_CONSUMABLE, tier.m_consumable_amount);
        if (tier.m_xp_amount > 0)
            return (RewardTypes.REWARD_EXPERIENCE, (int)tier.m_xp_amount);
        if (tier.m_max_consumable_amount > 0)
            return (RewardTypes.REWARD_MAX_CONSUMABLE, tier.m_max_consumable_amount);
        if (tier.m_reward_puzzle_piece)
            return (RewardTypes.REWARD_PUZZLE, 0);
        if (tier.m_unlocks_shop_item)
            return (RewardTypes.REWARD_SHOP_ITEM_UNLOCK, 0);
        OVLogger.log_warning($"could not determine reward type at level {index} for bonus {m_name}");
        return (RewardTypes.REWARD_NONE, 0);
    }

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
