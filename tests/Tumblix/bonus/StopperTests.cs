/*
 * Checks the stopper bonus, from the carrier item that is activated to the Stopper that ends up
 * over a bucket, wears with hits and is saved. Activation adds to a static store, and a coroutine
 * moves stoppers from there to buckets that hold a slime, which is why the tests let frames pass
 * before looking. The store, the list of placed stoppers, the saved entries and the running flag
 * are static and shared by all carriers, so each test works inside Isolated.Run.
 */
using Tumblix.Content;

namespace Tumblix.Tests;

public sealed class StopperTests
{
    [Fact]
    public void AStopperGuardsTheSlimeBucketAndWearsAwayInThreeHits() => Isolated.Run(host =>
    {
        BonusBoardRig rig = BonusBoardRig.Show();
        rig.Place(BucketBonusTemplates.GreenSlime, 2);
        rig.Place(BucketBonusTemplates.FreeBalls, 3);
        BonusItemStopper first = NewStopper(rig);
        BonusItemStopper second = NewStopper(rig);

        // Two activations store two stoppers, but one carrier is enough to place them. The second
        // carrier destroys itself and the first stays active. With a single slime bucket one
        // stopper is placed, which leaves 2 - 1 = 1 in the store.
        Assert.True(first.activate_bonus());
        Assert.True(second.activate_bonus());
        host.Frames();
        Assert.False(second.Object.Exists());
        Assert.True(first.Object.Exists() && first.m_bonus_active);

        host.Frames(3);
        Stopper stopper = Assert.Single(BonusItemStopper.s_active_stoppers).Require<Stopper>();
        // Bucket 3 holds free balls and bucket 2 the slime, so the parent shows that the bucket
        // was chosen by its content.
        Assert.Same(rig.Spawner.get_bucket(2)!.Object, stopper.Object.Parent);
        Assert.Equal(2, stopper.BucketIndex);
        Assert.Equal(1, BonusItemStopper.s_num_stored_stoppers);
        Assert.True(BonusItemStopper.s_coroutine_running);
        host.Shot(BonusRig.ShotPath("stopper_whole"));

        // A ball off to the right is pushed further right; it hits once each time it leaves the bar.
        float start = stopper.Object.Position.X + 0.6f;
        SceneObject ball = DropBall(rig, start);
        host.Until(() => stopper.HitsSoFar >= 1, 3);
        host.Frames(10);
        Assert.True(ball.Position.X > start + 0.2f);
        // The animation index falls as the hits rise: one hit shows entry 1 and two hits show
        // entry 0.
        Assert.Same(stopper.m_stopper_sprite!.Animations[1], stopper.m_stopper_sprite.Current);
        host.Shot(BonusRig.ShotPath("stopper_worn"));

        // Setting HitsSoFar swaps the animation at once, so no frame has to pass before the check.
        stopper.HitsSoFar = 2;
        Assert.Same(stopper.m_stopper_sprite.Animations[0], stopper.m_stopper_sprite.Current);
        host.Shot(BonusRig.ShotPath("stopper_nearly_gone"));
    });

    [Fact]
    public void ClearingTheBucketTakesItsStopperAway() => Isolated.Run(host =>
    {
        BonusBoardRig rig = BonusBoardRig.Show();
        rig.Place(BucketBonusTemplates.PurpleSlime, 4);
        NewStopper(rig).activate_bonus();
        host.Frames(3);
        SceneObject placed = Assert.Single(BonusItemStopper.s_active_stoppers);

        rig.Spawner.clear_bucket(4);
        host.Frames();
        Assert.False(placed.Exists());
        Assert.Empty(BonusItemStopper.s_active_stoppers);
    });

    [Fact]
    public void StoredAndPlacedStoppersComeBackAfterARestart()
    {
        using var folder = new TempFolder();
        Isolated.Run(folder, host =>
        {
            BonusBoardRig rig = BonusBoardRig.Show();
            rig.Place(BucketBonusTemplates.GreenSlime, 0);
            rig.Place(BucketBonusTemplates.PurpleSlime, 3);
            // Two already stored and one from the activation make three. Buckets 0 and 3 take one
            // each, so the save below finds one left over.
            BonusItemStopper.s_num_stored_stoppers = 2;
            NewStopper(rig).activate_bonus();
            host.Frames(4);
            BonusItemStopper.s_active_stoppers.Find(stopper => stopper.Parent!.Name == "Bucket1")!.Require<Stopper>().HitsSoFar = 1;

            BonusItemStopper.save_static_stoppers_stored(1);
            Assert.Equal(1, SaveSystem.GetInt(BonusItemStopper.STORED_KEY));
            // An entry is the zero-based bucket index, a colon and the hits, so Bucket1 with one
            // hit is "0:1". The entries are sorted first, to keep the check free of the order in
            // which the stoppers were placed.
            Assert.Equal(["0:1", "3:0"], SaveSystem.GetString(BonusItemStopper.ACTIVE_KEY).Split(',').Order());
            // The saved data is replaced with a bucket that gets no slime in the next run and an
            // empty store, so a stopper there can come only from the restored entry.
            SaveSystem.SetString(BonusItemStopper.ACTIVE_KEY, "2:1");
            SaveSystem.SetInt(BonusItemStopper.STORED_KEY, 0);
            Preferences.Save();
        });
        Isolated.Run(folder, host =>
        {
            BonusBoardRig rig = BonusBoardRig.Show();
            // No carrier is placed in this run, so the loader must be registered under its asset
            // path before the load asks for it.
            Resources.Register(BonusItemStopper.STOPPER_ASSET_PATH, () => StopperTemplates.Loader);
            BonusItemStopper.load_static_stoppers_stored(1);
            host.Frames(3);

            // A restored stopper goes back over its bucket, slime or not, and keeps its wear.
            Stopper stopper = Assert.Single(BonusItemStopper.s_active_stoppers).Require<Stopper>();
            Assert.Equal(("Bucket3", 1), (stopper.Object.Parent!.Name, stopper.HitsSoFar));
            Assert.Same(stopper.m_stopper_sprite!.Animations[1], stopper.m_stopper_sprite.Current);
            Assert.False(BonusItemStopper.s_coroutine_running);
            Assert.Null(World.Find("StopperLoader(Clone)"));
        });
    }

