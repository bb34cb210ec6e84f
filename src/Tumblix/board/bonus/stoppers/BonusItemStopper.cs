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

    /// <summary>This object is the one that runs the placing routine.</summary>
    private bool m_is_carrier;

    /// <summary>Writes the stored count, and the placed blockers while there is a board to place them on.</summary>
    public static void save_static_stoppers_stored(int scene)
    {
        SaveSystem.SetInt(STORED_KEY, s_num_stored_stoppers);
        if (SpawnerTumblix.get_instance_tumblix() is null)
            return;
        IEnumerable<string> entries = s_active_stoppers
            .Where(stopper => stopper.Exists())
            .Select(stopper => stopper.Get<Stopper>())
            .OfType<Stopper>()
            .Select(stopper => $"{stopper.BucketIndex}:{stopper.HitsSoFar}");
        SaveSystem.SetString(ACTIVE_KEY, string.Join(",", entries));
    }

    /// <summary>Reads both keys and, when anything is to be placed, starts a loader copy that places it.</summary>
    public static void load_static_stoppers_stored(int scene)
    {
        s_num_stored_stoppers = SaveSystem.GetInt(STORED_KEY, 0);
        string active = SaveSystem.GetString(ACTIVE_KEY, "");
        if (active != "")
            s_saved_buckets = [.. active.Split(',').Where(entry => entry.Split(':').Length == 2)];
        if (s_num_stored_stoppers <= 0 && s_saved_buckets is null)
            return;

        if (Resources.Load<SceneObject>(STOPPER_ASSET_PATH) is not { } loader)
        {
            OVLogger.log_error("BonusItemStopper.load_static_stoppers_stored: failed to load the stopper prefab from resources.");
            return;
        }

        SceneObject? copy = loader.Instantiate();
        if (!copy.Exists())
        {
            OVLogger.log_error("BonusItemStopper.load_static_stoppers_stored: failed to instantiate the prefab obj.");
            return;
        }

        copy.Get<BonusItemStopper>()?.start_active_routine();
    }

    public static void remove_stopper(SceneObject obj) => s_active_stoppers.Remove(obj);

    public override void activate_bonus_logic()
    {
        if (s_num_stored_stoppers < 0)
        {
            m_bonus_active = true;
            hide_bonus();
            s_num_stored_stoppers++;
            Object.Destroy();
            return;
        }

        s_num_stored_stoppers++;
        if (s_coroutine_running)
        {
            // The running routine places this one too.
            Object.Destroy();
            return;
        }

        start_active_routine();
        m_bonus_active = true;
        hide_bonus();
    }

    /// <summary>Places one blocker a frame: first the restored ones, then the stored count; the carrier goes when all are placed.</summary>
    public override IEnumerator<Wait?> active_bonus_coroutine()
    {
        if (s_coroutine_running)
            yield break;
        s_coroutine_running = true;
        m_is_carrier = true;
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (s_num_stored_stoppers <= 0 && s_saved_buckets is null)
            {
                s_coroutine_running = false;
                m_is_carrier = false;
                Object.Destroy();
                yield break;
            }

            if (try_stop_bucket())
                s_num_stored_stoppers--;
        }
    }

    public SceneObject? get_bucket_to_stop()
    {
        if (SpawnerTumblix.get_instance_tumblix() is not { } spawner)
            return null;
        List<SceneObject> buckets = [.. spawner.get_spawning_location_parents_by_bonus_type<BonusItemMiss>()];
        return get_random_bucket(remove_occupied(remove_already_stopped(buckets)));
    }

    public List<SceneObject> remove_already_stopped(List<SceneObject> buckets) =>
        [.. buckets.Where(bucket => !bucket.Children.Any(child => child.Exists() && child.Get<Stopper>() is not null))];

    public List<SceneObject> remove_occupied(List<SceneObject> buckets)
    {
        if (SpawnerTumblix.get_instance_tumblix() is not { } spawner)
            return buckets;
        return [.. buckets.Where(bucket => spawner.is_bucket_empty(spawner.get_bucket_index_from_transform(bucket)))];
    }

    public SceneObject? get_random_bucket(List<SceneObject> buckets) => buckets.Count == 0 ? null : buckets[Rng.Range(0, buckets.Count)];

    /// <param name="num_hits">The hits of a restored blocker, or -1 for a new one.</param>
    public SceneObject? get_old_bucket_else_new(out int num_hits)
    {
        num_hits = -1;
        if (SpawnerTumblix.get_instance_tumblix() is not { } spawner)
            return null;
        SceneObject? candidate = get_bucket_to_stop();
        if (s_saved_buckets is null)
            return candidate;
        if (s_saved_buckets.Count == 0)
        {
            s_saved_buckets = null;
            return candidate;
        }

        string[] parts = s_saved_buckets[0].Split(':');
        if (parts.Length != 2)
            return candidate;
        s_saved_buckets.RemoveAt(0);
        if (s_saved_buckets.Count == 0)
            s_saved_buckets = null;

        if (!int.TryParse(parts[0], out int index))
            return candidate;
        // A damaged hit count still places an uncounted blocker, but only a whole entry names its bucket.
        bool has_hits = int.TryParse(parts[1], out int hits);
        num_hits = has_hits ? hits : 0;
        if (has_hits && spawner.get_bucket(index) is { } bucket)
            return bucket.Object;
        return candidate;
    }

    /// <summary>The 0-based bucket index from a name such as "Bucket3"; -1 without a bucket or a number.</summary>
    public int get_bucket_idx(SceneObject? obj)
    {
        if (!obj.Exists() || obj.Get<Bucket>() is null)
            return -1;
        string name = obj.Name;
        int digits = name.Length;
        while (digits > 0 && char.IsAsciiDigit(name[digits - 1]))
            digits--;
        return digits < name.Length && int.TryParse(name[digits..], out int number) ? number - 1 : -1;
    }

    /// <summary>True when it placed a new, counted blocker.</summary>
    public bool try_stop_bucket()
    {
        SceneObject? bucket = get_old_bucket_else_new(out int num_hits);
        if (bucket is null || SpawnerTumblix.get_instance_tumblix() is not { } spawner || m_stopper_prefab is null)
            return false;

        SceneObject copy = m_stopper_prefab.Instantiate(bucket);
        copy.LocalPosition = new Vector3(0, 1.75f, -0.1f);
        Stopper? stopper = copy.Get<Stopper>();
        if (stopper is not null)
        {
            spawner.register_delegate_bucket_cleared(stopper.bucket_cleared);
            stopper.BucketIndex = get_bucket_idx(bucket);
        }

        s_active_stoppers.Add(copy);
        if (num_hits >= 0)
        {
            stopper?.HitsSoFar = num_hits;
            return false;
        }

        return true;
    }

    /// <summary>A carrier that goes before its routine has finished lets a later one place stoppers again.</summary>
    protected override void OnDisable()
    {
        if (!m_is_carrier)
            return;
        m_is_carrier = false;
        s_coroutine_running = false;
    }
}
