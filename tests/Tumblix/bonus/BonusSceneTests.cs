/*
 * Starts the real game scene in an isolated host and checks the bonus templates as the scene holds
 * them, then plays on the board to see them work. The two settings tests go through StartGame,
 * which returns once the manager has gathered its powers. The three play tests start with
 * BoardGame, put a template in the middle bucket, let it settle for 1.5 seconds and tap one fixed
 * spot until the awaited effect shows. Those drop loops are bounded, so a ball that misses the
 * bucket costs another try, while a broken bonus still ends in a failed assertion.
 */
using Tumblix.Content;
using Tumblix.Playtest;

namespace Tumblix.Tests;

/// <summary>The bonus part of the real game scene: template settings that, when wrong, fail without a word.</summary>
public sealed class BonusSceneTests
{
    [Fact]
    public void ThePowersAndTradeInsOfTheGameKeepTheirRules() => Isolated.Run(host =>
    {
        BonusManagerTumblix manager = StartGame(host);
        List<BonusItem> powers = manager.m_power_bonuses;

        // OfType also matches subclasses, so a second power derived from one of these three types
        // would fail here just as a plain duplicate would.
        Assert.Single(powers.OfType<BonusItemFirePower>());
        Assert.Single(powers.OfType<BonusItemPegExplosion>());
        Assert.Single(powers.OfType<BonusItemPointBoost>());
        // A timed power needs a running time above zero and must not be set to destroy itself when
        // it is already active.
        Assert.All(powers.OfType<BonusItemTimedBonus>(), timed => Assert.True(timed.m_duration > 0 && !timed.m_destroy_if_active));
        Assert.All(
            powers.Where(power => power is BonusItemScoreLock or BonusItemMultiplierLock or BonusItemGreenSlimeReduction or BonusItemPurpleSlimeReduction),
            protection => Assert.True(protection.m_unique_active));
        Assert.DoesNotContain(powers, power => power is BonusItemStopper or BonusItemAntiGrav or BonusItemRapidFire or BonusItemWithGenericReward);
        // Powers are sold for premium currency alone: a price from 1 to 5, and no coins. The name
        // is passed as the message so that a failure tells which power broke the rule.
        Assert.All(powers, power => Assert.True(power.m_premium_cost is >= 1 and <= 5 && power.m_cost == 0, power.m_name));
        Assert.All(powers, power => Assert.NotNull(power.get_trade_in_icon_prefab(0)));
        // Names must be distinct because a power is looked up by its m_name, as the powers page
        // tests do; with a duplicate, the first match would hide the other.
        Assert.Equal(powers.Count, powers.Select(power => power.m_name).Distinct().Count());

        // The argument is a fresh object that the manager has never seen, so the match cannot rest
        // on identity. What comes back must be one of the trade-ins, and must not pay a puzzle
        // piece.
        var first_reward = (BonusItemWithGenericReward)manager.get_bonus_from_prefab(new BonusItemWithGenericReward())!;
        Assert.Contains("Trade", first_reward.Name);
        Assert.DoesNotContain(BonusItemWithGenericReward.RewardTypes.REWARD_PUZZLE, first_reward.m_reward_types!);
        Assert.All(manager.m_tradein_reward_icon_map, pair => Assert.NotNull(pair.m_trade_in_icon));
    });

    [Fact]
    public void TheBucketBonusesOfTheGameComeInTheirOrder() => Isolated.Run(host =>
    {
        StartGame(host);
        ItemBase[] specials = SpawnerTumblix.get_instance_tumblix()!.m_special_items;

        // Position matters in this array: the two slimes come first with a chance of zero, and the
        // last entry must have a chance above zero.
        Assert.Equal([0, 0], specials.Take(2).Select(item => item.m_percent_chance));
        Assert.All(specials.Take(2), slime => Assert.NotNull(slime.Object.Get<BonusItemMiss>()));
        ItemBase box = Assert.Single(specials, item => item.Name.Contains("Random"));
        Assert.Equal((ItemTumblix.MYSTERY_BOX_ITEM_IDENTIFIER, 1, ItemBase.DestroyBehavior.DO_NOTHING), (box.m_item_identifier, box.m_limit, box.m_destruction_behavior));
        Assert.True(specials[^1].m_percent_chance > 0);
        Assert.All(specials, item => Assert.Equal((ItemBase.ItemType.ITEM_BONUS, 0), (item.m_item_type, item.m_collection_identifier)));

        BonusItemRandom random = box.Object.Require<BonusItemRandom>();
        // The box needs at least one reward, and no more than the number of random bonuses the
        // manager is set up for.
        Assert.InRange(random.m_possible_bonuses.Count, 1, BonusManagerTumblix.get_instance_tumblix()!.m_number_of_random_bonuses);
        // The pattern is false both when the reward has no ball spill and when it spills a single
        // ball, so one entry must spill two or more.
        Assert.Contains(random.m_possible_bonuses, entry => entry.m_bonus!.Object.Get<BonusItemBallSpill>() is { m_number_of_balls_to_spill: > 1 });
        Assert.All(random.m_possible_bonuses.Select(entry => entry.m_bonus!), reward => Assert.False(reward.Object.ActiveSelf));
        // Each link of this chain may be null, so a missing asset, a missing component and an
        // unset stopper prefab all fail in this one assertion.
        Assert.NotNull(Resources.Load<SceneObject>(BonusItemStopper.STOPPER_ASSET_PATH)?.Get<BonusItemStopper>()?.m_stopper_prefab);
    });

