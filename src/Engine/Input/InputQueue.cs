/*
 * Buffers input in order of arrival between the host, which adds events, and the engine, which
 * drains them with TryTake. Kind tells the reader which of an InputEvent's other fields carry
 * data; the rest keep their defaults.
 */
namespace Tumblix.Engine;

/// <summary>Where the host hands in what the player does. Positions are screen pixels from the bottom left.</summary>
public static class InputQueue
{
    private static readonly Queue<InputEvent> Events = [];

    public static bool IsEmpty => Events.Count == 0;

    public static void Press(Vector2 position) => Events.Enqueue(new InputEvent(InputKind.Press, position));

    public static void Move(Vector2 position) => Events.Enqueue(new InputEvent(InputKind.Move, position));

    public static void Release(Vector2 position) => Events.Enqueue(new InputEvent(InputKind.Release, position));

    /// <summary>The pointer is lost, and its release will never be seen.</summary>
    public static void Leave() => Events.Enqueue(new InputEvent(InputKind.Leave));

    /// <summary>
    /// The notches travel in Position.Y, so Position is no place on the screen when Kind is Wheel.
    /// </summary>
    public static void Wheel(float notches) => Events.Enqueue(new InputEvent(InputKind.Wheel, new Vector2(0, notches)));

    public static void KeyDown(Key key) => Events.Enqueue(new InputEvent(InputKind.KeyDown, Key: key));

    public static void KeyUp(Key key) => Events.Enqueue(new InputEvent(InputKind.KeyUp, Key: key));

    public static void Text(string text) => Events.Enqueue(new InputEvent(InputKind.Text, Text: text));

    /// <summary>
    /// False means empty, and next is then a default event whose Kind reads as Press, so test the
    /// result first.
    /// </summary>
    internal static bool TryTake(out InputEvent next) => Events.TryDequeue(out next);
}

internal enum InputKind
{
    Press,
    Move,
    Release,
    Leave,
    Wheel,
    KeyDown,
    KeyUp,
    Text,
}

internal readonly record struct InputEvent(InputKind Kind, Vector2 Position = default, Key Key = Key.None, string? Text = null);
