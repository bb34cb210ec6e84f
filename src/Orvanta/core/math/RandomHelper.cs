/// <summary>
/// Random draws from named streams, which can be replayed without disturbing the engine's generator. An empty or unknown
/// name draws from the engine's generator itself.
/// </summary>
public static class RandomHelper
{
    private static readonly Dictionary<string, SeedInfo> s_seed_states = [];
    private static Random? s_seed_source;

    /// <summary>Where a stream stands. Its double-precision draws come from <paramref name="SysRandom"/>.</summary>
    public readonly record struct SeedInfo(RandomState State, int Seed, Random SysRandom);

    public static IReadOnlyDictionary<string, SeedInfo> SeedStates => s_seed_states;

    public static void set_random_seed(string? seed_type, int seed)
    {
        if (!string.IsNullOrEmpty(seed_type))
            s_seed_states[seed_type] = new SeedInfo(RandomState.FromSeed(seed), seed, new Random(seed));
    }

    public static void reset_random_seed(string? seed_type = "")
    {
        if (try_get_stream(seed_type, out SeedInfo stream))
            set_random_seed(seed_type, stream.Seed);
    }

    public static void clear_random_seed(string? seed_type = "") => s_seed_states.Remove(seed_type ?? "");

    public static void clear_all_seeds() => s_seed_states.Clear();

    /// <summary>Excludes <paramref name="max"/>.</summary>
    public static int random(int min, int max, string? seed_type = "") => draw(seed_type, min, max, Rng.Range);

    /// <summary>Includes both ends.</summary>
    public static float random(float min, float max, string? seed_type = "") => draw(seed_type, min, max, Rng.Range);

    /// <summary>Excludes <paramref name="max"/>.</summary>
    public static double random(double min, double max, string? seed_type = "") => (max - min) * draw_double(seed_type) + min;

    /// <summary>From 0 to 1, both included.</summary>
    public static float random_percent(string? seed_type = "") => random(0f, 1f, seed_type);

    public static bool chance_check(float chance, string? seed_type = "") =>
        chance > 0 && (chance >= 1 || random_percent(seed_type) < chance);

    public static bool chance_check(double chance, string? seed_type = "") =>
        chance > 0 && (chance >= 1 || draw_double(seed_type) < chance);

    /// <summary>A generator that follows from the engine's seed, yet takes no draw from the engine's sequence.</summary>
    internal static Random create_generator() => new((s_seed_source ??= new Random(unchecked((int)Rng.State.S0))).Next());

    private static bool try_get_stream(string? seed_type, out SeedInfo stream) =>
        s_seed_states.TryGetValue(seed_type ?? "", out stream);

    private static double draw_double(string? seed_type) =>
        (try_get_stream(seed_type, out SeedInfo stream) ? stream.SysRandom : create_generator()).NextDouble();

    private static T draw<T>(string? seed_type, T min, T max, Func<T, T, T> engine_draw)
    {
        if (seed_type is null || !try_get_stream(seed_type, out SeedInfo stream))
            return engine_draw(min, max);
        RandomState global_state = Rng.State;
        Rng.State = stream.State;
        T result = engine_draw(min, max);
        s_seed_states[seed_type] = stream with { State = Rng.State };
        Rng.State = global_state;
        return result;
    }
}
