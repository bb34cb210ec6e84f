/*
 * Tests what the game does with local notifications: the rewards of those that fired, the notice
 * for a full stock of balls, and the list shown after a long absence. The first two tests hand
 * batches made by Fired straight to the listener and read the player's ball count. The last plays
 * a script on a whole device and compares the text on screen with the notifications the platform
 * layer received.
 */
using Orvanta.Core.LocalNotifications;
using Tumblix.Playtest;

namespace Tumblix.Tests;

public class GameNotificationTests
{
    [Fact]
    public void ABatchPaysItsLargestBallRewardAndDropsUnknownKinds() => Isolated.Run(host =>
    {
        Player player = SceneObject.Create("Player").Add(new Player { m_current_consumables_count = 10, m_consumable_limit = 10 });
        var log = new LoggedMessages();

        GameNotificationManager.on_notifications_processed_listener(
            [Fired("PrimaryCurrency", 5), Fired("PrimaryCurrency", 3), Fired("PrimaryCurrency", 0), Fired("Gems", 4)]);

        // Of 5, 3 and 0 the largest alone is paid, giving 10 + 5 = 15 and not 18. A reward may
        // take the stock over its limit of 10.
        Assert.Equal(15, player.m_current_consumables_count);
        Assert.Contains("GameNotificationManager: consume_rewards_coroutine: Unknown reward type: Gems", log.Take());
    });

    [Fact]
    public void ARewardWaitsForThePlayerAndTheBallNoticeWaitsForAFullStock() => Isolated.Run(host =>
    {
        // No player exists yet, so the reward is held. It is paid once there is one, 7 + 2 = 9,
        // though the later batch is empty.
        GameNotificationManager.on_notifications_processed_listener([Fired("PrimaryCurrency", 2)]);
        var notice = new GameNotificationMaxRegen();
        Assert.False(notice.IsSchedulable);

        Player player = SceneObject.Create("Player").Add(new Player { m_current_consumables_count = 7, m_consumable_limit = 10 });
        GameTumblix game = SceneObject.Create("Game").Add(new GameTumblix { m_offline_regen_rate = 900 });
        GameNotificationManager.on_notifications_processed_listener([]);
        GameNotificationManager.consume_rewards();
        Assert.Equal(9, player.m_current_consumables_count);

        Assert.True(notice.IsSchedulable);
        // One ball is missing from 9 of 10, and one ball takes 900 seconds.
        Assert.Equal(Clock.Now.AddSeconds(900), notice.FireTime);
        player.m_current_consumables_count = 10;
        Assert.False(notice.IsSchedulable);
    });

    [Fact]
    public void ThreeDaysAwayListTheCallBackOnceThoughItFiredTwice()
    {
        // The clock step of 259200 seconds is 3 * 86400, three days, taken while the game is
        // paused.
        const string away = """
            wait 10
            tap TutorialCloseButton
            wait 1
            pause
            clock 259200
            resume
            wait 2
            expect text "While you were away:"
            """;
        using var folder = new TempFolder();
        using var device = new Device(folder.Path, 1);
        Assert.Null(new ScriptRunner(device, folder.File("shots"), TextWriter.Null).Run("away", new StringReader(away)));

        Assert.Equal(1, device.Play(0, static (_, _) => Sight.Texts().Count(text => text == "The pegs miss you")));
        Assert.Equal(2, device.Play(0, static (_, _) => LocalNotificationsNative.get_received_local_notifications().Length));
    }

    private static LocalNotificationData Fired(string type, int amount) => new(new Dictionary<string, object?>())
    {
        CustomData = new Dictionary<string, object?> { ["reward_type"] = type, ["reward_amount"] = amount },
    };
}
