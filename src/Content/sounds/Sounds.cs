using Tumblix.Engine;

namespace Tumblix.Content;

/// <summary>Every sound of the game.</summary>
public static partial class Sounds
{
    public static AudioClip Click { get; } = new(0.05f, () =>
        [.. Enumerable.Range(0, 2205).Select(i => 0.3f * MathF.Sin(i * 0.11f) * MathF.Exp(-i / 300f))]);
}
