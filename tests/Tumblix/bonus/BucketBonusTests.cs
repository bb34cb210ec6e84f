/*
 * Puts the two slimes, the mystery box and the free balls into buckets 0 to 3, gives them 1.5
 * seconds to settle and takes one picture for inspection by eye.
 */
using Tumblix.Content;

namespace Tumblix.Tests;

public sealed class BucketBonusTests
{
    [Fact]
    public void TheBucketBonusesStandInTheirBuckets() => Isolated.Run(host =>
    {
        BonusBoardRig rig = BonusBoardRig.Show();
        rig.Place(BucketBonusTemplates.GreenSlime, 0);
        rig.Place(BucketBonusTemplates.PurpleSlime, 1);
        rig.Place(BucketBonusTemplates.MysteryBox, 2);
        rig.Place(BucketBonusTemplates.FreeBalls, 3);
        host.Seconds(1.5f);
        host.Shot(BonusRig.ShotPath("bucket_bonuses"));
    });
}
