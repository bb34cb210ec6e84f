/*
 * Builds a small working spawner for tests and checks its bookkeeping. Build creates the buckets
 * and templates, hands them to the spawner, puts the board into the world and initialises it last.
 * Tests then fill buckets through Place or the spawner itself, read them with ItemIn, and call
 * AssertConsistent after each step that could leave the records out of step.
 */
using Tumblix.Content;

namespace Tumblix.Tests;

/// <summary>A spawner over a row of buckets, with coin, prize and puzzle-piece templates, in the world.</summary>
internal sealed class TestBoard
{
    /// <summary>
    /// The set to which all prize templates of the board belong, one template for each rarity.
    /// </summary>
    public const int PrizeSet = 2;

    private TestBoard(SpawnerTumblix spawner) => Spawner = spawner;

    public SpawnerTumblix Spawner { get; }

    public ItemBase[] Coins => Spawner.m_currency_normal;

    public static TestBoard Build(int buckets = 5)
    {
        SceneObject board = Template.New("Board", Layers.World);
        var spawner = new SpawnerTumblix
        {
            m_spawning_locations = [.. Enumerable.Range(0, buckets).Select(i =>
            {
                // Buckets stand 3.4 apart around the third one: index 0 is at -6.8, index 2 at 0
                // and index 4 at 6.8. The row is centred for the default five; other counts extend
                // or shorten it on the right.
                SceneObject bucket = board.Child($"Bucket{i + 1}", (i - 2) * 3.4f, -11.3f, Depth.Board).Tagged("Bucket");
                bucket.Add(new BoxCollider { IsTrigger = true, Size = new Vector2(2.3f, 2.3f) });
                return bucket.Add(new Bucket());
            })],
            m_spawning_displacement = new Vector3(0, 0, 0.4f),
            m_currency_normal =
            [
                ItemTemplates.Coins("Coin5", "items/coin_single", 5, 100, 1),
                ItemTemplates.Coins("Coin25", "items/coin_bag", 25, 100, 2),
                ItemTemplates.Coins("Coin50", "items/coin_pile", 50, 100, 3),
            ],
            m_prizes_normal = [.. Enum.GetValues<CollectionSetManager.RarityTypes>()
                .Select(rarity => ItemTemplates.Prize($"Snail{rarity}", "prizes/garden_snail", PrizeSet, rarity, "Snail"))],
            m_puzzle_pieces = [ItemTemplates.PuzzlePiece("PuzzlePiece")],
        };
        board.Child("Spawner").Add(spawner);
        spawner.m_consumable_parent = board.Child("Balls");
        spawner.m_pooled_consumable_parent = board.Child("PooledBalls");
        board.SetParent(SceneObject.Create("World"));
        // Comes after the arrays, both parents and the move into the world, so that the spawner
        // starts with its whole setup in place.
        spawner.init(null);
        return new TestBoard(spawner);
    }

    /// <summary>Puts a copy of the template into that bucket, as the board file does.</summary>
    public ItemBase Place(ItemBase template, int bucket) =>
        Spawner.create_object(template, Spawner.m_spawning_displacement, Spawner.get_item_spawn_parent(bucket), true)!;

    public ItemBase? ItemIn(int bucket) => Spawner.get_bucket(bucket)!.get_item();

    /// <summary>The free list, the buckets' items, the live list and the counts all tell the same story.</summary>
    public void AssertConsistent()
    {
        SpawnerTumblix spawner = Spawner;
        Assert.Empty(spawner.find_inconsistencies());
        IReadOnlyList<int> free = spawner.get_available_spawning_indexes();
        // A bucket freed twice would show up here as a repeated index.
        Assert.Equal(free.Count, free.Distinct().Count());
        ItemBase[] live = [.. spawner.get_instantiated_objects()];
        for (int i = 0; i < spawner.m_spawning_locations.Length; i++)
        {
            ItemBase? item = ItemIn(i);
            // A bucket must be either free or occupied. Free with an item in it, and empty but not
            // free, both fail.
            Assert.True(free.Contains(i) == (item is null), $"bucket {i}: free {free.Contains(i)}, item {item}");
            if (item is not null)
                Assert.Contains(item, live);
        }

        Assert.Equal(live.Length, spawner.get_current_spawns());
        // Counts are compared for types from 0 up to but not including ITEM_SIZE, which closes the
        // range and is not a kind of item; negative values are left out too.
        foreach (ItemBase.ItemType type in Enum.GetValues<ItemBase.ItemType>().Where(type => type is >= 0 and < ItemBase.ItemType.ITEM_SIZE))
            Assert.Equal(live.Count(item => item.m_item_type == type), spawner.get_spawnable_item_count(type));
    }
}