    [Fact]
    public void ACarrierDestroyedMidwayLetsTheNextStopperBePlaced() => Isolated.Run(host =>
    {
        BonusBoardRig rig = BonusBoardRig.Show();
        BonusItemStopper carrier = NewStopper(rig);
        // No bucket holds a slime yet, so the carrier is still waiting, with the running flag up,
        // when it is destroyed. A flag left up would keep later carriers from starting.
        carrier.activate_bonus();
        host.Frames(2);
        Assert.True(BonusItemStopper.s_coroutine_running);

        carrier.Object.Destroy();
        host.Frames();
        Assert.False(BonusItemStopper.s_coroutine_running);

        rig.Place(BucketBonusTemplates.GreenSlime, 1);
        NewStopper(rig).activate_bonus();
        host.Frames(3);
        Assert.Single(BonusItemStopper.s_active_stoppers);
        // The destroyed carrier's stopper stays in the store: 1 from it, plus 1 from the new
        // carrier, minus 1 placed.
        Assert.Equal(1, BonusItemStopper.s_num_stored_stoppers);
    });

    /// <summary>
    /// An entry that fails falls back to the slime bucket, here Bucket2. Unreadable hits count as
    /// 0, a bucket that does not exist keeps the hits that were read, and an unreadable index gives
    /// -1 hits.
    /// </summary>
    [Theory]
    [InlineData("2:1", "Bucket3", 1)]
    [InlineData("2:x", "Bucket2", 0)]
    [InlineData("9:1", "Bucket2", 1)]
    [InlineData("x:1", "Bucket2", -1)]
    public void ARestoredEntryNamesItsBucketOnlyWhenWhole(string entry, string bucket, int hits) => Isolated.Run(host =>
    {
        BonusBoardRig rig = BonusBoardRig.Show();
        rig.Place(BucketBonusTemplates.GreenSlime, 1);
        BonusItemStopper.s_saved_buckets = [entry];

        SceneObject? chosen = NewStopper(rig).get_old_bucket_else_new(out int num_hits);
        Assert.Equal((bucket, hits), (chosen?.Name, num_hits));
        // The only entry has been used up, and the list becomes null instead of staying empty.
        Assert.Null(BonusItemStopper.s_saved_buckets);
    });

    /// <summary>
    /// The index is the number at the end of the name minus one, read with all its digits, so
    /// Bucket12 gives 11. Without a number the result is -1.
    /// </summary>
    [Theory]
    [InlineData("Bucket1", 0)]
    [InlineData("Bucket5", 4)]
    [InlineData("Bucket12", 11)]
    [InlineData("Bucket", -1)]
    public void ABucketIndexComesFromTheNumberItsNameEndsIn(string name, int index) => Isolated.Run(host =>
    {
        SceneObject stage = Stage.Show();
        var stopper = stage.Child("Stopper").Add(new BonusItemStopper());
        SceneObject bucket = stage.Child(name).With<Bucket>();
        Assert.Equal(index, stopper.get_bucket_idx(bucket));
        // The same name on an object without a Bucket component gives -1, so the name alone is not
        // enough.
        Assert.Equal(-1, stopper.get_bucket_idx(stage.Child(name)));
    });

    private static BonusItemStopper NewStopper(BonusBoardRig rig)
    {
        SceneObject copy = BucketBonusTemplates.Stopper.Object.Instantiate(rig.Stage);
        copy.SetActive(true);
        return copy.Require<BonusItemStopper>();
    }

    private static SceneObject DropBall(BonusBoardRig rig, float x)
    {
        SceneObject ball = rig.Stage.Child("Ball", x, -7, Depth.Board).OnLayer(Layers.World).Tagged("Ball");
        ball.Showing("balls/classic", 96 / 58f);
        ball.Add(new RigidBody());
        ball.Add(new CircleCollider { Radius = 0.5f, Bounce = 0.5f });
        return ball;
    }
}
