/*
 * Turns the first touch of each frame into pointer events for a control or drags for a scroll
 * list. Install hooks Route to the input step; Begin picks the target and keeps its control,
 * enclosing list and camera in static fields, which Continue uses until the touch is over. A touch
 * that strays past TapRadius inside a list goes to the list; otherwise Follow reports to the
 * control. A non-null camera marks a touch being followed, so it is set and cleared together with
 * the other two.
 */
namespace Tumblix.Kit;

/// <summary>Carries the touch from the engine to the control it began on, or to the list in which it became a drag.</summary>
public static class PointerRouter
{
    /// <summary>Screen pixels that a touch may stray and still be a tap.</summary>
    public const float TapRadius = 24;

    private static bool installed;
    private static Control? control;
    private static ScrollList? list;
    private static Camera? camera;
    private static Vector2 start;
    private static bool isTap;
    private static bool isOver;

    /// <summary>Starts routing. Twice is harmless.</summary>
    public static void Install()
    {
        if (!installed)
            MainLoop.InputRead += Route;
        installed = true;
    }

    /// <summary>The object that a touch at this screen pixel would land on: a control, or something that blocks.</summary>
    public static SceneObject? TargetAt(Vector2 pixel) => Pick(pixel)?.Target;

    /// <summary>The control that a touch at this screen pixel would reach.</summary>
    public static Control? ControlAt(Vector2 pixel) => TargetAt(pixel) is { } target && !IsSliding(target) ? target.Get<Control>() : null;

    private static (SceneObject Target, Camera Camera)? Pick(Vector2 pixel)
    {
        (SceneObject Target, Camera Camera)? best = null;
        for (int i = 0; i < Camera.All.Count; i++)
        {
            Camera candidate = Camera.All[i];
            // While best is null the comparison is false, so any hit counts. On equal depth the
            // later camera wins: with hits at depths 0, 5 and 5, the third is taken.
            if (candidate.Orthographic && !(candidate.Depth < best?.Camera.Depth)
                && Picker.PickTouchArea(candidate.ScreenPointToRay(pixel), candidate.CullingMask, TakesTouches) is { } hit)
                best = (hit.Object, candidate);
        }

        return best;
    }

    /// <summary>
    /// An area without a control passes this test, and so blocks what is behind it.
    /// </summary>
    private static bool TakesTouches(SceneObject target) =>
        target.Get<Control>() is not { Enabled: false } && (!App.IsSuspended || target.Root.IsSystemScreen);

    private static bool IsSliding(SceneObject? node) => node is not null && (node.Get<Panel>() is { IsSliding: true } || IsSliding(node.Parent));

    private static void Route()
    {
        if (Input.Wheel != 0 && TargetAt(Input.PointerPosition) is { } hovered && !IsSliding(hovered))
            hovered.GetInParents<ScrollList>()?.TurnWheel(Input.Wheel);
        if (Input.Touches.Count == 0)
            return;

        Touch touch = Input.Touches[0];
        if (touch.Phase == TouchPhase.Began)
            Begin(touch);
        else if (camera is not null)
            Continue(touch, camera);
    }

    private static void Begin(Touch touch)
    {
        (control, list, camera) = (null, null, null);
        // The fields are already cleared here, so a touch that begins on nothing or on a sliding
        // panel is ignored until it ends.
        if (Pick(touch.Position) is not var (target, seenBy) || IsSliding(target))
            return;
        (control, list, camera) = (target.Get<Control>(), target.GetInParents<ScrollList>(), seenBy);
        (start, isTap, isOver) = (touch.Position, true, true);
        Send(PointerEvent.Press, touch);
    }

    private static void Continue(Touch touch, Camera seenBy)
    {
        bool wasTap = isTap;
        // Once lost, the tap does not come back: a finger that strays 30 pixels and returns to 5
        // is still dragging.
        isTap &= Vector2.Distance(touch.Position, start) <= TapRadius;
        if (list.Exists() && !isTap)
        {
            // The control hears this once, since Finish clears it and Send then does nothing in
            // later frames.
            Finish(PointerEvent.ReleaseOff, touch);
            // The first drag counts from the start of the touch, so the list catches up with the
            // finger. From 100 to 130 with a last step of 10, it covers 30 and not 10.
            Vector2 from = wasTap ? start : touch.Position - touch.Delta;
            list.Drag(seenBy.ScreenToWorld(touch.Position, 0).XY - seenBy.ScreenToWorld(from, 0).XY);
            if (touch.IsOver)
                list.Release();
        }
        else if (control is not null)
        {
            Follow(touch, control);
        }

        if (touch.IsOver)
            (control, list, camera) = (null, null, null);
    }

    private static void Follow(Touch touch, Control target)
    {
        // A control disabled or hidden under the finger is let go at once, without waiting for the
        // lift.
        if (!target.IsRunning || !target.Object.IsInSight)
        {
            Finish(PointerEvent.ReleaseOff, touch);
            return;
        }

        if (touch.Phase == TouchPhase.Stationary)
            return;
        bool wasOver = isOver;
        // Picking afresh means that something that now covers the control, or a panel that starts
        // to slide, also counts as leaving it.
        isOver = touch.Phase != TouchPhase.Canceled && Screen.Bounds.Contains(touch.Position) && ControlAt(touch.Position) == target;
        if (isOver && touch.Delta != Vector2.Zero)
            Send(PointerEvent.Drag, touch);
        else if (wasOver && !isOver)
            Send(PointerEvent.MoveOff, touch);

        // Outside a list, a lift over the control is a tap after 10 pixels and a release after 40.
        if (touch.IsOver)
            Finish(!isOver ? PointerEvent.ReleaseOff : isTap ? PointerEvent.Tap : PointerEvent.Release, touch);
    }

    private static void Finish(PointerEvent last, Touch touch)
    {
        Send(last, touch);
        control = null;
    }

    private static void Send(PointerEvent kind, Touch touch)
    {
        if (!control.Exists())
            return;
        Vector3 point = camera!.ScreenToWorld(touch.Position, control.Object.Position.Z);
        var pointer = new PointerInfo(kind, control.Object, point, touch.Delta, isTap);
        Log.Guard((control, pointer), static call => call.control.OnPointer(call.pointer));
    }
}
