/*
 * Checks how the spawner keeps its buckets, free list, live items and counts in step. Each test
 * builds a fresh TestBoard inside Isolated.Run, drives the spawner through spawns, clears and
 * collections, and then looks at what it returned, logged or announced. Most of them end in
 * board.AssertConsistent, which compares those records with one another. Items get onto the board
 * either through the spawner's own rules with spawn_item, or straight into a chosen bucket with
 * board.Place when the test needs to know where they are.
 */
namespace Tumblix.Tests;

public sealed class SpawnerTests
{
    [Fact]
    public void ABucketIsFreeOnceHowEverOftenItIsCleared() => Isolated.Run(host =>
    {
        var log = new LoggedMessages();
        TestBoard board = TestBoard.Build();
        SpawnerTumblix spawner = board.Spawner;
        // The default board has five buckets, so five spawns fill it. The last argument is false
        // to waive the template's limit, which leaves the lack of a free bucket as the reason for
        // the next two refusals.
        for (int i = 0; i < 5; i++)
            Assert.NotNull(spawner.spawn_item(ItemBase.ItemType.ITEM_CURRENCY, 5, true, true, false));
        Assert.Null(spawner.spawn_item(ItemBase.ItemType.ITEM_CURRENCY, 5, true, true, false));
        Assert.Null(spawner.spawn_item(ItemBase.ItemType.ITEM_CURRENCY, 5, false, false, false));
        Assert.Contains("trying to spawn with no available spots", log.Take());
        board.AssertConsistent();

        // The same wait is used before can_be_collected is expected to be true in the paid-item
        // test, so the collection that follows meets an item old enough to take.
        host.Seconds(1.6f);
        spawner.collect_item_in_bucket(2);
        // Bucket 2 is already empty here. The second collection and the clear after it must not
        // add index 2 to the free list again, or two later items could be sent to the same bucket.
        spawner.collect_item_in_bucket(2);
        spawner.clear_bucket(2);
        Assert.Equal([2], spawner.get_available_spawning_indexes());
        board.AssertConsistent();

        ItemBase refill = spawner.spawn_item(ItemBase.ItemType.ITEM_CURRENCY, 25, true, true, true)!;
        Assert.Same(refill, board.ItemIn(2));
        // Five first spawns and one refill make 6; the two refused spawns are not counted.
        Assert.Equal(6, spawner.get_total_number_of_spawns());
        board.AssertConsistent();
    });

    [Fact]
    public void CleaningUpAnOldItemLeavesTheNewerOneInItsBucket() => Isolated.Run(host =>
    {
        TestBoard board = TestBoard.Build();
        SpawnerTumblix spawner = board.Spawner;
        ItemBase old = board.Place(board.Coins[0], 1);
        // DO_NOTHING is set so that the old item can still be handed to the spawner after its
        // bucket has been cleared and filled again.
        old.set_destruction_behavior(ItemBase.DestroyBehavior.DO_NOTHING);
        spawner.clear_bucket(1);
        ItemBase newer = board.Place(board.Coins[1], 1);

        // The old item once sat in bucket 1, which now belongs to the newer one. Clearing by
        // remembered index alone would empty the bucket under the newer item and list it as free.
        spawner.destroy_object_and_clear_bucket(old, true);

        Assert.Same(newer, board.ItemIn(1));
        Assert.DoesNotContain(1, spawner.get_available_spawning_indexes());
        board.AssertConsistent();
    });

    [Fact]
    public void APaidItemStillInItsBucketMustNotBeCollectableAgain() => Isolated.Run(host =>
    {
        TestBoard board = TestBoard.Build();
        var box = (ItemTumblix)board.Coins[2];
        (box.m_destination, box.m_destruction_behavior) = (PopUpDescriptions.DestinationLocations.NONE, ItemBase.DestroyBehavior.DO_NOTHING);
        ItemBase paid = board.Place(box, 1);
        host.Seconds(1.6f);
        Assert.True(paid.can_be_collected());

        // With no destination and DO_NOTHING the item pays but stays in its bucket, a state the
        // consistency check must accept as long as the item can't pay twice.
        paid.resolve_object(false, ItemBase.ItemCollectSource.Bucket);
        board.AssertConsistent();

        // Forces the forbidden state by hand, to show that find_inconsistencies does report a paid
        // item that is redeemable again.
        paid.set_can_be_redeemed(true);
        Assert.Contains(board.Spawner.find_inconsistencies(), found => found.Contains("has paid", StringComparison.Ordinal));
    });

