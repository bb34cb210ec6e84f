/// <summary>One step of a shown value that closes a share of its distance to the real value, as the counters do.</summary>
public static class CountUp
{
    /// <summary>
    /// Moves <paramref name="shown"/> towards <paramref name="target"/>; true when it has arrived, and then it equals
    /// the target. It arrives once it rounds to the target, or when a step no longer changes it (large floats).
    /// </summary>
    public static bool step(ref float shown, float target, float share, bool stop_when_stuck = true)
    {
        float gap = target - shown;
        bool arrived = gap < 0 ? MathF.Floor(shown) == target : MathF.Ceiling(shown) == target;
        float next = shown + MathF.Sign(gap) * MathF.Min(MathF.Abs(gap) * share, MathF.Abs(gap));
        if (arrived || (stop_when_stuck && next == shown) || float.IsNaN(next))
        {
            shown = target;
            return true;
        }

        shown = next;
        return false;
    }
}
