namespace Tumblix.Engine;

/// <summary>The game's one source of chance. The same seed and inputs give the same game.</summary>
public static class Rng
{
    private static RandomState state = RandomState.FromSeed(Environment.TickCount);

    public static RandomState State
    {
        get => state;
        set => state = value == default ? RandomState.FromSeed(0) : value;
    }

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => state.NextFloat();

    public static void Seed(int seed) => state = RandomState.FromSeed(seed);

    /// <summary>Excludes <paramref name="max"/>; an empty range gives <paramref name="min"/>.</summary>
    public static int Range(int min, int max)
    {
        if (min == max)
            return min;
        long step = (long)((ulong)state.Next() * (ulong)Math.Abs((long)max - min) >> 32);
        return (int)(max > min ? min + step : min - step);
    }

    /// <summary>Includes both ends.</summary>
    public static float Range(float min, float max) => state.Range(min, max);
}

/// <summary>The 128 bits of a xorshift generator.</summary>
public record struct RandomState(uint S0, uint S1, uint S2, uint S3)
{
    public static RandomState FromSeed(int seed)
    {
        ulong mix = (uint)seed;
        return new RandomState(Spread(), Spread(), Spread(), Spread() | 1);

        uint Spread()
        {
            ulong z = mix += 0x9E3779B97F4A7C15;
            z = (z ^ z >> 30) * 0xBF58476D1CE4E5B9;
            z = (z ^ z >> 27) * 0x94D049BB133111EB;
            return (uint)(z >> 32);
        }
    }

    internal uint Next()
    {
        uint t = S0 ^ S0 << 11;
        (S0, S1, S2) = (S1, S2, S3);
        return S3 = S3 ^ S3 >> 19 ^ t ^ t >> 8;
    }

    internal float NextFloat() => (Next() >> 8) / (float)0xFFFFFF;

    internal float Range(float min, float max) => min + (max - min) * NextFloat();
}
