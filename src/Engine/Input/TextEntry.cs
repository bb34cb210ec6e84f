/*
 * Edits the text of the one open entry, which Current holds, from typed characters and keys. Close
 * records the outcome and clears Current, while whoever opened the entry can still read its Text
 * and Status.
 */
namespace Tumblix.Engine;

public enum KeyboardKind
{
    Default,
    Numbers,
}

public enum TextEntryStatus
{
    Visible,
    Done,
    Canceled,
    LostFocus,
}

/// <summary>One line of typed text, in place of a phone's on-screen keyboard. While open it takes all keys.</summary>
public sealed class TextEntry
{
    private readonly KeyboardKind kind;

    private TextEntry(string text, KeyboardKind kind) => (Text, this.kind) = (text, kind);

    public static TextEntry? Current { get; private set; }

    public string Text { get; private set; }
    public TextEntryStatus Status { get; private set; }

    public static TextEntry Open(string text, KeyboardKind kind = KeyboardKind.Default)
    {
        Current?.Close(TextEntryStatus.LostFocus);
        return Current = new TextEntry(text, kind);
    }

    public void Close(TextEntryStatus status)
    {
        // A second or late call must not overwrite the outcome or close a newer entry.
        if (Current != this)
            return;
        Status = status;
        Current = null;
    }

    /// <summary>
    /// The filter covers typed text only, turning "1a.2" into "12"; text passed to Open stays as
    /// given.
    /// </summary>
    internal void Type(string typed) => Text += kind == KeyboardKind.Numbers ? string.Concat(typed.Where(char.IsAsciiDigit)) : typed;

    internal void Press(Key key)
    {
        if (key == Key.Enter)
            Close(TextEntryStatus.Done);
        else if (key == Key.Back)
            Close(TextEntryStatus.Canceled);
        else if (key == Key.Backspace && Text.Length > 0)
            Text = Text[..^1];
    }
}
