/*
 * Collects the rewards of fired notifications and pays them to the player. The listener reads type
 * and amount from each record's custom data and gathers them by type in a static dictionary, which
 * consume_rewards then pays out and empties. While no player is available the dictionary keeps its
 * amounts, and a later call pays them.
 */
using Orvanta.Core.LocalNotifications;

/// <summary>Wires the game onto the notification manager and grants the rewards of notifications that fired.</summary>
public static class GameNotificationManager
{
    public const string REWARD_TYPE_KEY = "reward_type";
    public const string REWARD_AMOUNT_KEY = "reward_amount";
    private const string PRIMARY_CURRENCY = "PrimaryCurrency";

    private static readonly Dictionary<string, int> s_rewards_earned = [];

    public static void initialize()
    {
        // Subscribing comes first, so that a batch raised during the manager's own initialize is
        // heard too. Call this once: a second subscription would pay each batch twice.
        LocalNotificationsManager.on_notifications_processed_event += on_notifications_processed_listener;
        LocalNotificationsManager.Instance?.initialize();
    }

    /// <summary>Every fired notification of a batch, pressed or not; a batch pays its largest reward of each kind.</summary>
    public static void on_notifications_processed_listener(List<LocalNotificationData> records)
    {
        foreach (LocalNotificationData record in records)
        {
            Dictionary<string, object?> data = record.CustomData;
            if (data is not { Count: > 0 }
                || !data.try_get_string(REWARD_TYPE_KEY, out string type, App.IsDebugBuild)
                || !data.try_get_int(REWARD_AMOUNT_KEY, out int amount, App.IsDebugBuild))
                continue;
            if (amount <= 0 || string.IsNullOrEmpty(type))
                continue;
            // Keeps the larger amount, not the sum: 5 and then 3 of one type leave 5. Amounts
            // still unpaid from an earlier batch are compared as well.
            s_rewards_earned[type] = Math.Max(s_rewards_earned.GetValueOrDefault(type), amount);
        }

        consume_rewards();
    }

    public static void consume_rewards()
    {
        Player? player = Player.get_instance();
        if (player is null)
        {
            OVLogger.log_error("GameNotificationManager: consume_rewards_coroutine: Could not load Player object at notif reward time.");
            return;
        }

        foreach ((string type, int amount) in s_rewards_earned)
        {
            if (type == PRIMARY_CURRENCY)
                player.increment_current_consumable(amount, false, true);
            else
                OVLogger.log_error("GameNotificationManager: consume_rewards_coroutine: Unknown reward type: " + type);
        }

        // Unknown types go too, so each is logged once and not again with the next batch.
        s_rewards_earned.Clear();
    }
}
