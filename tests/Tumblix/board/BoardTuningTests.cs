/*
 * Drops 150 balls one after another on the bare board and checks the averages, so layout or
 * physics changes that spoil fall time, peg contact or bucket spread fail here.
 */
namespace Tumblix.Tests;

public sealed class BoardTuningTests
{
    [Fact]
    public void DropsFallLongEnoughHitPegsAndReachEveryBucket() => Isolated.Run(host =>
    {
        BoardFixture.Show();
        DropStatistics measured = DropStatistics.Measure(host, 150);
        Assert.InRange(measured.MeanFallSeconds, 4, 8);
        Assert.True(measured.MeanPegsHit >= 5, measured.ToString());
        Assert.All(measured.BucketShares, share => Assert.True(share >= 0.1f, measured.ToString()));
        Assert.Equal(0, measured.Stuck);
    });
}
