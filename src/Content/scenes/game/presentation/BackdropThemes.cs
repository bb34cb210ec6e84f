namespace Tumblix.Content;

/// <summary>The backdrop themes that the player can switch to. The shop sells them by their index here.</summary>
public static class BackdropThemes
{
    /// <summary>Each names its drawing under backdrops/ and its material under "Backgrounds/".</summary>
    public static readonly string[] Names = ["dusk", "space", "reef", "forest", "city", "aurora"];

    /// <summary>Behind the board, in front of the backdrop itself.</summary>
    private const float DecorationZ = Depth.Backdrop - Depth.Board - 1;

    /// <summary>What moves in front of each theme's picture, by theme index.</summary>
    public static SceneObject[] Decorations { get; } =
    [
        Drift("Fireflies", "fx/glow", [Palette.Gold.WithAlpha(0.5f), Palette.Pink.WithAlpha(0.4f)], rate: 2, size: (0.3f, 0.6f), rise: 0.25f),
        Drift("Twinkles", "fx/sparkle", [Color.White.WithAlpha(0.8f), Palette.Sky.WithAlpha(0.7f)], rate: 3, size: (0.25f, 0.5f), rise: 0),
        Drift("Bubbles", "fx/ring", [Color.Rgb(0xd8f6ff).WithAlpha(0.45f)], rate: 2.5f, size: (0.25f, 0.55f), rise: 1.2f),
        Drift("Glowworms", "fx/glow", [Palette.Green.WithAlpha(0.55f), Palette.Gold.WithAlpha(0.45f)], rate: 2.5f, size: (0.25f, 0.45f), rise: 0.15f),
        Drift("Windows", "fx/glow", [Palette.Orange.WithAlpha(0.35f), Palette.Gold.WithAlpha(0.3f)], rate: 1.5f, size: (0.4f, 0.8f), rise: 0.1f),
        Drift("Snow", "fx/sparkle", [Color.White.WithAlpha(0.75f)], rate: 4, size: (0.2f, 0.4f), rise: -0.8f),
    ];

    /// <summary>Motes that appear anywhere on the screen, drift a little and fade, without end.</summary>
    private static SceneObject Drift(string name, string art, Color[] colors, float rate, (float, float) size, float rise)
    {
        SceneObject root = Template.New(name, Layers.World).At(0, -2, DecorationZ);
        root.Add(new ParticleEmitter
        {
            Style = new ParticleStyle
            {
                Sprite = Art.Get(art),
                Colors = colors,
                Rate = rate,
                Burst = (int)(rate * 3),
                Duration = 1,
                Loops = true,
                Life = (3, 5),
                Speed = (0.05f, 0.3f),
                Radius = (0, 14),
                Size = size,
                Spin = (-20, 20),
                FadeFrom = 0.4f,
                Gravity = -rise,
                Drag = 0.2f,
            },
        });
        return root;
    }
}
