namespace Tumblix.Content;

/// <summary>The game scene's buckets, their items and the spawner.</summary>
internal static class ItemsScene
{
    /// <summary>Left to right: the bucket numbers 0 to 4.</summary>
    public static readonly float[] BucketX = [-6.8f, -3.4f, 0, 3.4f, 6.8f];

    /// <summary>The centre of a bucket's trigger, between its mouth (-10) and the floor (-12.5).</summary>
    public const float BucketY = -11.3f;

    // Narrower than a bucket less a ball, so that a ball never touches two triggers at once.
    private static readonly Vector2 TriggerSize = new(2.3f, 2.3f);

    private static readonly Color[] LightColors = [Palette.Gold, Palette.Pink, Palette.Green, Palette.Blue, Palette.Violet];

    // Items stand behind the balls, on the bucket's floor.
    private static readonly Vector3 ItemPlace = new(0, -0.05f, 0.4f);

    public static void Build(SceneBuilder scene)
    {
        SceneObject items = scene.Group("Items", Layers.World);
        SpawnerTumblix spawner = scene.Place<SpawnerTumblix>(items);
        spawner.m_spawning_locations = [.. BucketX.Select((x, i) => BuildBucket(items, x, i))];
        spawner.m_spawning_displacement = ItemPlace;
        spawner.m_consumable_parent = items.Child("Balls");
        spawner.m_pooled_consumable_parent = items.Child("PooledBalls");
        spawner.m_shield_prefab = Shield();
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

        scene.One<GameTumblix>().m_special_spawn_effect = SpecialSpawnEffect();
    }

    private static Bucket BuildBucket(SceneObject items, float x, int index)
    {
        SceneObject bucket = items.Child($"Bucket{index + 1}", x, BucketY, Depth.Board).Tagged("Bucket");
        bucket.Add(new BoxCollider { IsTrigger = true, Size = TriggerSize });
        return bucket.Add(new Bucket());
    }

    /// <summary>Worn by a shielded ball restored after a restart.</summary>
    private static SceneObject Shield()
    {
        SceneObject shield = Template.New("RestoredShield", Layers.World);
        shield.Showing("balls/shield_plain", 1.5f);
        return shield;
    }

    /// <summary>Marks an item that the game chose for the player: stars circle it while it waits.</summary>
    private static SceneObject SpecialSpawnEffect()
    {
        SceneObject effect = Template.New("SpecialSpawnEffect", Layers.World).At(0, 0, -0.1f);
        effect.Add(new ParticleEmitter
        {
            Style = new ParticleStyle
            {
                Sprite = Art.Get("fx/star"),
                Colors = [Palette.Gold, Palette.Pink, Palette.Blue, Color.White],
                Rate = 10,
                Loops = true,
                Duration = 1,
                Life = (0.6f, 0.9f),
                Speed = (0.4f, 1.2f),
                Radius = (0.9f, 1.3f),
                Size = (0.3f, 0.5f),
                Spin = (-180, 180),
                EndScale = 0.2f,
                Gravity = -1,
                FollowsEmitter = true,
            },
        });
        effect.Child("Glow", 0, 0, 0.05f).Showing("fx/glow", 3.2f).Tinted(Palette.Gold.WithAlpha(0.55f));
        return effect;
    }
}
