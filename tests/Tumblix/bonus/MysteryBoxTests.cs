/*
 * Follows the mystery box from the draw of its reward to the daily cap. Two theories pin down the
 * pure helpers for the weighted draw and the guide's pointer. The others place boxes on a board
 * and use the static state that boxes share: whether this is the first box ever, and how many were
 * collected within the current window. Both outlast a single box through the save, so the tests
 * run isolated, and the last one runs the game twice on the same folder.
 */
using Tumblix.Content;
using VadoRaro;

namespace Tumblix.Tests;

public sealed class MysteryBoxTests
{
    /// <summary>
    /// The chances are laid end to end, so weights of 50, 30 and 20 cover draws 0-49, 50-79 and
    /// 80-99, and each row sits on an edge of a share. The fallback of 7 is no valid index, so
    /// falling through all the entries would show.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(49, 0)]
    [InlineData(50, 1)]
    [InlineData(79, 1)]
    [InlineData(80, 2)]
    [InlineData(99, 2)]
    public void ADrawFallsToTheEntryWhoseShareHoldsIt(int draw, int index)
    {
        List<BonusItemRandom.BonusWithChance> weights = [new() { m_percent_chance = 50 }, new() { m_percent_chance = 30 }, new() { m_percent_chance = 20 }];
        Assert.Equal(index, BonusItemRandom.index_for_draw(weights, draw, fallback: 7));
    }

    /// <summary>
    /// In these rows the destination is the number in the bucket's name less one, except at two
    /// places: Bucket1 gives 1 instead of 0, and Bucket5 gives 3 instead of 4.
    /// </summary>
    [Theory]
    [InlineData("Bucket1", 1)]
    [InlineData("Bucket2", 1)]
    [InlineData("Bucket3", 2)]
    [InlineData("Bucket4", 3)]
    [InlineData("Bucket5", 3)]
    [InlineData("Bucket7", 6)]
    public void TheFirstBoxPointsTheGuideAtItsBucket(string bucket, int destination) =>
        Assert.Equal(destination, BonusItemRandom.pointer_destination(bucket));

    [Fact]
    public void TheFirstBoxOpensOnABallSpillAndItsRewardsRiseWhileTheyCycle() => Isolated.Run(host =>
    {
        BonusBoardRig rig = BonusBoardRig.Show(stage => BonusRig.NewManager(stage));
        BonusItemRandom box = rig.Place(BucketBonusTemplates.MysteryBox, 2).Object.Require<BonusItemRandom>();
        Assert.True(BonusItemRandom.m_is_first_bonus);
        // The default asked for is 1, so a 0 must have been saved: the first-box mark is used up
        // on placing the box, before it is opened.
        Assert.Equal(0, SaveSystem.GetInt(BonusItemRandom.IS_FIRST_KEY, 1));
        host.Seconds(1.2f);
        host.Shot(BonusRig.ShotPath("mystery_box_closed"));

        Assert.True(box.activate_bonus());
        Assert.True(box.m_is_box_open);
        // The spinner holds a copy of every possible reward, and cycling shows one copy at a time,
        // as the count of active children below checks.
        Assert.Equal(box.m_possible_bonuses.Count, box.m_spinner!.Children.Length);
        host.Seconds(1);
        host.Shot(BonusRig.ShotPath("mystery_box_cycling"));
        Assert.Equal(1, box.m_spinner.Children.Count(copy => copy.ActiveSelf));

        host.Seconds(1.8f);
        Assert.Equal(box.m_final_spinner_scale, box.m_spinner.LocalScale);
        // The first box is not left to chance: it stops on index 0, and the instance shown there
        // must be the ball spill.
        Assert.Equal(0, box.m_final_index);
        Assert.NotNull(box.m_bonus_instances[box.m_current_index].m_bonus!.Object.Get<BonusItemBallSpill>());
        Assert.False(BonusItemRandom.m_is_first_bonus);
        host.Shot(BonusRig.ShotPath("mystery_box_drawn"));
        // The reward takes effect a moment after the spinner has stopped, hence the extra half
        // second before asking the manager.
        host.Seconds(0.5f);
        Assert.True(BonusManagerTumblix.get_instance_tumblix()!.has_activated_random_bonus(0));
    });

    [Fact]
    public void ThreeBoxesInADayReachTheCapAndTheWindowLastsADayWhateverTheZone() => Isolated.Run(host =>
    {
        // Nine hours off UTC, so that mixing local time with UTC would push the remaining time far
        // outside the narrow range of 23.9 to 24 hours checked below.
        host.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(9), "East", "East");
        BonusBoardRig rig = BonusBoardRig.Show();
        for (int i = 0; i < 3; i++)
        {
            ItemTumblix box = rig.Place(BucketBonusTemplates.MysteryBox, i);
            // An empty reward list skips the spinner, which lets the test count openings without
            // waiting for each draw.
            box.Object.Require<BonusItemRandom>().m_possible_bonuses.Clear();
            box.Object.Require<BonusItemRandom>().activate_bonus();

            // A box with nothing in it goes at once, and gives its bucket back.
            Assert.False(box.Object.Exists());
            Assert.Contains(i, rig.Spawner.get_available_spawning_indexes());
        }

        Assert.Equal(3, BonusItemRandom.TimesCollectedInTimeLimit);
        Assert.False(rig.Spawner.m_special_items[2].can_spawn());
        Assert.InRange(TimerManager.get_time_remaining(BonusItemRandom.DAILY_CAP_TIMER_ID).TotalHours, 23.9, 24);

        // Just past the 24 hours of the window: the count falls back to 0, and the box opened next
        // starts a new window at 1.
        host.Clock.Advance(TimeSpan.FromHours(24.1));
        Assert.Equal(0, BonusItemRandom.TimesCollectedInTimeLimit);
        Assert.True(rig.Spawner.m_special_items[2].can_spawn());
        ItemTumblix next = rig.Place(BucketBonusTemplates.MysteryBox, 3);
        next.Object.Require<BonusItemRandom>().m_possible_bonuses.Clear();
        next.Object.Require<BonusItemRandom>().activate_bonus();
        Assert.Equal(1, BonusItemRandom.TimesCollectedInTimeLimit);

        // Neither the first box of a save, which has no window yet, nor the first after a window ran out.
        Assert.DoesNotContain(host.DeviceLog, line => line.Text.Contains(BonusItemRandom.DAILY_CAP_TIMER_ID));
    });

    [Fact]
    public void AGameKilledAfterTheFirstBoxOfTheDayCountsTheNextAsTheSecond()
    {
        // Both runs share this folder, so the second game starts from whatever the first one had
        // written by itself.
        using var folder = new TempFolder();
        Isolated.Run(folder, host =>
        {
            BoardGame.Start(host);
            OpenEmptyBox();
            Assert.Equal(1, BonusItemRandom.TimesCollectedInTimeLimit);

            // Killed, with no pause and no quit: only what the game writes as it goes is on the disk.
            host.Seconds(2.5f);
        });

        Isolated.Run(folder, host =>
        {
            BoardGame.Start(host);
            OpenEmptyBox();
            // A 2 proves that the first count was read back from disk; had it been lost, this box
            // would count as 1.
            Assert.Equal(2, BonusItemRandom.TimesCollectedInTimeLimit);
        });

        static void OpenEmptyBox()
        {
            var box = BoardGame.PlaceInMiddle(BucketBonusTemplates.MysteryBox).Object.Require<BonusItemRandom>();
            box.m_possible_bonuses.Clear();
            box.activate_bonus();
        }
    }
}
