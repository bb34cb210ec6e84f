/// <summary>
/// Stores stoppers and places them, one a frame, as blockers over the buckets that hold a slime and no resting ball.
/// The stored count and the placed blockers survive a restart under two keys shared by every scene.
/// </summary>
public class BonusItemStopper : BonusItem
{
    public const string STOPPER_ASSET_PATH = "StopperLoader";
    public const string STORED_KEY = "BI:Stopper";
    public const string ACTIVE_KEY = "BI:Stopper:Active";

    /// <summary>Bought or collected and not yet placed; may go below 0.</summary>
    public static int s_num_stored_stoppers;

    public static List<SceneObject> s_active_stoppers = [];

    /// <summary>Restored entries, "bucket index:hits", not yet placed.</summary>
    public static List<string>? s_saved_buckets;

    public static bool s_coroutine_running;

    /// <summary>A blocker carrying a <see cref="Stopper"/>.</summary>
    public SceneObject? m_stopper_prefab;

    public static void save_static_stoppers_stored(int scene) => throw new NotImplementedException();

    public static void load_static_stoppers_stored(int scene) => throw new NotImplementedException();

    public static void remove_stopper(SceneObject obj) => throw new NotImplementedException();

    public override void activate_bonus_logic() => throw new NotImplementedException();

    /// <summary>The placing routine; its carrier is this bonus's object.</summary>
    public override IEnumerator<Wait?> active_bonus_coroutine() => throw new NotImplementedException();

    public SceneObject? get_bucket_to_stop() => throw new NotImplementedException();

    public List<SceneObject> remove_already_stopped(List<SceneObject> buckets) => throw new NotImplementedException();

    public List<SceneObject> remove_occupied(List<SceneObject> buckets) => throw new NotImplementedException();

    public SceneObject? get_random_bucket(List<SceneObject> buckets) => throw new NotImplementedException();

    /// <param name="num_hits">The hits of a restored blocker, or -1 for a new one.</param>
    public SceneObject? get_old_bucket_else_new(out int num_hits) => throw new NotImplementedException();

    /// <summary>The 0-based bucket index from a name such as "Bucket3"; -1 without a bucket or a number.</summary>
    public int get_bucket_idx(SceneObject? obj) => throw new NotImplementedException();

    /// <summary>True when it placed a new, counted blocker.</summary>
    public bool try_stop_bucket() => throw new NotImplementedException();
}
