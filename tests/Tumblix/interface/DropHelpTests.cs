using Tumblix.Playtest;

namespace Tumblix.Tests;

/// <summary>The first run's drop help, shown again each time the board has run empty.</summary>
public sealed class DropHelpTests
{
    [Fact]
    public void TheDropHelpShowsOnceTheBallInPlayHasLanded() => Isolated.Run(host =>
    {
        TumblixManager launcher = BoardGame.Start(host);
        SpawnerTumblix spawner = SpawnerTumblix.get_instance_tumblix()!;
        GameTumblix game = GameTumblix.get_instance_tumblix()!;
        spawner.pause_spawning(true);
        spawner.destroy_all(true, true, true, true);
        int times_left = game.m_times_to_show_help;
        SceneObject help = launcher.m_tap_to_spawn_tumblix_button!.Object;

        // As a touch on the launcher does, which the drop below goes around.
        launcher.turn_off_spawn_help_image();
        spawner.spawn_consumable(spawner.get_bucket(BoardGame.MiddleBucket)!.Object.Position + new Vector3(0, 1, 0), true);
        host.Until(() => spawner.m_current_consumables == 0, 5);

        Assert.Equal(times_left - 1, game.m_times_to_show_help);
        Assert.True(Shown(help));
    });

    private static bool Shown(SceneObject help) =>
        help.Children.SelectMany(Descendants).SelectMany(child => child.Components).OfType<Renderer>().Any(renderer => renderer.Enabled);

    private static IEnumerable<SceneObject> Descendants(SceneObject parent) => [parent, .. parent.Children.SelectMany(Descendants)];
}
