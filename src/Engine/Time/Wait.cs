namespace Tumblix.Engine;

/// <summary>What a routine yields; null waits for the next frame. A wait holds no state, so routines can share one.</summary>
public abstract class Wait
{
    private protected Wait()
    {
    }

    /// <summary>After this frame's late updates; yielded from there, after the next frame's.</summary>
    public static Wait EndOfFrame { get; } = new Moment(FramePhase.EndOfFrame);

    /// <summary>After the next physics step.</summary>
    public static Wait FixedUpdate { get; } = new Moment(FramePhase.Physics);

    internal virtual FramePhase Phase => FramePhase.Update;

    /// <summary>Game time.</summary>
    public static TimedWait Seconds(float seconds) => new(seconds);

    /// <summary>Asked once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new Condition(condition, true);

    /// <inheritdoc cref="Until"/>
    public static Wait While(Func<bool> condition) => new Condition(condition, false);

    /// <summary>Runs other steps as part of the yielding routine, which goes on the moment they end.</summary>
    public static Wait For(IEnumerator<Wait?> steps) => new Nested(steps);

    /// <param name="since">The game time at which the wait was yielded.</param>
    internal abstract bool IsOver(double since);

    internal sealed class Nested(IEnumerator<Wait?> steps) : Wait
    {
        public IEnumerator<Wait?> Steps => steps;

        internal override bool IsOver(double since) => true;
    }

    private sealed class Moment(FramePhase phase) : Wait
    {
        internal override FramePhase Phase => phase;

        internal override bool IsOver(double since) => true;
    }

    private sealed class Condition(Func<bool> condition, bool wanted) : Wait
    {
        internal override bool IsOver(double since) => condition() == wanted;
    }
}

public sealed class TimedWait(float seconds) : Wait
{
    public float Duration => seconds;

    internal override bool IsOver(double since) => Time.Precise - since >= seconds;
}

internal enum FramePhase
{
    Physics,
    Update,
    EndOfFrame,
}
