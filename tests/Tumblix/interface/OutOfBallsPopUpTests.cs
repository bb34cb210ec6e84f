using Tumblix.Playtest;

namespace Tumblix.Tests;

/// <summary>The out-of-balls pop-up in the real game, as the player's last balls land.</summary>
public sealed class OutOfBallsPopUpTests
{
    private const float ShrinkSeconds = 0.25f;

    /// <summary>
    /// The last two balls dropped <paramref name="gap"/> seconds apart, each straight above a bucket of its own, land
    /// as far apart: the first is still shrinking into the pool when the second lands, and the pop-up must not wait
    /// for it to land again.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0)]
    public void ThePopUpOpensOnceWhenTheLastBallsLandCloseTogether(float gap) => Isolated.Run(host =>
    {
        (SpawnerTumblix spawner, RespawnPopupScreen popup) = StartOnEmptyBoard(host);
        List<int> landed_at = [];
        spawner.on_ball_redeemed_event += _ => landed_at.Add(host.FramesRun);

        DropAbove(spawner, 1);
        host.Seconds(gap);
        DropAbove(spawner, 3);
        List<bool> shown = WatchLandings(spawner, popup);
        host.Seconds(4);

        Assert.Equal(2, landed_at.Count);
        Assert.InRange((landed_at[1] - landed_at[0]) * Driver.FrameTime, gap - 0.05f, MathF.Min(gap + 0.05f, ShrinkSeconds - 0.05f));
        Assert.Equal(gap == 0, landed_at[0] == landed_at[1]);
        Assert.Equal([false, true], shown);
        Assert.True(popup.IsShowing);
        Assert.True(GameBase.get_instance()!.is_paused());
    });

    /// <summary>
    /// A ball back before the last landing keeps the pop-up closed, and it stays armed: once the balls back have been
    /// dropped too, their landing opens it.
    /// </summary>
    [Theory]
    [InlineData("won in a bucket", 5)]
    [InlineData("comes back with time", 1)]
    public void ABallBackBeforeTheLastLandingKeepsThePopUpClosed(string how, int back) => Isolated.Run(host =>
    {
        (SpawnerTumblix spawner, RespawnPopupScreen popup) = StartOnEmptyBoard(host);
        Player player = Player.get_instance()!;
        if (how == "won in a bucket")
        {
            ItemBase free_balls = spawner.m_special_items.Single(item => item.Object.Name == "FreeBalls");
            spawner.create_object(free_balls, spawner.m_spawning_displacement, spawner.get_item_spawn_parent(3), true);
            host.Seconds(1.2f);
        }

        DropAbove(spawner, 1);
        host.Seconds(0.1f);
        DropAbove(spawner, 3);
        Assert.Equal(0, player.get_current_consumable_count());
        if (how == "comes back with time")
            GameBase.get_instance()!.m_consumable_timer = 0.2f;
        List<bool> shown = WatchLandings(spawner, popup);
        host.Until(() => spawner.m_current_consumables == 0, 5);

        Assert.Equal([false, false], shown);
        Assert.False(GameBase.get_instance()!.is_paused());
        Assert.Equal(back, player.get_current_consumable_count());

        // Dropped as fast as the launcher takes them.
        int dropped = 0;
        host.Until(() =>
        {
            if (player.get_current_consumable_count() > 0 && DropAbove(spawner, dropped % spawner.m_spawning_locations.Length) is not null)
                dropped++;
            return popup.IsShowing;
        }, 20);
        Assert.Equal(back, dropped);
    });

    /// <summary>The real game with the player's last two balls, on a board without items.</summary>
    private static (SpawnerTumblix, RespawnPopupScreen) StartOnEmptyBoard(TestHost host)
    {
        BoardGame.Start(host);
        SpawnerTumblix spawner = SpawnerTumblix.get_instance_tumblix()!;
        spawner.pause_spawning(true);
        spawner.destroy_all(true, true, true, true);
        Player.get_instance()!.m_current_consumables_count = 2;
        return (spawner, GameUIManagerTumblix.get_instance_tumblix()!.m_respawn_screen!);
    }

    /// <summary>The launcher's drop, which takes one of the player's balls, from just above a bucket.</summary>
    private static TumblixBallBase? DropAbove(SpawnerTumblix spawner, int bucket) =>
        spawner.spawn_consumable(spawner.get_bucket(bucket)!.Object.Position + new Vector3(0, 1, 0), true);

    /// <summary>
    /// Whether the pop-up shows just after each landing is told, before the frame can close it again. Watched once the
    /// last ball has been dropped, so that the pop-up hears each landing first.
    /// </summary>
    private static List<bool> WatchLandings(SpawnerTumblix spawner, RespawnPopupScreen popup)
    {
        List<bool> shown = [];
        spawner.register_delegate_consumable_collected(() => shown.Add(popup.IsShowing));
        return shown;
    }
}
