namespace Tumblix.Engine;

/// <summary>The pointer as the GUI sees it, in pixels from the top left. A press on the GUI stays with it until lifted.</summary>
internal static class GuiPointer
{
    private const float DragDistance = 20;
    private const float LeastPinchDistance = 2;

    private static readonly List<(Rect Area, object Owner)> Covered = [];
    private static readonly List<Touch> CurrentTouches = [];
    private static object? holder;
    private static bool clicked;

    public static IReadOnlyList<Touch> Touches => CurrentTouches;
    public static Vector2 Position => Flip(Input.PointerPosition);
    public static Vector2 PressPosition { get; private set; }
    public static Vector2 Delta { get; private set; }

    /// <summary>The press has become a drag and will not click.</summary>
    private static bool IsDragging { get; set; }

    public static Vector2 Flip(Vector2 point) => point with { Y = Screen.Height - point.Y };

    public static void BeginFrame()
    {
        if (CurrentTouches is [] or [{ IsOver: true }, ..])
            holder = null;
        CurrentTouches.Clear();
        clicked = false;
    }

    /// <summary>True when the touch belongs to the GUI, so that the game must not see it.</summary>
    public static bool Take(Touch touch)
    {
        CurrentTouches.Add(touch);
        if (Input.IsHeld(Key.Control))
            CurrentTouches.Add(Mirror(touch));
        if (touch.Phase == TouchPhase.Began)
            (PressPosition, holder, IsDragging) = (Position, OwnerAt(Position), false);
        Delta = touch.Delta with { Y = -touch.Delta.Y };
        clicked = touch.Phase == TouchPhase.Ended && !IsDragging;
        return holder is not null;
    }

    public static void ClearCover() => Covered.Clear();

    public static void Cover(Rect area, object owner) => Covered.Add((area, owner));

    /// <summary>True for the first control that asks and holds both the press and the release.</summary>
    public static bool TakeClick(Rect area, object owner)
    {
        if (!clicked || !IsPressedIn(area, owner) || !area.Contains(Position))
            return false;
        clicked = false;
        return true;
    }

    public static bool IsDraggedFrom(Rect area, object owner)
    {
        if (!IsPressedIn(area, owner))
            return false;
        IsDragging |= Vector2.Distance(PressPosition, Position) > DragDistance;
        clicked &= !IsDragging;
        return IsDragging;
    }

    private static bool IsPressedIn(Rect area, object owner) => holder == owner && area.Contains(PressPosition);

    public static object? OwnerAt(Vector2 point)
    {
        for (int i = Covered.Count - 1; i >= 0; i--)
        {
            if (Covered[i].Area.Contains(point))
                return Covered[i].Owner;
        }

        return null;
    }

    private static Touch Mirror(Touch touch)
    {
        Vector2 opposite = Screen.Size - touch.Position;
        if (Vector2.Distance(opposite, touch.Position) < LeastPinchDistance)
            opposite = touch.Position + new Vector2(LeastPinchDistance, 0);
        return new Touch(touch.Phase, opposite, -touch.Delta);
    }
}
