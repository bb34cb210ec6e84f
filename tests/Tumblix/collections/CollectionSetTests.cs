/*
 * Checks the rules of prize sets without the game scene: trading sets and single prizes, ranks,
 * reward icons, the random prize choice and the save keys. Build makes a manager with its sets,
 * four prizes a set and one TieredBonus whose Paid list records the level of each payment. Hold
 * and Held then write and read prize counts in rarity order. Tests of saving build a second
 * manager or read SaveSystem directly, and a manager has to load before it will save.
 */
using Tumblix.Content;
using Rarity = CollectionSetManager.RarityTypes;

namespace Tumblix.Tests;

public class CollectionSetTests
{
    [Fact]
    public void ASetTradeInSpendsATierPaysItsLevelAndClimbsTheRanksOnce() => Isolated.Run(host =>
    {
        (CollectionSetManager manager, CollectionSet set, TieredBonus bonus) = Build();
        // The tier is the lowest count held, here 1, and a tier above 0 makes the set complete.
        Hold(set, 1, 2, 3, 1);
        Assert.Equal((1, true), (set.current_tier(), set.is_complete_set()));
        set.m_set_complete_popped_up = true;
        List<(int, int, int)> ranks = [];
        set.register_trade_in_rank_changed_handler((rank, level, size) => ranks.Add((rank, level, size)));

        // One prize of each rarity is spent, so 1, 2, 3, 1 becomes 0, 1, 2, 0. The set is no
        // longer complete, and its announcement flag is cleared so that a later completion can be
        // announced again.
        set.trade_in_tier(false);
        Assert.Equal([0, 1, 2, 0], Held(set));
        Assert.Equal((0, false, false), (set.current_tier(), set.is_complete_set(), set.m_set_complete_popped_up));
        // With no tier left, this trade does nothing and the paid list keeps its single entry.
        set.trade_in_tier(false);
        Assert.Single(bonus.Paid);

        // Passing true trades without needing or spending prizes, which is why the held counts
        // stay the same below.
        for (int i = 0; i < 8; i++)
            set.trade_in_tier(true);
        // The level paid rises from 0 to 2 and stays at the top: one real trade and eight free
        // ones make nine payments.
        Assert.Equal([0, 1, 2, 2, 2, 2, 2, 2, 2], bonus.Paid);
        Assert.Equal([0, 1, 2, 0], Held(set));
        // The tiers of 3 and 5 steps are climbed in eight trades. The third step does not report 3
        // of 3 but opens the next rank at 0 of 5, and the ninth trade reports nothing.
        Assert.Equal(
            [(0, 1, 3), (0, 2, 3), (1, 0, 5), (1, 1, 5), (1, 2, 5), (1, 3, 5), (1, 4, 5), (1, 5, 5)],
            ranks);
        Assert.Equal("Pilot (100%)", set.get_trade_in_rank_display_string());
        Assert.Equal(1, manager.m_collection_tier_maxed_achievements.get_current_amount());
        Assert.Equal(9, manager.m_prizelines_traded_achievements.get_current_amount());

        set.save_instance_data(0);
        // The saved count stops at 3 + 5 = 8, the steps there are to climb, though nine trades
        // were made and the achievement counted them.
        Assert.Equal(8, SaveSystem.GetInt("s0::CS0::m_times_traded"));
        Assert.Equal(2, SaveSystem.GetInt("s0::CS0::2::m_num"));
        (_, CollectionSet reloaded, _) = Build();
        reloaded.load_instance_data(0);
        // The rank is worked out from the 8 saved trades: 3 fill the first rank, and the other 5
        // fill the second.
        Assert.Equal((1, 5, 5, 2), (reloaded.m_current_rank_index, reloaded.m_current_rank_level, reloaded.m_current_rank_max, reloaded.current_trade_in_level()));
        Assert.Equal([0, 1, 2, 0], Held(reloaded));
    });

