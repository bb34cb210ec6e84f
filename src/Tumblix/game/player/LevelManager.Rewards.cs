// What a level-up grants.
public partial class LevelManager
{
    /// <summary>Grants the reward of the row of <paramref name="level"/>, the level being left.</summary>
    public void activate_level_effect(Player? player_ref, int level)
    {
        // Levels past the table reuse a row: with 50 rows and a repeat index of 39, level 52 takes
        // row index 39 + 51 % 39 % 11 = 40. A level below 1 or an empty table gives no row, and
        // the return then skips the achievement check as well as the reward.
        if (row_of(level) is not { } row)
            return;
        int amount = row.amount_gained_if_applicable;
        switch (row.level_reward_bonus)
        {
            // The guard is part of the match: without a live player, this and the other player
            // rewards match no case, so nothing is granted or announced, yet the achievement check
            // below still runs. Reward kinds with no case here pass through the same way.
            case LevelUpRewards.CURRENCY when player_ref.Exists():
                player_ref.change_current_bonus_currency(amount, false, true, false);
                MessageManager.display_message_static(MessageManager.MessageTypes.MSG_EXTRA_CURRENCY);
                break;
            case LevelUpRewards.CONSUMABLES when player_ref.Exists():
                player_ref.increment_current_consumable(amount, false, false);
                MessageManager.display_message_static(MessageManager.MessageTypes.MSG_EXTRA_CONSUMABLES);
                break;
            case LevelUpRewards.MAX_CONSUMABLES when player_ref.Exists():
                player_ref.increment_max_consumable_limit(amount);
                MessageManager.display_message_static(MessageManager.MessageTypes.MSG_MAX_CONSUMABLE_INCREASE);
                break;
            case LevelUpRewards.PREMIUM_CURRENCY when player_ref.Exists():
                player_ref.change_current_premium_currency(amount, true);
                MessageManager.display_message_static(MessageManager.MessageTypes.MSG_PREMIUM_CURRENCY_GAINED);
                break;
            // Needs no player, so it has no guard.
            case LevelUpRewards.SPAWN_A_PRIZE:
                CollectionSetManager.get_instance()?.create_random_prize(false, false);
                break;
        }

        // The level being left, plus one: the counter holds the new level.
        AchievementSystem.check_achievement(ref level, 1, m_level_up_achievements);
    }

    /// <summary>
    /// Seeds the counter from a known level; without a counter the call does nothing.
    /// </summary>
    public void set_current_level(int level) => m_level_up_achievements?.init(level);
}
