namespace Tumblix.Engine;

/// <summary>Places labels one after another, in nested rows and columns, from the top left of the screen.</summary>
public static class GuiLayout
{
    private static readonly Stack<Group> Outer = [];
    private static Group group;

    /// <summary>Where the next label goes.</summary>
    public static Vector2 Cursor => group.Origin + group.Size * group.Direction;

    public static void BeginHorizontal() => Begin(Vector2.UnitX);

    public static void BeginVertical() => Begin(Vector2.UnitY);

    /// <summary>Ends the innermost row or column.</summary>
    public static void EndGroup()
    {
        Vector2 size = group.Size;
        group = Outer.Pop();
        Advance(size);
    }

    public static void Space(float pixels) => Advance(group.Direction * pixels);

    /// <summary>A label without text or fixed width reaches to the right edge of the screen.</summary>
    public static void Label(string text, GuiStyle? style = null)
    {
        style ??= Gui.Skin.Label;
        Vector2 size = style.Measure(text);
        if (style.FixedWidth > 0)
            size.X = style.FixedWidth;
        else if (text.Length == 0)
            size.X = Screen.Width - Cursor.X;
        if (style.FixedHeight > 0)
            size.Y = style.FixedHeight;
        Gui.Label(Rect.Between(Cursor, Cursor + size), text, style);
        Advance(size);
    }

    internal static void Reset()
    {
        Outer.Clear();
        group = new Group(Vector2.Zero, Vector2.UnitY, Vector2.Zero);
    }

    private static void Begin(Vector2 direction)
    {
        Outer.Push(group);
        group = new Group(Cursor, direction, Vector2.Zero);
    }

    private static void Advance(Vector2 size) =>
        group = group with { Size = Vector2.Max(group.Size + size * group.Direction, size) };

    private readonly record struct Group(Vector2 Origin, Vector2 Direction, Vector2 Size);
}
