using Tumblix.Content;
using Tumblix.Playtest;

namespace Tumblix.Tests;

/// <summary>The real game, started up to a board that plays.</summary>
internal static class BoardGame
{
    private const string TutorialClose = "TutorialCloseButton";

    public static TumblixManager Start(TestHost host)
    {
        host.StartGame();
        host.Until(() => BumpetManager.get_instance()?.get_bumpet_list() is not null && Player.get_instance() is not null, 60);

        // A first start explains the game before the board takes touches.
        if (host.WaitFor(() => Sight.PlaceOf(TutorialClose) is not null, 15))
            host.Tap(TutorialClose);
        host.Seconds(1);
        return TumblixManager.get_instance()!;
    }

    /// <summary>The game scene, started as a player starts it, with its board set up; a first run's lesson is still up.</summary>
    public static void InGame(TestHost host)
    {
        host.StartGame();
        host.Until(() => Scenes.Current == "Game" && GameBase.get_instance() is not null);
        host.Seconds(0.5f);
    }

    /// <summary>The bucket under the middle of the board.</summary>
    public const int MiddleBucket = 2;

    /// <summary>A copy of <paramref name="template"/> in the middle bucket, in place of what the board had put there.</summary>
    public static ItemBase PlaceInMiddle(ItemBase template)
    {
        SpawnerTumblix spawner = SpawnerTumblix.get_instance_tumblix()!;
        if (spawner.get_bucket(MiddleBucket)!.get_item() is { } old)
            spawner.destroy_object_and_clear_bucket(old, true);
        return spawner.create_object(template, spawner.m_spawning_displacement, spawner.get_item_spawn_parent(MiddleBucket), true)!;
    }

    public static List<TumblixBallBase> BallsInPlay() =>
        [.. World.FindAll<TumblixBallBase>().Where(ball => ball.Object.Parent?.Name == "Balls")];

    /// <summary>Presses at <paramref name="from"/> and pulls to <paramref name="to"/> without letting go; the held ball.</summary>
    public static TumblixBallBase Pull(TestHost host, Vector2 from, Vector2 to)
    {
        InputQueue.Press(Stage.Pixel(from.X, from.Y));
        host.Frames();
        for (int i = 1; i <= 10; i++)
        {
            Vector2 at = Vector2.Lerp(from, to, i / 10f);
            InputQueue.Move(Stage.Pixel(at.X, at.Y));
            host.Frames();
        }

        host.Frames(10);
        return BallsInPlay().Single(ball => ball.Object.Get<RigidBody>()!.IsKinematic);
    }
}
