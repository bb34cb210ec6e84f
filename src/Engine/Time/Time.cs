namespace Tumblix.Engine;

/// <summary>The frame loop's clocks, in seconds. None but <see cref="Real"/> moves while the app is suspended.</summary>
public static class Time
{
    public const float FixedDelta = 0.02f;

    /// <summary>The longest frame: a longer gap counts as this much.</summary>
    public const float MaxDelta = 0.1f;

    /// <summary>Game time since the app started; never 0.</summary>
    public static float Now => (float)Precise;

    /// <summary>Game time of this frame, or of the step while physics runs.</summary>
    public static float Delta => InFixedStep ? FixedDelta : FrameDelta;

    /// <summary>Slows or speeds up game time, physics included.</summary>
    public static float Scale { get; set => field = MathF.Max(0, value); } = 1;

    public static float Unscaled => (float)PreciseUnscaled;

    /// <summary>The length of this frame whatever the scale; system screens also get it while the app is suspended.</summary>
    public static float UnscaledDelta { get; private set; } = 1 / 60f;

    /// <summary>A running mean of <see cref="UnscaledDelta"/>; never 0.</summary>
    public static float SmoothDelta { get; private set; } = 1 / 60f;

    /// <summary>Real time since the app started, moving within a frame too.</summary>
    public static float Real => (float)Clock.Elapsed.TotalSeconds;

    public static int FrameCount { get; private set; }

    internal static double Precise { get; private set; } = 0.001;
    internal static double PreciseUnscaled { get; private set; } = 0.001;
    internal static bool InFixedStep { get; set; }
    private static float FrameDelta { get; set; } = 1 / 60f;

    internal static void Advance(float seconds, bool suspended)
    {
        UnscaledDelta = Math.Clamp(seconds, 1e-5f, MaxDelta);
        FrameDelta = suspended ? 0 : UnscaledDelta * Scale;
        if (suspended)
            return;
        SmoothDelta = Maths.Lerp(SmoothDelta, UnscaledDelta, 0.2f);
        Precise += FrameDelta;
        PreciseUnscaled += UnscaledDelta;
        FrameCount++;
    }
}