    [Fact]
    public void TheFirstBoxOnTheBoardSpillsBallsAndGivesItsBucketBack() => Isolated.Run(host =>
    {
        BoardGame.Start(host);
        SpawnerTumblix spawner = SpawnerTumblix.get_instance_tumblix()!;
        ItemBase box = BoardGame.PlaceInMiddle(BucketBonusTemplates.MysteryBox);
        host.Seconds(1.5f);

        int balls = 0;
        for (int drop = 0; drop < 8 && box.Object.Exists(); drop++)
        {
            host.Tap(Stage.Pixel(0.2f, 10.5f));
            host.Seconds(1.5f);
            // Keeps the highest of the counts taken once after each drop, since spilled balls
            // leave play again before the loop ends.
            balls = Math.Max(balls, BoardGame.BallsInPlay().Count);
        }

        host.Until(() => !box.Object.Exists(), 20);
        Assert.True(balls >= 5, $"{balls} balls at most");
        Assert.Equal(1, BonusItemRandom.TimesCollectedInTimeLimit);
        const int Middle = BoardGame.MiddleBucket;
        // The bucket may be refilled as soon as it is free, so either sign will do: its index is
        // listed as available, or it holds something other than the box.
        host.Until(() => spawner.get_available_spawning_indexes().Contains(Middle) || spawner.get_bucket(Middle)!.get_item() != box, 5);
        Assert.NotSame(box, spawner.get_bucket(Middle)!.get_item());
    });

    [Fact]
    public void ASlimeOnTheBoardHalvesTheScoreAndSplatsOnIt() => Isolated.Run(host =>
    {
        BoardGame.Start(host);
        GameTumblix game = GameTumblix.get_instance_tumblix()!;
        ItemBase slime = BoardGame.PlaceInMiddle(BucketBonusTemplates.GreenSlime);
        // Gives the slime a score to cut into; at a score of zero the later comparison could not
        // show a drop.
        game.add_to_score(4000, false);
        float? before = null;
        // Only the first miss sets the value, so a second ball in the slime cannot replace the
        // score that the comparison needs.
        game.on_miss_collected_event += (_, _, score, _) => before ??= score;
        host.Seconds(1.5f);

        for (int drop = 0; drop < 10 && before is null; drop++)
        {
            host.Tap(Stage.Pixel(0.2f, 10.5f));
            host.WaitFor(() => before is not null, 2);
        }

        Assert.NotNull(before);
        // Compared with the score the event carried, not with 4000, because balls may have scored
        // on their way down.
        Assert.True(game.get_current_score() < before!.Value);
        host.Seconds(0.3f);
        host.Shot(BonusRig.ShotPath("game_slime_splat"));
        host.Seconds(3);
        Assert.False(slime.Object.Exists());
    });

    [Fact]
    public void AStopperOnTheRealBoardTurnsBallsAwayFromTheSlime() => Isolated.Run(host =>
    {
        BoardGame.Start(host);
        SpawnerTumblix spawner = SpawnerTumblix.get_instance_tumblix()!;
        ItemBase slime = BoardGame.PlaceInMiddle(BucketBonusTemplates.GreenSlime);
        // The template is copied and the copy switched on by hand, so the shared template stays as
        // it was; activating the bonus then puts the stopper into the slime's bucket.
        SceneObject carrier = BucketBonusTemplates.Stopper.Object.Instantiate();
        carrier.SetActive(true);
        carrier.Require<BonusItemStopper>().activate_bonus();
        host.Seconds(1.5f);
        Stopper stopper = Assert.Single(BonusItemStopper.s_active_stoppers).Require<Stopper>();
        Assert.Same(spawner.get_bucket(BoardGame.MiddleBucket)!.Object, stopper.Object.Parent);
        bool reached_while_guarded = false;
        // A miss counts against the stopper only while it still exists; one that comes after it is
        // used up leaves the flag false.
        GameTumblix.get_instance_tumblix()!.on_miss_collected_event += (_, _, _, _) => reached_while_guarded |= stopper.Object.Exists();

        for (int drop = 0; drop < 12 && stopper.Object.Exists(); drop++)
        {
            host.Tap(Stage.Pixel(0.2f, 10.5f));
            host.Seconds(1.5f);
            if (drop == 1)
                host.Shot(BonusRig.ShotPath("game_stopper"));
        }

        Assert.False(stopper.Object.Exists());
        Assert.False(reached_while_guarded);
        Assert.True(slime.Object.Exists());
    });

    private static BonusManagerTumblix StartGame(TestHost host)
    {
        host.StartGame();
        // The pattern is false while there is no manager and while its list is still empty, so
        // callers never read a half-started game.
        host.Until(() => BonusManagerTumblix.get_instance_tumblix() is { m_power_bonuses.Count: > 0 }, 60);
        return BonusManagerTumblix.get_instance_tumblix()!;
    }
}
