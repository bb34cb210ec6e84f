/*
 * Carries one touch's data in settable properties, and both the constructor and reset put them to
 * the same cleared state, so an instance can be filled again.
 */
namespace Orvanta.Core.EngineInput;

/// <summary>One touch of one frame, and what its ray hit.</summary>
public class TouchResult
{
    public TouchResult() => reset();

    public SceneObject? TouchedObject { get; set; }
    public Vector3 RaycastIntersectionPosition { get; set; }
    public Camera? RaycastCamera { get; set; }
    public Vector2 ScreenTouchPosition { get; set; }
    public TouchPhase Phase { get; set; }
    public int TouchIndex { get; set; }

    public void reset()
    {
        TouchedObject = null;
        RaycastIntersectionPosition = Vector3.Zero;
        RaycastCamera = null;
        ScreenTouchPosition = Vector2.Zero;
        // A live touch can be stationary too, so Phase alone does not mark a cleared record.
        Phase = TouchPhase.Stationary;
        TouchIndex = -1;
    }
}
