/*
 * Lets a bot play two runs of twenty balls with a quit between them, and checks that the tally of
 * both shows no broken rule; a second test checks the tally's own arithmetic.
 */
using Tumblix.Playtest;

namespace Tumblix.Tests;

public class SoakTests
{
    [Fact]
    public void ABotDropsAndFlingsBallsThatAllLandAcrossARestart()
    {
        using var folder = new TempFolder();
        using var device = new Device(folder.Path, seed: 3);
        foreach ((string name, string value) in Soak.Variables)
            device.Keep((name, value), static (_, entry) => RemoteConfig.Set(entry.name, entry.value));
        var tally = new SoakTally();
        tally.Add(device.Play(20, static (game, balls) => Soak.Play(game, balls)));
        device.Quit();
        tally.Add(device.Play(20, static (game, balls) => Soak.Play(game, balls)));
        Assert.False(tally.Failed, tally.Line);
        // Two runs of 20 give at least 40 balls, and the pattern leaves room for up to nine more.
        Assert.Matches("^balls=4[0-9] lost=0 stuck=0 violations=0 exceptions=0 ", tally.Line);
    }

    [Fact]
    public void TheTallyAddsRunsAndFailsOnAnyBrokenRule()
    {
        var tally = new SoakTally();
        tally.Add("balls=4 lost=0 stuck=0 violations=0 exceptions=0 fall_total=20 hits_total=24 buckets=1,1,2,0,0");
        tally.Add("balls=6 lost=0 stuck=0 violations=0 exceptions=0 fall_total=30 hits_total=36 buckets=1,1,1,2,1");
        // Sums are divided by the 10 balls: 50 / 10 falls, 60 / 10 hits. The buckets add up to 2,
        // 2, 3, 2, 1, so the smallest share is 1 / 10.
        Assert.Equal("balls=10 lost=0 stuck=0 violations=0 exceptions=0 left_running=0 fall_s=5.00 hits=6.0 min_bucket_share=0.100", tally.Line);
        Assert.False(tally.Failed);
        tally.Add("stuck=1");
        Assert.True(tally.Failed);
    }
}