    [Fact]
    public void ADrawnTemplateAtItsLimitPassesToTheNextOneOnly() => Isolated.Run(host =>
    {
        TestBoard board = TestBoard.Build();
        SpawnerTumblix spawner = board.Spawner;
        (ItemBase first, ItemBase second, ItemBase third) = (board.Coins[0], board.Coins[1], board.Coins[2]);
        (first.m_percent_chance, second.m_percent_chance, third.m_percent_chance) = (0, 100, 0);
        // The draw is certain to pick the second template, and a limit of 0 refuses it. The third
        // is then spawned although its own chance is 0, so the fallback goes by position and not
        // by chance.
        second.m_limit = 0;
        // Called again after every change of the chances in this test, while the later change of a
        // limit takes effect without it.
        spawner.post_init();

        ItemBase? spawned = spawner.spawn_random_item_of_type_using_percent_chance(ItemBase.ItemType.ITEM_CURRENCY, true, true, true);
        Assert.True(spawned!.is_correct_item(third));

        // One copy of the third template is already out, so a limit of 1 closes it too. The result
        // is null even though no copy of the first is on the board: the search does not wrap
        // round.
        third.m_limit = 1;
        Assert.Null(spawner.spawn_random_item_of_type_using_percent_chance(ItemBase.ItemType.ITEM_CURRENCY, true, true, true));
        Assert.NotNull(spawner.spawn_random_item_of_type(ItemBase.ItemType.ITEM_PUZZLE));
        Assert.Null(spawner.spawn_random_item_of_type(ItemBase.ItemType.ITEM_PUZZLE));

        (first.m_percent_chance, second.m_percent_chance, third.m_percent_chance) = (0, 0, 0);
        // With all chances at zero there is nothing to draw, and the fallback does not start
        // either.
        spawner.post_init();
        Assert.Null(spawner.spawn_random_item_of_type_using_percent_chance(ItemBase.ItemType.ITEM_CURRENCY, true, true, true));
    });

    [Fact]
    public void LimitsRefuseInTheirOrderAndCanEachBeWaived() => Isolated.Run(host =>
    {
        var log = new LoggedMessages();
        TestBoard board = TestBoard.Build();
        SpawnerTumblix spawner = board.Spawner;
        board.Coins[0].m_limit = 1;
        Assert.NotNull(spawner.spawn_item(ItemBase.ItemType.ITEM_CURRENCY, 5, true, true, true));
        Assert.Null(spawner.spawn_item(ItemBase.ItemType.ITEM_CURRENCY, 5, true, true, true));
        Assert.Equal(["Item limit reached"], log.Take());
        // The same request that was just refused succeeds once the last argument is false, so that
        // flag is what enforces m_limit.
        Assert.NotNull(spawner.spawn_item(ItemBase.ItemType.ITEM_CURRENCY, 5, true, true, false));

        Assert.Null(spawner.spawn_item(ItemBase.ItemType.ITEM_CURRENCY, 7, true, true, true));
        Assert.Equal(["Item not found: ITEM_CURRENCY (-1, 7)"], log.Take());
        Assert.Null(spawner.spawn_item(ItemBase.ItemType.ITEM_PRIZE, 5, 0, true, true, true));
        Assert.Null(spawner.spawn_item(ItemBase.ItemType.ITEM_SIZE, 0, true, false, true));
        // Looks at the last message alone, leaving out whatever the refused prize before it
        // logged.
        Assert.Equal(["Item not found: ITEM_SIZE (-1, 0)"], log.Take()[^1..]);

        Assert.NotNull(spawner.spawn_item(ItemBase.ItemType.ITEM_PUZZLE, 0, true, true, true));
        // Waiving the limit does not help here: a second puzzle piece is refused while one is on
        // the board.
        Assert.Null(spawner.spawn_item(ItemBase.ItemType.ITEM_PUZZLE, 0, true, true, false));
        Assert.True(spawner.is_puzzle_piece_spawned());
        board.AssertConsistent();
    });

    [Fact]
    public void ClearingOneKindKeepsTheOthersCounted() => Isolated.Run(host =>
    {
        TestBoard board = TestBoard.Build();
        SpawnerTumblix spawner = board.Spawner;
        ItemBase prize = board.Place(spawner.m_prizes_normal[1], 0);
        board.Place(spawner.m_puzzle_pieces[0], 2);
        ItemBase coins = board.Place(board.Coins[1], 4);

        spawner.destroy_all(false, false, false, true);

        // The survivors keep the order in which they were placed.
        Assert.Equal([prize, coins], spawner.get_instantiated_objects());
        Assert.False(spawner.is_puzzle_piece_spawned());
        Assert.Null(board.ItemIn(2));
        board.AssertConsistent();
        spawner.destroy_object_and_clear_bucket(coins, true);
        Assert.Equal([prize], spawner.get_instantiated_objects());
        board.AssertConsistent();
    });

    [Fact]
    public void APrizeIsAnnouncedWithItsBucketWhenItsBucketIsCleared() => Isolated.Run(host =>
    {
        TestBoard board = TestBoard.Build();
        SpawnerTumblix spawner = board.Spawner;
        List<(int types, int bucket)> heard = [];
        spawner.on_prize_collected_event += (set, prize, types, bucket) => heard.Add((types, bucket));
        board.Place(spawner.m_prizes_normal[3], 3);
        board.Place(board.Coins[0], 1);

        // Clearing the coins in bucket 1 must stay silent, which is why a single entry is expected
        // for two cleared buckets.
        spawner.clear_bucket(1);
        spawner.clear_bucket(3);

        Assert.Equal([(3, 3)], heard);
    });
}
