using Tumblix.Content;

namespace Tumblix.Tests;

/// <summary>Five buckets along the foot of an empty board with their spawner, as the game scene lays them out.</summary>
internal sealed class BonusBoardRig
{
    // The centre of a bucket's trigger, between its mouth and the floor, as the game scene has it.
    private const float BucketY = (BoardLayout.BucketMouthY + BoardLayout.FloorY) / 2 - 0.05f;

    private BonusBoardRig(SceneObject stage, SpawnerTumblix spawner) => (Stage, Spawner) = (stage, spawner);

    public SceneObject Stage { get; }
    public SpawnerTumblix Spawner { get; }

    /// <param name="extra">Builds more on the stage before it comes to life.</param>
    public static BonusBoardRig Show(Action<SceneObject>? extra = null)
    {
        SpawnerTumblix? spawner = null;
        SceneObject stage = Support.Stage.Show(root =>
        {
            root.Child("BoardCamera", 0, 0, Depth.Camera).Add(new Camera { Size = Layout.HalfHeight, Depth = -1, CullingMask = 1 << Layers.World });
            SceneObject board = root.Child("Board", 0, 0, Depth.Board).OnLayer(Layers.World);
            spawner = board.Add(new SpawnerTumblix());
            spawner.m_spawning_locations = [.. BoardLayout.BucketX.Select((x, i) => Bucket(board, x, i))];
            spawner.m_spawning_displacement = new Vector3(0, -0.05f, 0.4f);
            spawner.m_consumable_parent = board.Child("Balls");
            spawner.m_pooled_consumable_parent = board.Child("PooledBalls");
            spawner.m_special_items = BucketBonusTemplates.SpecialItems;
            extra?.Invoke(root);
        });
        spawner!.init(null);
        return new BonusBoardRig(stage, spawner);
    }

    /// <summary>A copy of the template in the bucket, registered with the spawner as its own spawn would be.</summary>
    public ItemTumblix Place(ItemBase template, int bucket)
    {
        SceneObject parent = Spawner.get_item_spawn_parent(bucket);
        return (ItemTumblix)Spawner.create_object(template, Spawner.m_spawning_displacement, parent, true)!;
    }

    private static Bucket Bucket(SceneObject board, float x, int index)
    {
        board.Picture("board/bucket", x, BucketY + 0.05f, 3.15f, 2.6f).Named($"BucketBack{index + 1}").AtZ(0.6f);
        SceneObject bucket = board.Child($"Bucket{index + 1}", x, BucketY).Tagged("Bucket");
        bucket.Add(new BoxCollider { IsTrigger = true, Size = new Vector2(2.3f, 2.3f) });
        return bucket.Add(new Bucket());
    }
}
