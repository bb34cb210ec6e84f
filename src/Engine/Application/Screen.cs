namespace Tumblix.Engine;

/// <summary>The logical screen in pixels, whatever the window's size. Only tests of other shapes change it.</summary>
public static class Screen
{
    public static int Width { get; set; } = 1080;
    public static int Height { get; set; } = 1920;
    public static ScreenOrientation Orientation { get; set; } = ScreenOrientation.Portrait;

    public static Vector2 Size => new(Width, Height);
    public static Rect Bounds => new(0, 0, Width, Height);
}

public enum ScreenOrientation
{
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
}
