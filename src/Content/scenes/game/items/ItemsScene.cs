namespace Tumblix.Content;

/// <summary>The game scene's buckets, their items and the spawner.</summary>
internal static class ItemsScene
{
    /// <summary>Left to right: the bucket numbers 0 to 4.</summary>
    public static IReadOnlyList<float> BucketX => BoardLayout.BucketX;

    /// <summary>The centre of a bucket's trigger, between its mouth and the floor.</summary>
    public const float BucketY = (BoardLayout.BucketMouthY + BoardLayout.FloorY) / 2 - 0.05f;

    // Narrower than a bucket less a ball, so that a ball never touches two triggers at once.
    private static readonly Vector2 TriggerSize = new(BoardLayout.BucketWidth - 1.1f, BoardLayout.BucketMouthY - BoardLayout.FloorY - 0.2f);

    private static readonly Color[] LightColors = [Palette.Gold, Palette.Pink, Palette.Green, Palette.Blue, Palette.Violet];

    // Items stand behind the balls, on the bucket's floor.
    private static readonly Vector3 ItemPlace = new(0, -0.1f, 0.4f);

    public static void Build(SceneBuilder scene)
    {
        SceneObject items = scene.Group("Items", Layers.World);
        SpawnerTumblix spawner = scene.Place<SpawnerTumblix>(items);
        spawner.m_spawning_locations = [.. BucketX.Select((x, i) => BuildBucket(items, x, i))];
        spawner.m_spawning_displacement = ItemPlace;
        spawner.m_consumable_parent = items.Child("Balls");
        spawner.m_pooled_consumable_parent = items.Child("PooledBalls");
        spawner.m_shield_prefab = BallTemplates.ShieldTemplate;
        spawner.m_currency_normal =
        [
            ItemTemplates.Coins("CoinSingle", "items/coin_single", 3, 40, 1),
            ItemTemplates.Coins("CoinFew", "items/coin_few", 6, 30, 1),
            ItemTemplates.Coins("CoinPile", "items/coin_pile", 12, 20, 2),
            ItemTemplates.Coins("CoinBag", "items/coin_bag", 25, 10, 3),
        ];
        spawner.m_puzzle_pieces = [ItemTemplates.PuzzlePiece("PuzzlePiece")];

        SceneObject art = items.Child("BucketArt", 0, BucketY, Depth.Board + 0.6f);
        scene.Place<BucketLights>(items).m_lights =
        [
            .. BucketX.Select((x, i) =>
            {
                art.Picture("board/bucket", x, 0.05f, 3.15f, 2.6f).Named($"BucketBack{i + 1}");
                return (SpriteRenderer)art.Picture("board/bucket_light", x, -1.0f, 2.9f).Named($"BucketLight{i + 1}").AtZ(-0.15f).Tinted(LightColors[i]);
            }),
        ];
    }

    private static Bucket BuildBucket(SceneObject items, float x, int index)
    {
        SceneObject bucket = items.Child($"Bucket{index + 1}", x, BucketY, Depth.Board).Tagged("Bucket");
        bucket.Add(new BoxCollider { IsTrigger = true, Size = TriggerSize });
        return bucket.Add(new Bucket());
    }
}
