/// <summary>Classifies the screen's shape. Camera and layout tables are keyed on these codes, quirks included.</summary>
public class AspectRatios : Component
{
    /// <summary>
    /// A match needs a distance strictly below this, so 0.47 still counts as 6:13 (0.4615), while
    /// 0.53 lies outside the window of 1:2.
    /// </summary>
    public const float RATIO_TOLERANCE = 0.024f;
    public const float ASPECT_3_BY_4_RATIO = 0.75f;
    public const float ASPECT_4_BY_5_RATIO = 0.8f;
    public const float ASPECT_5_BY_8_RATIO = 0.625f;
    public const float ASPECT_6_BY_13_RATIO = 6f / 13;
    public const float ASPECT_9_BY_16_RATIO = 0.5625f;
    public const float ASPECT_9_BY_18_RATIO = 0.5f;
    public const float ASPECT_9_BY_19_RATIO = 9f / 19;
    public const float ASPECT_9_BY_20_RATIO = 0.45f;
    public const float ASPECT_10_BY_16_RATIO = 0.625f;
    public const float ASPECT_2_BY_3_RATIO = 2f / 3;
    public const float ASPECT_3_BY_5_RATIO = 0.6f;
    public const float ASPECT_1_BY_2_RATIO = 0.5f;
    public const float ASPECT_600_BY_1024 = 0.5859375f;

    /// <summary>
    /// The order is part of the result: classify takes the first ratio within tolerance. A 9:19
    /// screen (0.474) is 0.012 from 6:13, which stands earlier, and so gets a_6_x_13.
    /// </summary>
    public static readonly float[] RATIOS =
    [
        ASPECT_3_BY_4_RATIO, ASPECT_4_BY_5_RATIO, ASPECT_9_BY_16_RATIO, ASPECT_10_BY_16_RATIO, ASPECT_2_BY_3_RATIO,
        ASPECT_3_BY_5_RATIO, ASPECT_1_BY_2_RATIO, ASPECT_5_BY_8_RATIO, ASPECT_6_BY_13_RATIO, ASPECT_9_BY_18_RATIO,
        ASPECT_9_BY_19_RATIO, ASPECT_9_BY_20_RATIO,
    ];

    public static float? ScreenWidth => Screen.Width;
    public static float? ScreenHeight => Screen.Height;

    public static QarloAspectRatio GetAspectRatio()
    {
        // Checked before the division below, which in floats would give infinity or NaN instead of
        // throwing.
        if (Screen.Height == 0)
        {
            Log.Error("current_height is 0.0f :(");
            return QarloAspectRatio.a_240_x_320;
        }

        // These exact sizes must be tested before the ratio, since the ratio alone would give
        // another code: 600 by 1024 is 0.5859, only 0.0234 from 9:16, and 800 by 1232 would come
        // out as a_2_x_3.
        return (Screen.Width, Screen.Height) switch
        {
            (600, 1024) or (720, 1184) => QarloAspectRatio.a_600_x_1024,
            (240, 320) => QarloAspectRatio.a_240_x_320,
            (800, 1232) => QarloAspectRatio.a_800_x_1232,
            _ => classify((float)Screen.Width / Screen.Height),
        };
    }

    public static QarloAspectRatio FindNearestAspectRatio(float calculated_aspect_ratio)
    {
        // Stays 0 when no distance compares as smaller, as with NaN or infinity, and code_of then
        // gives AspectOthers.
        float nearest = 0;
        float nearest_distance = float.MaxValue;
        foreach (float ratio in RATIOS)
        {
            float distance = MathF.Abs(calculated_aspect_ratio - ratio);
            // On equal distances the earlier ratio stays.
            if (distance < nearest_distance)
                (nearest, nearest_distance) = (ratio, distance);
        }

        return code_of(nearest);
    }

    // The tolerance windows overlap, so the order of the ratios decides.
    private static QarloAspectRatio classify(float screen_ratio)
    {
        foreach (float ratio in RATIOS)
        {
            if (MathF.Abs(screen_ratio - ratio) < RATIO_TOLERANCE)
                return ratio == ASPECT_9_BY_18_RATIO ? QarloAspectRatio.a_9_x_18 : code_of(ratio);
        }

        // Reached between and beyond the windows: a landscape 1920 by 1080 screen is 1.78, nearest
        // to 0.8, and gives a_4_x_5.
        return FindNearestAspectRatio(screen_ratio);
    }

    /// <summary>
    /// Exact float comparison works because the callers pass values taken from RATIOS. Equal
    /// constants can't have two arms, so 5:8 shares a_10_x_16, and 0.5 gives a_1_x_2 unless
    /// classify has already chosen a_9_x_18.
    /// </summary>
    private static QarloAspectRatio code_of(float ratio) => ratio switch
    {
        ASPECT_3_BY_4_RATIO => QarloAspectRatio.a_3_x_4,
        ASPECT_4_BY_5_RATIO => QarloAspectRatio.a_4_x_5,
        ASPECT_9_BY_16_RATIO => QarloAspectRatio.a_9_x_16,
        ASPECT_10_BY_16_RATIO => QarloAspectRatio.a_10_x_16,
        ASPECT_2_BY_3_RATIO => QarloAspectRatio.a_2_x_3,
        ASPECT_3_BY_5_RATIO => QarloAspectRatio.a_3_x_5,
        ASPECT_1_BY_2_RATIO => QarloAspectRatio.a_1_x_2,
        ASPECT_6_BY_13_RATIO => QarloAspectRatio.a_6_x_13,
        ASPECT_9_BY_19_RATIO => QarloAspectRatio.a_9_x_19,
        ASPECT_9_BY_20_RATIO => QarloAspectRatio.a_9_x_20,
        _ => QarloAspectRatio.AspectOthers,
    };
}
