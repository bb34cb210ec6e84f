namespace Orvanta.DevTools;

/// <summary>A key with its modifiers. Ordered, but equal only to itself.</summary>
public class KeyCombination(bool ctrl, bool alt, bool shift, Key key) : IComparable
{
    public KeyCombination(Key key) : this(false, false, false, key)
    {
    }

    public bool Ctrl => ctrl;
    public bool Alt => alt;
    public bool Shift => shift;
    public Key Key => key;

    /// <summary>The key is down with exactly these modifiers.</summary>
    internal bool IsHeld =>
        Input.IsHeld(Key) && (Input.IsHeld(Key.Control), Input.IsHeld(Key.Alt), Input.IsHeld(Key.Shift)) == (Ctrl, Alt, Shift);

    public int CompareTo(object? obj) =>
        obj is KeyCombination other ? (Ctrl, Alt, Shift, Key).CompareTo((other.Ctrl, other.Alt, other.Shift, other.Key)) : -1;

    public override string ToString() => (Ctrl ? "Ctrl + " : "") + (Alt ? "Alt + " : "") + (Shift ? "Shift + " : "") + Key;
}