    [Fact]
    public void DamagedStoredValuesLoadInRange() => Isolated.Run(host =>
    {
        // Each value loads at the nearest end of its range: -5 prizes become 0, trade level 99
        // becomes the top level 2, and 1000 trades become the 8 that the ranks hold.
        SaveSystem.SetInt("s0::CS0::1::m_num", -5);
        SaveSystem.SetInt("s0::CS0::m_trade_level", 99);
        SaveSystem.SetInt("s0::CS0::m_times_traded", 1000);
        (_, CollectionSet set, _) = Build();
        set.load_instance_data(0);
        Assert.Equal((0, 2, 8), (set.get_prizes()[1].get_num_collected(), set.current_trade_in_level(), set.m_num_times_traded_in));
    });

    [Fact]
    public void TheRewardIconShowsWhatTheNextTradeInPays() => Isolated.Run(host =>
    {
        (_, CollectionSet set, TieredBonus bonus) = Build();
        bonus.Icon = new SceneObject("Icon").Add<KitSprite>();
        bonus.Icon.Object.Child("Amount").Add<TextRenderer>();
        KitSprite shown = set.get_trade_in_icon_copy()!;
        Assert.Equal("100 Coins", shown.Object.GetInChildren<TextRenderer>()!.Text);

        set.trade_in_tier(true);
        // The same copy is handed out again with its text brought up to date, so a caller need not
        // replace the icon after a trade.
        Assert.Same(shown, set.get_trade_in_icon_copy());
        Assert.Equal("250 Coins", shown.Object.GetInChildren<TextRenderer>()!.Text);
    });

    [Fact]
    public void SinglePrizesTradeForTheirRarityValueAndNeverBelowZero() => Isolated.Run(host =>
    {
        // The player must exist before a prize is traded, as the coins are paid to it.
        SceneObject.Create("Player").Add<Player>();
        (CollectionSetManager manager, CollectionSet set, _) = Build();
        Hold(set, 0, 0, 0, 3);
        int coins = Player.get_instance()!.get_current_bonus_currency();

        Assert.True(set.trade_in_prize(Rarity.VERY_RARE, 2));
        // One of the three prizes is left, so asking for two is refused whole: nothing is paid and
        // the achievement stays at 2. The 6 coins come from 2 prizes at 3 each.
        Assert.False(set.trade_in_prize(Rarity.VERY_RARE, 2));
        Assert.Equal(coins + 6, Player.get_instance()!.get_current_bonus_currency());
        Assert.Equal(2, manager.m_prizes_traded_achievements.get_current_amount());

        Prize prize = set.find_prize_with_rarity(Rarity.COMMON)!;
        prize.increment_num_collected(2);
        // Taking 3 from 2 stops at 0, and adding -1 is ignored. The total ever collected stays at
        // 2, as it does not fall when prizes are given away.
        prize.decrement_num_collected(3);
        prize.increment_num_collected(-1);
        Assert.Equal((0, 2), (prize.get_num_collected(), prize.get_total_ever_collected()));
    });

    [Fact]
    public void ThePrizeChoiceFavoursRarePrizesAndSkipsLockedSets() => Isolated.Run(host =>
    {
        (CollectionSetManager manager, CollectionSet set, _) = Build(sets: 2);
        CollectionSet locked = manager.m_collection_sets[1];
        set.get_prizes()[0].m_total_ever_collected = 4;
        set.get_prizes()[2].m_total_ever_collected = 1;
        locked.get_prizes()[0].m_total_ever_collected = 50;
        locked.m_collection_locked = true;

        Assert.NotNull(manager.choose_random_prize());
        // Prizes never collected stay at 45. The loss does not follow the count alone: four of the
        // first prize take off 5, while one of the third takes off 6.25.
        Assert.Equal([40, 45, 38.75f, 45], set.get_prizes().Select(prize => prize.get_current_chance()));
        Assert.All(locked.get_prizes(), prize => Assert.Equal(0, prize.get_current_chance()));

        set.m_collection_locked = true;
        // With both sets locked there is nothing to choose from, and the result is null.
        Assert.Null(manager.choose_random_prize());
    });

