namespace Tumblix.Engine;

/// <summary>A button or toggle of the last pass.</summary>
/// <param name="Area">Its part that is in sight, in pixels from the top left.</param>
public readonly record struct GuiControl(string Text, Rect Area, bool Enabled, string? Tooltip)
{
    /// <summary>Where to press it, in screen pixels from the bottom left.</summary>
    public Vector2 TapPoint => GuiPointer.Flip(Area.Center);
}

/// <summary>
/// The immediate-mode GUI of the developer tools, for use inside <see cref="Component.OnGui"/>: one pass a frame, drawn
/// over everything, in pixels from the top left. A press that lands on it never reaches <see cref="Input.Touches"/>.
/// </summary>
public static partial class Gui
{
    private const float DisabledAlpha = 0.5f;

    private static readonly GuiSkin DefaultSkin = new();
    private static readonly List<GuiControl> Shown = [];
    private static readonly List<Painted> Canvas = [];
    private static object owner = DefaultSkin;
    private static View view;

    /// <summary>This, <see cref="Tint"/> and <see cref="Enabled"/> start afresh for each component.</summary>
    public static GuiSkin Skin { get; set; } = DefaultSkin;

    public static Color Tint { get; set; } = Color.White;

    /// <summary>Disabled controls ignore presses and are drawn at half the tint's alpha.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Back to front.</summary>
    public static IReadOnlyList<GuiControl> Controls => Shown;

    /// <summary>
    /// All of this frame's touches, swallowed or not, from the bottom left. Holding Control stands in for a pinch: it adds
    /// a second touch, mirrored through the middle of the screen.
    /// </summary>
    public static IReadOnlyList<Touch> Touches => GuiPointer.Touches;

    public static void Label(Rect area, string text, GuiStyle? style = null)
    {
        style ??= Skin.Label;
        Color tint = Enabled ? Tint : Tint.WithAlpha(Tint.A * DisabledAlpha);
        Color background = style.Background.OrNull()?.GetPixel(0, 0) ?? Color.Clear;
        Canvas.Add(new Painted(view.ToScreen(area), view.Clip, background, new GuiText(text, style), tint));
    }

    /// <summary>True once, in the frame in which a press on it is released on it.</summary>
    public static bool Button(Rect area, string text, GuiStyle? style = null, string? tooltip = null)
    {
        Label(area, text, style ?? Skin.Button);
        Rect inSight = view.InSight(area);
        if (inSight.IsEmpty)
            return false;
        Shown.Add(new GuiControl(text, inSight, Enabled, tooltip));
        GuiPointer.Cover(inSight, owner);
        return Enabled && GuiPointer.TakeClick(inSight, owner);
    }

    /// <summary>Returns the value, flipped by a click. The text should tell the state.</summary>
    public static bool Toggle(Rect area, bool value, string text, GuiStyle? style = null) =>
        value ^ Button(area, text, style ?? Skin.Toggle);

    /// <summary>Swallows the presses in an area without drawing anything.</summary>
    public static void Block(Rect area) => GuiPointer.Cover(view.InSight(area), owner);

    /// <summary>Whether a press at this screen pixel, from the bottom left, would be swallowed.</summary>
    public static bool Covers(Vector2 pixel) => GuiPointer.OwnerAt(GuiPointer.Flip(pixel)) is not null;

    internal static void Clear()
    {
        Shown.Clear();
        Canvas.Clear();
        GuiPointer.ClearCover();
    }

    internal static void RunPass()
    {
        Clear();
        Lifecycle.Guis.Run();
        if (TextEntry.Current is not { } entry)
            return;
        BeginOwner(entry);
        TextEntryBox.Show(entry);
    }

    /// <summary>Whatever the last owner left changed, by throwing for instance, is put back.</summary>
    internal static void BeginOwner(object next)
    {
        (owner, Skin, Tint, Enabled) = (next, DefaultSkin, Color.White, true);
        view = new View(Vector2.Zero, Screen.Bounds);
        OuterViews.Clear();
        GuiLayout.Reset();
    }

    internal static void Draw(DrawList list)
    {
        list.Transform = Matrix3x2.CreateScale(1, -1);
        foreach ((Rect area, Rect clip, Color background, GuiText text, Color tint) in Canvas)
        {
            list.Clip = clip;
            if (background.A > 0)
                list.AddSprite(Sprite.Solid, area with { Y = -area.YMax }, background * tint);
            text.Draw(list, area, tint);
        }
    }

    private readonly record struct Painted(Rect Area, Rect Clip, Color Background, GuiText Text, Color Tint);

    private readonly record struct View(Vector2 Origin, Rect Clip)
    {
        public Rect ToScreen(Rect area) => area with { X = area.X + Origin.X, Y = area.Y + Origin.Y };

        public Rect InSight(Rect area) => ToScreen(area).Intersect(Clip);
    }
}
