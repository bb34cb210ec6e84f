/*
 * Covers how an ItemDescription compares, hashes and is stored, and how items on a board become
 * collectible, are collected, slide into place and change scale. The description tests need only
 * values and Preferences, while most of the others build a TestBoard, put a template into a bucket
 * with Place and let game time pass through the host. Time matters because a freshly placed item
 * refuses collection, so the tests that collect one first wait 1.1 seconds.
 */
using Tumblix.Content;
using static ItemBase;

namespace Tumblix.Tests;

public sealed class ItemTests
{
    /// <summary>
    /// Each row holds the receiver, the other description and the expected result; the constructor
    /// takes type, collection and item. The fourth and fifth rows are one pair in both orders,
    /// which shows that equality is not symmetric: a blocking receiver ignores both identifiers,
    /// but the type must still match, as the last row shows.
    /// </summary>
    public static TheoryData<ItemDescription, ItemDescription, bool> Comparisons => new()
    {
        { new(ItemType.ITEM_PRIZE, 2, 1), new(ItemType.ITEM_PRIZE, 2, 1), true },
        { new(ItemType.ITEM_PRIZE, 2, 1), new(ItemType.ITEM_PRIZE, 2, 3), false },
        { new(ItemType.ITEM_PRIZE, 2, 1), new(ItemType.ITEM_PRIZE, 4, 1), false },
        { new(ItemType.ITEM_PRIZE, 0, 0, block_type: true), new(ItemType.ITEM_PRIZE, 4, 3), true },
        { new(ItemType.ITEM_PRIZE, 4, 3), new(ItemType.ITEM_PRIZE, 0, 0, block_type: true), false },
        { new(ItemType.ITEM_PRIZE, 0, 0, block_type: true), new(ItemType.ITEM_PUZZLE, 0, 0), false },
    };

    [Theory]
    [MemberData(nameof(Comparisons))]
    public void OnlyTheReceiversBlockFlagWidensEquality(ItemDescription receiver, ItemDescription other, bool equal)
    {
        Assert.Equal(equal, receiver.Equals(other));
        // A blocking receiver is left out because it equals descriptions with other hashes:
        // collection 4 and item 3 add 4 * 4096 + 3 = 16387 to the hash.
        if (equal && !receiver.block_type)
            Assert.Equal(receiver.GetHashCode(), other.GetHashCode());
    }

    [Fact]
    public void TheHashMixesTheThreeFieldsAndWraps()
    {
        // The type is shifted by 24 bits, the collection multiplied by 4096 and the item added:
        // 16777216 + 8192 + 3 = 16785411.
        Assert.Equal((2 * 4096) + (1 << 24) + 3, new ItemDescription(ItemType.ITEM_PRIZE, 2, 3).GetHashCode());
        // The sum 4146331657 does not fit an int, so it must wrap to -148635639 and not throw.
        Assert.Equal(unchecked((int)((3L << 24) + (1_000_000L * 4096)) + 9), new ItemDescription(ItemType.ITEM_PUZZLE, 1_000_000, 9).GetHashCode());
        Assert.False(new ItemDescription().Equals(null));
    }

    [Fact]
    public void ADescriptionIsStoredUnderThreeKeys() => Isolated.Run(host =>
    {
        new ItemDescription(ItemType.ITEM_BONUS, 0, 8, block_type: true).save_instance_data("GT:to_spawn_0");
        Assert.Equal(["GT:to_spawn_0_cid", "GT:to_spawn_0_itid", "GT:to_spawn_0_type"], Preferences.All.Keys.Order());

        var loaded = new ItemDescription();
        loaded.load_instance_data("GT:to_spawn_0");
        // The block flag has no key of its own, so it was saved as true and comes back false.
        Assert.Equal((ItemType.ITEM_BONUS, 0, 8, false), (loaded.item_type, loaded.collection_identifier, loaded.item_identifier, loaded.block_type));
        // Keys that were never written load as ITEM_NONE and zeros, without an error.
        var missing = new ItemDescription();
        missing.load_instance_data("GT:to_spawn_1");
        Assert.Equal((ItemType.ITEM_NONE, 0, 0), (missing.item_type, missing.collection_identifier, missing.item_identifier));
    });

    [Fact]
    public void AnItemWithNowhereToFlyIsDestroyedWhenCollected() => Isolated.Run(host =>
    {
        TestBoard board = TestBoard.Build();
        var coins = (ItemTumblix)board.Coins[0];
        coins.m_destination = PopUpDescriptions.DestinationLocations.NONE;
        ItemBase placed = board.Place(coins, 2);
        Assert.False(placed.can_be_collected());
        host.Seconds(1.1f);
        Assert.True(placed.can_be_collected());

        board.Spawner.collect_item_in_bucket(2);

        // No time passes between collecting and this check: with no destination there is no
        // flight, and the object goes at once.
        Assert.False(placed.Object.Exists());
        Assert.Empty(board.Spawner.get_instantiated_objects());
        board.AssertConsistent();
    });

