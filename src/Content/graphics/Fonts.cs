namespace Tumblix.Content;

/// <summary>The game's two typefaces.</summary>
public static class Fonts
{
    /// <summary>Open Sans ExtraBold: titles, numbers and buttons.</summary>
    public static Font Heavy { get; } = new OutlinedFont("fonts/heavy") { Name = nameof(Heavy) };

    /// <summary>Open Sans Bold: sentences.</summary>
    public static Font Body { get; } = new OutlinedFont("fonts/body") { Name = nameof(Body) };
}
