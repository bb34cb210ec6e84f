using Tumblix.Playtest;

namespace Tumblix.Tests;

public class BenchTests
{
    // A benchmark reports figures: only their presence and form are checked, never a time.
    [Fact]
    public void AShortBenchKeepsTenBallsInPlayAndPrintsItsSevenFigures()
    {
        using var folder = new TempFolder();
        using var device = new Device(folder.Path, seed: 1);
        string line = Bench.Run(device, seconds: 3, TimeProvider.System.GetUtcNow());

        Assert.Matches(
            "^frame_p50_us=[0-9]+ frame_p99_us=[0-9]+ alloc_bytes_per_frame=[0-9]+ draw_calls=[1-9][0-9]* "
            + @"realtime_ratio=[0-9.]+ gen2_collections=[0-9]+ start_ms=-?[0-9]+$",
            line);
        Assert.Empty(device.Exceptions);

        // No ball has time to land in so short a bench, so it drops exactly ten. A split peg may add a twin to those.
        (int dropped, int inPlay) = device.Play(0, static (_, _) =>
            (TumblixManager.get_instance()?.m_ball_dropped_achievements?.get_current_amount() ?? -1,
                World.FindAll<TumblixBallBase>().Length));
        Assert.Equal(Bench.Balls, dropped);
        Assert.True(inPlay >= dropped, $"{inPlay} balls in play of {dropped} dropped");
    }
}