    [Fact]
    public void AnItemThatStaysInPlaceKeepsItsCountsWhenCollected() => Isolated.Run(host =>
    {
        TestBoard board = TestBoard.Build();
        var coins = (ItemTumblix)board.Coins[0];
        (coins.m_destination, coins.m_destruction_behavior) = (PopUpDescriptions.DestinationLocations.NONE, DestroyBehavior.DO_NOTHING);
        ItemBase placed = board.Place(coins, 2);
        host.Seconds(1.1f);

        // Resolving the item directly, with DO_NOTHING set, spends it without removing it: it
        // can't be collected again, yet it still fills its bucket and counts as one on the board.
        placed.resolve_object(false, ItemCollectSource.Bucket);

        Assert.False(placed.can_be_collected());
        Assert.Equal(1, board.Spawner.get_item_count(coins));
        Assert.Same(placed, board.ItemIn(2));
    });

    [Fact]
    public void APuzzlePieceKeepsItsStoredWorthAndShowsIt()
    {
        // A piece is worth one at the least, whatever the store says.
        using var folder = new TempFolder();
        foreach ((int stored, int worth, string shown) in new[] { (3, 3, "3"), (0, 1, "1") })
        {
            Isolated.Run(folder, host =>
            {
                // The value has to be stored before the piece is placed. A stored 0 is raised to
                // 1, and the text must show the raised worth, not the stored one.
                SaveSystem.SetInt(ItemTumblix.PUZZLE_PIECES_TO_GIVE_KEY, stored);
                TestBoard board = TestBoard.Build();
                var piece = (ItemTumblix)board.Place(board.Spawner.m_puzzle_pieces[0], 1);
                Assert.Equal(worth, piece.puzzle_pieces_to_give());
                Assert.Equal(shown, piece.Object.GetInChildren<TextRenderer>()!.Text);
            });
        }
    }

    [Fact]
    public void ASlidingItemSettlesOnItsPlaceUnderItsRainbowAndAPieceThatSlidesGetsNoCount() => Isolated.Run(host =>
    {
        GameTumblix.set_game_started();
        SaveSystem.SetInt(ItemTumblix.PUZZLE_PIECES_TO_GIVE_KEY, 4);
        TestBoard board = TestBoard.Build();
        var prize = (ItemTumblix)board.Place(board.Spawner.m_prizes_normal[(int)CollectionSetManager.RarityTypes.VERY_RARE], 2);
        var template = (ItemTumblix)board.Spawner.m_puzzle_pieces[0];
        // The flag is set on the template, so the copy placed next inherits it and slides in from
        // above.
        template.m_move_to_bucket_on_spawn = true;
        var piece = (ItemTumblix)board.Place(template, 0);
        Vector3 place = board.Spawner.m_spawning_displacement;
        Assert.True(prize.Object.LocalPosition.Y > place.Y + 5);
        Assert.NotNull(World.Find("PrizeTimeRainbow(Clone)"));

        host.Seconds(1);
        // A sliding item is still not ready after a full second; it becomes collectible only once
        // it has settled, hence the longer wait that follows.
        Assert.False(prize.can_be_collected());
        host.Until(() => prize.can_be_collected(), 8);

        Assert.Equal(place, prize.Object.LocalPosition);
        Assert.Null(World.Find("PrizeTimeRainbow(Clone)"));
        // The sliding piece ignores the stored 4 and is worth one, and the 4 stays in the store.
        Assert.Equal(1, piece.puzzle_pieces_to_give());
        Assert.Equal(4, SaveSystem.GetInt(ItemTumblix.PUZZLE_PIECES_TO_GIVE_KEY));
    });

    /// <summary>
    /// A cap of 0 stops the box, while 3 and the negative cap let it spawn. The last row has
    /// another identifier, so even a cap of 0 does not hold it back.
    /// </summary>
    [Theory]
    [InlineData(ItemTumblix.MYSTERY_BOX_ITEM_IDENTIFIER, 0, false)]
    [InlineData(ItemTumblix.MYSTERY_BOX_ITEM_IDENTIFIER, 3, true)]
    [InlineData(ItemTumblix.MYSTERY_BOX_ITEM_IDENTIFIER, -1, true)]
    [InlineData(5, 0, true)]
    public void TheMysteryBoxSpawnsWhileUnderItsCap(int identifier, int cap, bool spawns) => Isolated.Run(host =>
    {
        ABVariables.MYSTERY_BOX_DAILY_CAP.Value = cap;
        ItemTumblix item = ItemTemplates.Item("Box", "items/mystery_box_idle_0", ItemType.ITEM_BONUS, identifier, "Box",
            PopUpDescriptions.DestinationLocations.NONE);
        Assert.Equal(spawns, item.can_spawn());
    });

    [Fact]
    public void ARetargetedScalingStartsAgainFromWhereItIs() => Isolated.Run(host =>
    {
        TestBoard board = TestBoard.Build();
        ItemBase item = board.Place(board.Coins[0], 0);
        host.Seconds(1);
        item.Object.LocalScale = Vector3.One;
        item.scale_over_time(new Vector3(3, 3, 1), 1);
        host.Seconds(0.5f);
        float halfway = item.Object.LocalScale.X;
        // Half of a one-second run from 1 to 3 gives about 2; the range allows for frame steps.
        Assert.InRange(halfway, 1.8f, 2.2f);

        item.scale_over_time(new Vector3(1, 1, 1), 4);
        host.Seconds(0.5f);
        // The new run starts at the current scale of about 2 and heads for 1. The readings fit the
        // first call's one second, not the 4 passed here: about 1.5 after half a second, and 1
        // after one and a half.
        Assert.InRange(item.Object.LocalScale.X, halfway - 0.6f, halfway - 0.4f);
        host.Seconds(1);
        Assert.Equal(1, item.Object.LocalScale.X, 0.01f);
    });
}
