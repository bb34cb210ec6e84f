using Tumblix.Playtest;

namespace Tumblix.Tests;

public class SoakTests
{
    [Fact]
    public void ABotDropsAndFlingsBallsThatAllLand()
    {
        using var folder = new TempFolder();
        using var device = new Device(folder.Path, seed: 3);
        foreach ((string name, string value) in Soak.Variables)
            device.Keep((name, value), static (_, entry) => RemoteConfig.Set(entry.name, entry.value));
        string report = device.Play(40, static (game, balls) => Soak.Play(game, balls));
        Assert.False(Soak.Failed(report), report);
        Assert.Matches("^balls=4[0-9] lost=0 stuck=0 violations=0 exceptions=0 ", report);
    }

    [Theory]
    [InlineData("balls=10 lost=0 stuck=0 violations=0 exceptions=0 fall_s=5.00 hits=6.0 min_bucket_share=0.100", false)]
    [InlineData("balls=10 lost=1 stuck=0 violations=0 exceptions=0 fall_s=5.00 hits=6.0 min_bucket_share=0.100", true)]
    [InlineData("balls=10 lost=0 stuck=0 violations=0 exceptions=2 fall_s=5.00 hits=6.0 min_bucket_share=0.100", true)]
    public void AReportFailsOnAnyBrokenRule(string report, bool failed) => Assert.Equal(failed, Soak.Failed(report));
}
