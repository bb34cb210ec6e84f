namespace Tumblix.Kit;

public enum PointerEvent
{
    NoChange,
    Press,

    /// <summary>Lifted on the control after moving too far to be a tap.</summary>
    Release,

    /// <summary>Lifted on the control while still a tap.</summary>
    Tap,
    Move,

    /// <summary>The finger left the control, or the window.</summary>
    MoveOff,

    /// <summary>Lifted away from the control, or taken from it.</summary>
    ReleaseOff,
    Drag,
}

/// <summary>What a control's listeners hear: a press, then drags and move-offs, then one of tap, release and release-off.</summary>
/// <param name="Target">The object of the control that the touch began on.</param>
/// <param name="HitPoint">The touch in the world, at the control's z.</param>
/// <param name="Delta">How far it has moved since the last frame, in screen pixels.</param>
/// <param name="IsTap">It has not yet moved far enough to be a drag.</param>
public readonly record struct PointerInfo(PointerEvent Event, SceneObject Target, Vector3 HitPoint, Vector2 Delta, bool IsTap)
{
    /// <summary>The finger is still down.</summary>
    public bool IsActive => Event is PointerEvent.Press or PointerEvent.Drag or PointerEvent.MoveOff;
}
