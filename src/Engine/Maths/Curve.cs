namespace Tumblix.Engine;

/// <summary>A value over time, through keys in rising order of time; constant before the first and after the last.</summary>
public sealed class Curve(params (float Time, float Value)[] keys) : Asset
{
    /// <summary>Eases between keys instead of joining them by straight lines.</summary>
    public bool Eased { get; init; }

    public float Duration => keys[^1].Time;

    public static Curve Smooth(params (float Time, float Value)[] keys) => new(keys) { Eased = true };

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            if (time >= keys[i].Time)
                continue;
            float t = (time - keys[i - 1].Time) / (keys[i].Time - keys[i - 1].Time);
            return Maths.Lerp(keys[i - 1].Value, keys[i].Value, Eased ? Maths.Smooth(t) : t);
        }

        return keys[^1].Value;
    }
}
