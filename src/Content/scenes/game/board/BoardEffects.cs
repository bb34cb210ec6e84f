namespace Tumblix.Content;

/// <summary>
/// The board's own short particle effects: the ordinary pegs' sparks and shards, and the launcher's ripple. None loops:
/// the particle pools take them back when they are done. The special pegs' and the items' effects are in
/// <see cref="Effects"/>, whose pools the scene fills before play.
/// </summary>
public static class BoardEffects
{
    private static readonly Lazy<ParticleEmitter> s_peg_spark = new(() => Effect("BoardPegSpark", new ParticleStyle
    {
        Sprite = Art.Get("fx/sparkle"),
        Colors = [Color.White, Palette.Blue, Palette.Gold],
        Burst = 6,
        Life = (0.25f, 0.45f),
        Speed = (2.5f, 5),
        Size = (0.25f, 0.5f),
        Spin = (-180, 180),
        EndScale = 0.2f,
        Drag = 3,
    }));

    private static readonly Lazy<ParticleEmitter> s_peg_shatter = new(() => Effect("BoardPegShatter", new ParticleStyle
    {
        Sprite = Art.Get("fx/shard"),
        Colors = [Palette.Blue, Color.Rgb(0x2b7de9), Color.White],
        Burst = 10,
        Life = (0.5f, 0.8f),
        Speed = (3, 6.5f),
        Size = (0.45f, 0.75f),
        Spin = (-360, 360),
        EndScale = 0.4f,
        Gravity = 14,
        FadeFrom = 0.4f,
    }));

    private static readonly Lazy<ParticleEmitter> s_tap_ripple = new(() => Effect("BoardTapRipple", new ParticleStyle
    {
        Sprite = Art.Get("board/tap_ripple"),
        Colors = [Color.White.WithAlpha(0.9f)],
        Burst = 1,
        Life = (0.45f, 0.45f),

        // It starts wider than a ball, so that the ball it came with does not hide it.
        Size = (1.4f, 1.4f),
        EndScale = 2.4f,
        FadeFrom = 0.2f,
    }));

    /// <summary>Sparks where a ball leaves a peg.</summary>
    public static ParticleEmitter PegSpark => s_peg_spark.Value;

    /// <summary>Shards of a peg that breaks.</summary>
    public static ParticleEmitter PegShatter => s_peg_shatter.Value;

    /// <summary>A ring that spreads where a ball is dropped or let go.</summary>
    public static ParticleEmitter TapRipple => s_tap_ripple.Value;

    private static ParticleEmitter Effect(string name, ParticleStyle style)
    {
        SceneObject effect = Template.New(name, Layers.World);
        return effect.Add(new ParticleEmitter { Style = style, PlayOnEnable = false });
    }
}