    [Fact]
    public void CollectedPrizesAreCountedAndSavedWithTheCounters() => Isolated.Run(host =>
    {
        (CollectionSetManager manager, CollectionSet set, _) = Build();
        int raised = 0;
        manager.register_prize_changed_delegate(() => raised++);
        // A save made before any load writes nothing, so counts from an earlier session are not
        // overwritten with fresh zeros.
        manager.save_instance_data(0);
        Assert.False(SaveSystem.HasKey("s0::CS0::0::m_num"));

        manager.load_instance_data(0);
        manager.increment_prize(0, Rarity.RARE, 1);
        // No set has the id 7. The call changes no prize and raises no event, but the collected
        // counter still goes up, which gives 2 against 1 event.
        manager.increment_prize(7, Rarity.RARE, 1);
        manager.save_instance_data(0);

        Assert.Equal((1, 1, 2), (set.find_prize_with_rarity(Rarity.RARE)!.get_num_collected(), raised, manager.m_prizes_collected_achievements.get_current_amount()));
        Assert.Equal(2, SaveSystem.GetInt("CSM::przs_coll"));
        Assert.Equal(1, SaveSystem.GetInt("s0::CS0::2::m_num"));
    });

    [Fact]
    public void SaveKeysFollowTheSceneTheSetAndThePrizeIndex() => Isolated.Run(host =>
    {
        (_, CollectionSet set, _) = Build();
        Prize rare = set.find_prize_with_rarity(Rarity.RARE)!;
        // This prize belongs to no set, and nothing here saves it. Its key, with an empty set
        // part, is written by increment_num_collected itself.
        var loose = SceneObject.Create("Loose").Add(new Prize { m_prize_index = 1 });
        rare.increment_num_collected(3);
        loose.increment_num_collected(4);

        set.save_instance_data(0);
        set.m_identifier = 5;
        set.save_instance_data(0);
        set.save_instance_data(1);
        // The key is put together anew at each save, so changing the index after earlier saves
        // must lead to a new key and leave the old ones in place.
        rare.m_prize_index = 7;
        set.save_instance_data(1);

        // A prize keeps no key of an earlier set, scene or index; one outside any set has no set part.
        (string Key, int Held)[] expected =
            [("s0::CS0::2::m_num", 3), ("s0::CS5::2::m_num", 3), ("s1::CS5::2::m_num", 3), ("s1::CS5::7::tot", 3), ("s0::::1::m_num", 4)];
        // The default of -1 tells a missing key from a stored 0; the next check relies on that
        // too.
        Assert.Equal(expected, expected.Select(entry => (entry.Key, SaveSystem.GetInt(entry.Key, -1))));
        Assert.Equal(0, SaveSystem.GetInt("s1::CS5::m_times_traded", -1));
    });

    private static (CollectionSetManager Manager, CollectionSet First, TieredBonus Bonus) Build(int sets = 1)
    {
        SceneObject root = SceneObject.Create("Collections");
        var manager = root.Add(new CollectionSetManager { m_rank_trade_in_tiers = [3, 5] });
        TieredBonus bonus = root.Child("Bonus").Add(new TieredBonus());
        // Sets are added from the highest id down, so their order in the scene is not that of
        // their ids.
        for (int id = sets - 1; id >= 0; id--)
        {
            SceneObject holder = root.Child("Set" + id);
            holder.Add(new CollectionSet { m_identifier = id, m_trade_in_rank_names = ["Cadet", "Pilot"], m_associated_bonus = bonus });
            for (int rarity = 0; rarity < 4; rarity++)
                holder.Child("Prize" + rarity).Add(new Prize { m_rarity = (Rarity)rarity, m_name = $"Prize {id}.{rarity}" });
        }

        // The manager is not handed its sets, so init comes after they and their prizes are in
        // place, and before m_collection_sets is read.
        manager.init(null, null);
        return (manager, manager.m_collection_sets[0], bonus);
    }

    /// <summary>
    /// Counts are added to what is already held, by position; prizes beyond the last count are left
    /// alone.
    /// </summary>
    private static void Hold(CollectionSet set, params int[] counts)
    {
        for (int i = 0; i < counts.Length; i++)
            set.get_prizes()[i].increment_num_collected(counts[i]);
    }

    private static int[] Held(CollectionSet set) => [.. set.get_prizes().Select(prize => prize.get_num_collected())];
}
