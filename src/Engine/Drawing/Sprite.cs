namespace Tumblix.Engine;

/// <summary>A picture. The engine knows only its size; whoever submits the draw list knows its pixels.</summary>
public class Sprite(Vector2 size) : Asset
{
    /// <summary>Plain white, for flat colour.</summary>
    public static readonly Sprite Solid = new(Vector2.One) { Name = "solid" };

    /// <summary>The natural size, in world units; for a glyph, in ems.</summary>
    public Vector2 Size => size;

    /// <summary>The borders that keep their size when the picture is stretched; all zero when it stretches evenly.</summary>
    public Borders Slice { get; init; }
}

public readonly record struct Borders(float Left, float Top, float Right, float Bottom);
