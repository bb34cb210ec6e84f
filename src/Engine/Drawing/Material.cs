namespace Tumblix.Engine;

/// <summary>A look that can be swapped on a renderer and compared by identity. To tint one renderer, set its own colour.</summary>
public sealed class Material : Asset
{
    public const int DefaultQueue = 3000;

    public static readonly Material Default = new() { Name = "Default" };

    /// <summary>Drawn in place of the renderer's own sprite.</summary>
    public Sprite? Sprite { get; init; }

    public Color Color { get; init; } = Color.White;

    /// <summary>Around the letters of a text.</summary>
    public Color? Outline { get; init; }

    /// <summary>Within a camera, a higher queue is drawn over a lower one whatever their z.</summary>
    public int Queue { get; init; } = DefaultQueue;

    public Material InQueue(int queue) => new() { Name = Name, Sprite = Sprite, Color = Color, Outline = Outline, Queue = queue };
}
