/*
 * Begins and ends scrolled areas of the GUI by swapping the shared view, whose origin and clip
 * place the controls that follow. BeginScrollView has to run before the content's controls, since
 * a drag that it notices cancels the click they would otherwise take. EndScrollView brings back
 * the outer view, so scroll views can nest.
 */
namespace Tumblix.Engine;

public static partial class Gui
{
    private const float PixelsPerNotch = 100;

    private static readonly Stack<View> OuterViews = [];

    /// <summary>
    /// Until <see cref="EndScrollView"/>, controls are placed in the content and cut to the area. The wheel and drags on the
    /// content or a scrollbar move it; the new scroll position is returned.
    /// </summary>
    public static Vector2 BeginScrollView(Rect area, Vector2 scroll, Vector2 content, bool horizontalBar = true)
    {
        Rect port = area;
        if (horizontalBar && content.X > area.Width)
            port = port with { Height = area.Height - Skin.HorizontalScrollbar.FixedHeight };
        // Tested against the height that the horizontal bar leaves: in an area 200 high, a bar of
        // 24 leaves 176, so content 190 high needs a vertical bar too.
        if (content.Y > port.Height)
            port = port with { Width = area.Width - Skin.VerticalScrollbar.FixedWidth };
        var right = new Rect(port.XMax, port.Y, area.Width - port.Width, port.Height);
        var below = new Rect(port.X, port.YMax, port.Width, area.Height - port.Height);
        Vector2 share = port.Size / Vector2.Max(content, Vector2.One);

        Block(area);
        // With a share of 0.25, dragging 10 pixels along a bar scrolls the content by 40.
        scroll += new Vector2(DragOn(below).X, DragOn(right).Y) / Vector2.Max(share, new Vector2(float.Epsilon));
        Vector2 reach = Vector2.Max(content - port.Size, Vector2.Zero);
        // Asking for a drag can cancel a click, so it is not done for content that fits.
        if (reach != Vector2.Zero)
            scroll -= DragOn(port);
        if (view.InSight(area).Contains(GuiPointer.Position))
            scroll.Y -= Input.Wheel * PixelsPerNotch;
        scroll = Vector2.Clamp(scroll, Vector2.Zero, reach);

        Rect thumbs = Rect.Between(port.Min + scroll * share, port.Min + (scroll + port.Size) * share);
        DrawBar(right, Skin.VerticalScrollbar, right with { Y = thumbs.Y, Height = thumbs.Height }, Skin.VerticalThumb);
        DrawBar(below, Skin.HorizontalScrollbar, below with { X = thumbs.X, Width = thumbs.Width }, Skin.HorizontalThumb);

        OuterViews.Push(view);
        view = new View(view.Origin + port.Min - scroll, view.InSight(port));
        return scroll;
    }

    public static void EndScrollView() => view = OuterViews.Pop();

    /// <summary>
    /// Goes by where the press began, so a drag continues when the pointer leaves the area.
    /// </summary>
    private static Vector2 DragOn(Rect area) =>
        !area.IsEmpty && GuiPointer.IsDraggedFrom(view.InSight(area), owner) ? GuiPointer.Delta : Vector2.Zero;

    private static void DrawBar(Rect bar, GuiStyle barStyle, Rect thumb, GuiStyle thumbStyle)
    {
        if (bar.IsEmpty)
            return;
        Label(bar, "", barStyle);
        Label(thumb, "", thumbStyle);
    }
}
