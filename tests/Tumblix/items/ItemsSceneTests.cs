/*
 * Checks how the spawner in the real "Game" scene is set up: its buckets, its four template arrays
 * and the mix of bonus items. StartBoard launches the game, waits for the scene and the spawner,
 * and lets one more second pass. The tests then only read the spawner's fields, so a failure
 * points at scene data or at the code that fills it.
 */
using static ItemBase;

namespace Tumblix.Tests;

/// <summary>The spawner's settings in the real game scene: mistakes here are silent in play.</summary>
public sealed class ItemsSceneTests
{
    [Fact]
    public void TheBucketsAreBareTriggersFromLeftToRight() => Isolated.Run(host =>
    {
        SpawnerTumblix spawner = StartBoard(host);
        Bucket[] buckets = spawner.m_spawning_locations;
        Assert.Equal(5, buckets.Length);
        // The array order is the order on screen, 3.4 units apart around the centre, so a bucket's
        // index also tells its position. Rounding hides float noise.
        Assert.Equal([-6.8f, -3.4f, 0, 3.4f, 6.8f], buckets.Select(bucket => MathF.Round(bucket.Object.Position.X, 2)));
        Assert.All(buckets, bucket =>
        {
            Assert.Equal("Bucket", bucket.Object.Tag);
            Assert.True(bucket.Object.Get<Collider>()!.IsTrigger);
            // Items may already have spawned during the wait, so children are allowed as long as
            // each carries an ItemBase.
            Assert.All(bucket.Object.Children, child => Assert.NotNull(child.Get<ItemBase>()));
        });
        Assert.NotNull(spawner.m_consumable_parent);
        Assert.NotNull(spawner.m_pooled_consumable_parent);
        Assert.Contains("Shield", spawner.m_shield_prefab!.Name, StringComparison.Ordinal);
        host.Shot("out/items/buckets.png");
    });

    [Fact]
    public void EveryTemplateCanBeSpawnedFoundAndRestored() => Isolated.Run(host =>
    {
        SpawnerTumblix spawner = StartBoard(host);
        // The order has to follow the ItemType values, because the loop index is cast to that
        // enum: 0 for currency up to 3 for puzzle pieces.
        ItemBase[][] arrays = [spawner.m_currency_normal, spawner.m_prizes_normal, spawner.m_special_items, spawner.m_puzzle_pieces];
        for (int type = 0; type < arrays.Length; type++)
        {
            Assert.All(arrays[type], template =>
            {
                Assert.Equal((ItemType)type, template.m_item_type);
                Assert.IsType<ItemTumblix>(template, exactMatch: false);
                Assert.NotEqual("", template.m_item_descriptor);
                Assert.NotEqual("", template.MetricsIdentifier);
                Assert.Null(template.Object.Get<Collider>());
                // Outside prizes the collection is 0, so within those types the item identifier
                // alone tells templates apart.
                if (template.m_item_type != ItemType.ITEM_PRIZE)
                    Assert.Equal(0, template.m_collection_identifier);
            });
            // Two templates of one type sharing both identifiers could not be told apart when a
            // stored description is matched to its template, so the distinct pairs must be as many
            // as the templates.
            Assert.Equal(arrays[type].Length, arrays[type].Select(t => (t.m_collection_identifier, t.m_item_identifier)).Distinct().Count());
        }

        Assert.NotEmpty(spawner.m_currency_normal);
        Assert.All(spawner.m_currency_normal.Cast<ItemTumblix>(), coins =>
        {
            Assert.True(coins.m_item_identifier > 0 && coins.m_percent_chance > 0);
            Assert.Equal(PopUpDescriptions.DestinationLocations.CURRENCY, coins.m_destination);
        });
        var piece = (ItemTumblix)Assert.Single(spawner.m_puzzle_pieces);
        Assert.Equal(0, piece.m_item_identifier);
        Assert.False(piece.m_move_to_bucket_on_spawn);
        Assert.True(piece.has_destination());
        Assert.NotNull(piece.Object.GetInChildren<TextRenderer>(true));
        Assert.NotNull(piece.Object.GetInChildren<TrailRenderer>(true));
        Assert.All(spawner.m_prizes_normal.Cast<ItemTumblix>(), prize =>
        {
            Assert.True(prize.has_destination());
            Assert.NotNull(prize.Object.GetInChildren<TrailRenderer>(true));
            Assert.NotNull(prize.Object.Get<Renderer>());
        });
    });

    [Fact]
    public void TheMysteryBoxIsTheOnlyRandomItemAndSlimesAreNeverDrawnByWeight() => Isolated.Run(host =>
    {
        SpawnerTumblix spawner = StartBoard(host);
        ItemBase[] bonus = spawner.m_special_items;
        ItemBase box = Assert.Single(bonus, item => item.Object.Name.Contains("Random", StringComparison.Ordinal));
        Assert.Equal(ItemTumblix.MYSTERY_BOX_ITEM_IDENTIFIER, box.m_item_identifier);
        Assert.Equal((DestroyBehavior.DO_NOTHING, 1), (box.m_destruction_behavior, box.m_limit));
        // Slimes, known by their BonusItemMiss, must form one block at the front of the array.
        // This index is where the block ends: those before it have weight 0 and none may follow
        // it. Without any other bonus item it would be -1 and the range below would throw.
        int firstOther = Array.FindIndex(bonus, item => item.Object.Get<BonusItemMiss>() is null);
        Assert.All(bonus[..firstOther], slime => Assert.Equal(0, slime.m_percent_chance));
        Assert.All(bonus[firstOther..], item => Assert.Null(item.Object.Get<BonusItemMiss>()));
    });

    /// <summary>
    /// The wait ends only when the instance exists, which is why the result can be returned as
    /// non-null.
    /// </summary>
    private static SpawnerTumblix StartBoard(TestHost host)
    {
        host.StartGame();
        host.Until(() => Scenes.Current == "Game" && SpawnerTumblix.get_instance_tumblix() is not null);
        host.Seconds(1);
        return SpawnerTumblix.get_instance_tumblix()!;
    }
}
