namespace Tumblix.Engine;

/// <summary>The input of the current frame. A held pointer is one touch; a hovering one is none.</summary>
public static class Input
{
    private static readonly List<Touch> CurrentTouches = [];
    private static readonly HashSet<Key> Held = [];
    private static readonly HashSet<Key> Pressed = [];
    private static bool pointerDown;
    private static bool cancelTouch;

    /// <summary>Without a touch that began on the <see cref="Gui"/>.</summary>
    public static IReadOnlyList<Touch> Touches => CurrentTouches;

    /// <summary>Where the pointer last was, held or not.</summary>
    public static Vector2 PointerPosition { get; private set; }

    /// <summary>Notches turned this frame; positive is away from the player.</summary>
    public static float Wheel { get; private set; }

    public static bool IsHeld(Key key) => Held.Contains(key);

    /// <summary>True in the frame in which the key went down.</summary>
    public static bool WasPressed(Key key) => Pressed.Contains(key);

    /// <summary>Hides this frame's press of a key from whoever asks later.</summary>
    public static void Consume(Key key) => Pressed.Remove(key);

    internal static void CancelTouch() => cancelTouch = pointerDown;

    // A frame takes queued events up to the first press or release, so the quickest click still has a frame in
    // which it begins and one in which it ends.
    internal static void BeginFrame()
    {
        GuiPointer.BeginFrame();
        CurrentTouches.Clear();
        Pressed.Clear();
        Wheel = 0;
        Vector2 before = PointerPosition;
        TouchPhase? change = cancelTouch ? TouchPhase.Canceled : null;
        cancelTouch = false;
        while (change is null && Pressed.Count == 0 && InputQueue.TryTake(out InputEvent next))
            change = Apply(next);

        Vector2 delta = change == TouchPhase.Began ? Vector2.Zero : PointerPosition - before;
        if (change is not null || pointerDown)
        {
            TouchPhase phase = change ?? (delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved);
            var touch = new Touch(phase, PointerPosition, delta);
            pointerDown = !touch.IsOver;
            if (!GuiPointer.Take(touch))
                CurrentTouches.Add(touch);
        }
    }

    private static TouchPhase? Apply(InputEvent input)
    {
        if (input.Kind is InputKind.Press or InputKind.Move or InputKind.Release)
            PointerPosition = input.Position;
        switch (input.Kind)
        {
            case InputKind.Press when !pointerDown && Screen.Bounds.Contains(input.Position):
                return TouchPhase.Began;
            case InputKind.Release when pointerDown:
                return TouchPhase.Ended;
            case InputKind.Leave when pointerDown:
                return TouchPhase.Canceled;
            case InputKind.Wheel:
                Wheel += input.Position.Y;
                break;
            case InputKind.KeyDown when TextEntry.Current is { } entry:
                entry.Press(input.Key);
                break;
            case InputKind.KeyDown when Held.Add(input.Key):
                Pressed.Add(input.Key);
                break;
            case InputKind.KeyUp:
                Held.Remove(input.Key);
                break;
            case InputKind.Text:
                TextEntry.Current?.Type(input.Text!);
                break;
        }

        return null;
    }
}
