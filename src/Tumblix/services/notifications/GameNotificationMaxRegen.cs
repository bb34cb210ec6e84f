/// <summary>Tells the player that the ball stock is full again.</summary>
public sealed class GameNotificationMaxRegen : GameNotificationBase
{
    public override NotificationType NotificationType => NotificationType.MaxRegen;

    /// <summary>
    /// FireTime needs both the player and the game, and with a full stock there is nothing to wait
    /// for.
    /// </summary>
    public override bool IsSchedulable =>
        Player.get_instance() is { } player && GameTumblix.get_instance_tumblix() is not null
        && player.m_current_consumables_count < player.get_max_consumable_limit();

    /// <summary>When the last missing ball will have come back at the offline rate.</summary>
    public override DateTime FireTime
    {
        get
        {
            Player? player = Player.get_instance();
            GameTumblix? game = GameTumblix.get_instance_tumblix();
            if (player is null || game is null)
            {
                OVLogger.log_error("GameNotificationMaxRegen: FireTime.get: Player or GameTumblix not available at schedule time.");
                // The latest possible date stands in, so that reading the property without a
                // player or game does not throw.
                return DateTime.MaxValue;
            }

            // The rate acts as seconds per ball: at 60, with 7 of 10 balls in stock, the result is
            // 3 * 60 = 180 seconds from now.
            float seconds = game.m_offline_regen_rate * (player.get_max_consumable_limit() - player.m_current_consumables_count);
            return Clock.Now.AddSeconds(seconds);
        }
        set { }
    }

    public override int[] valid_notification_types() => [(int)NotificationType.MaxRegen];
}
