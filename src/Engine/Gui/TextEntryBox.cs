/*
 * Paints the open entry and its two buttons through the ordinary Gui calls, and closes the entry
 * when one is clicked. Gui.RunPass calls Show after the components have had their turn, with the
 * entry as owner, so the box lies on top and presses go to it.
 */
namespace Tumblix.Engine;

/// <summary>Shows the open <see cref="TextEntry"/> over a dimmed screen, with buttons to finish or cancel it.</summary>
internal static class TextEntryBox
{
    private const int FontSize = 48;
    private const float Margin = 40;
    private const float RowHeight = 130;

    private static readonly GuiStyle Shade = new() { Background = new GuiTexture(1, 1, Color.Black.WithAlpha(0.7f)) };

    private static readonly GuiStyle Field = new()
    {
        FontSize = FontSize,
        Alignment = GuiAnchor.MiddleCenter,
        WordWrap = true,
        TextColor = Color.Black,
        Background = new GuiTexture(1, 1, Color.White),
    };

    private static readonly GuiStyle Choice = new()
    {
        FontSize = FontSize,
        Alignment = GuiAnchor.MiddleCenter,
        Background = new GuiTexture(1, 1, Color.Rgb(0x2b7de9)),
    };

    public static void Show(TextEntry entry)
    {
        // Covers the whole screen, so a press beside the buttons does not reach what lies beneath.
        Gui.Block(Screen.Bounds);
        Gui.Label(Screen.Bounds, "", Shade);

        var field = new Rect(Margin, Screen.Height / 2f - RowHeight, Screen.Width - 2 * Margin, RowHeight);
        Gui.Label(field, entry.Text + "|", Field);

        // On a screen 1000 wide the field is 920, each button (920 - 40) / 2 = 440, and the second
        // starts at 520 and ends level with the field at 960.
        var left = new Rect(Margin, field.YMax + Margin, (field.Width - Margin) / 2, RowHeight);
        if (Gui.Button(left, "Cancel", Choice))
            entry.Close(TextEntryStatus.Canceled);
        if (Gui.Button(left with { X = left.XMax + Margin }, "Done", Choice))
            entry.Close(TextEntryStatus.Done);
    }
}
