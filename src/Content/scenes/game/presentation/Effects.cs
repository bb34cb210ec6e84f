/*
 * Holds the game's one-shot particle effects as ready-made templates, which PresentationScene
 * hands to the particle pools and other code names directly, as ItemTemplates does for a collected
 * item. Each property describes its look in one or more styles, and Make turns these into an
 * object on the world layer with one emitter for each style. The templates are built together when
 * the class is first initialised, in the order they are written here, so a field must stand above
 * whatever reads it. A new effect also has to be added to the list at the end, or the scene
 * prepares no pool for it.
 */
namespace Tumblix.Content;

/// <summary>
/// The special pegs' and the items' one-shot particle effects, as templates for the particle pools. Each plays once and
/// ends; none loops, or its pool would never get it back. Each sits a little in front of what it plays on.
/// </summary>
public static class Effects
{
    /// <summary>
    /// Negative z is nearer to the camera, so an effect covers what it plays on instead of being
    /// hidden behind it.
    /// </summary>
    private const float InFront = -0.5f;

    /// <summary>
    /// Must stay above the templates: static initialisers run from top to bottom, and one that ran
    /// before this would read the default colour instead of white.
    /// </summary>
    private static readonly Color White = Color.White;

    /// <summary>
    /// The drag brakes the sparkles soon after a quick start, which keeps the burst close to the
    /// peg. They also shrink to a fifth, so one of size 0.6 ends at 0.12.
    /// </summary>
    public static ParticleEmitter PegSpark { get; } = Make("PegSpark", new ParticleStyle
    {
        Sprite = Art.Get("fx/sparkle"),
        Colors = [White, Palette.Blue, Color.Rgb(0xd8f6ff)],
        Burst = 6,
        Life = (0.25f, 0.45f),
        Speed = (2.5f, 5),
        Size = (0.35f, 0.6f),
        Spin = (-180, 180),
        EndScale = 0.2f,
        Drag = 3,
    });

    /// <summary>
    /// Positive gravity pulls down, so the shards fall away like debris; the negative values
    /// further down make smoke rise. The shards keep their size and go by fading late in their
    /// life.
    /// </summary>
    public static ParticleEmitter PegBreak { get; } = Make("PegBreak", new ParticleStyle
    {
        Sprite = Art.Get("fx/shard"),
        Colors = [Palette.Blue, Color.Rgb(0x2b7de9), White],
        Burst = 8,
        Life = (0.5f, 0.8f),
        Speed = (3, 6.5f),
        Size = (0.3f, 0.5f),
        Spin = (-360, 360),
        Gravity = 14,
        FadeFrom = 0.6f,
    });

    /// <summary>
    /// Three layers: the ring is the root's, the flames are Part1 and the smoke is Part2. The ring
    /// grows from 1.5 to 1.5 × 4.2 = 6.3 as a shock wave. The smoke can last 1.1 against the ring's
    /// 0.45, so the root's own particles are gone well before the whole effect is over.
    /// </summary>
    public static ParticleEmitter BombBlast { get; } = Make(
        "BombBlast",
        new ParticleStyle
        {
            Sprite = Art.Get("fx/ring"),
            Colors = [Palette.Orange.WithAlpha(0.9f)],
            Burst = 1,
            Life = (0.45f, 0.45f),
            Size = (1.5f, 1.5f),
            EndScale = 4.2f,
            FadeFrom = 0.2f,
        },
        new ParticleStyle
        {
            Sprite = Art.Get("fx/flame"),
            Colors = [Palette.Gold, Palette.Orange, Palette.Red],
            Burst = 14,
            Life = (0.35f, 0.6f),
            Speed = (4, 9),
            Size = (0.6f, 1.1f),
            EndScale = 0.3f,
            Drag = 2.5f,
        },
        new ParticleStyle
        {
            Sprite = Art.Get("fx/smoke_puff"),
            Colors = [Color.Rgb(0x6b5a8e).WithAlpha(0.8f), Color.Rgb(0x8d80ad).WithAlpha(0.7f)],
            Burst = 7,
            Life = (0.7f, 1.1f),
            Speed = (1, 2.5f),
            Size = (1, 1.6f),
            Spin = (-60, 60),
            EndScale = 1.8f,
            Gravity = -1.5f,
        });

    /// <summary>
    /// Ranges with equal ends leave nothing to chance: every slash has the same angle, life and
    /// size, growing from 2.6 to 2.6 × 1.3 = 3.38. Only the sparkles around it vary.
    /// </summary>
    public static ParticleEmitter ChopSlash { get; } = Make(
        "ChopSlash",
        new ParticleStyle
        {
            Sprite = Art.Get("fx/slash"),
            Colors = [White],
            Burst = 1,
            Direction = (35, 35),
            Life = (0.3f, 0.3f),
            Size = (2.6f, 2.6f),
            EndScale = 1.3f,
            FadeFrom = 0.3f,
        },
        new ParticleStyle
        {
            Sprite = Art.Get("fx/sparkle"),
            Colors = [White, Color.Rgb(0xcfd8e6)],
            Burst = 5,
            Life = (0.2f, 0.35f),
            Speed = (3, 6),
            Size = (0.3f, 0.45f),
            EndScale = 0.2f,
        });

    /// <summary>
    /// The rings shrink instead of growing, from 3.2–3.6 down to about 0.5, which reads as a pull
    /// towards the peg. An end scale above 1 would turn it into a push.
    /// </summary>
    public static ParticleEmitter GravityPulse { get; } = Make("GravityPulse", new ParticleStyle
    {
        Sprite = Art.Get("fx/ring"),
        Colors = [Palette.Violet.WithAlpha(0.85f)],
        Burst = 2,
        Life = (0.5f, 0.6f),
        Size = (3.2f, 3.6f),
        EndScale = 0.15f,
        FadeFrom = 0.6f,
    });

    /// <summary>
    /// The negative speed sends the stars inwards from a circle around the portal. One that starts
    /// 1.5 out at speed -3 reaches the middle after 0.5, within the range of its life, so radius,
    /// speed and life have to be changed together.
    /// </summary>
    public static ParticleEmitter PortalSwirl { get; } = Make("PortalSwirl", new ParticleStyle
    {
        Sprite = Art.Get("fx/star"),
        Colors = [Palette.Violet, Palette.Pink, Palette.Gold],
        Burst = 10,
        Life = (0.4f, 0.6f),
        Speed = (-3, -1.5f),
        Radius = (1.4f, 1.6f),
        Size = (0.3f, 0.45f),
        Spin = (200, 400),
        EndScale = 0.3f,
    });

    /// <summary>
    /// The ring opens from 1.2 to 2.88, while the sparkles start 0.5 to 0.7 from the middle, on the
    /// rim of what is shielded rather than over it.
    /// </summary>
    public static ParticleEmitter ShieldGlint { get; } = Make(
        "ShieldGlint",
        new ParticleStyle
        {
            Sprite = Art.Get("fx/ring"),
            Colors = [Color.Rgb(0x9fe8ff).WithAlpha(0.9f)],
            Burst = 1,
            Life = (0.4f, 0.4f),
            Size = (1.2f, 1.2f),
            EndScale = 2.4f,
            FadeFrom = 0.3f,
        },
        new ParticleStyle
        {
            Sprite = Art.Get("fx/sparkle"),
            Colors = [White, Palette.Blue],
            Burst = 4,
            Life = (0.3f, 0.5f),
            Speed = (1, 2),
            Radius = (0.5f, 0.7f),
            Size = (0.35f, 0.5f),
            Spin = (-90, 90),
        });

    /// <summary>
    /// Directions are angles with 90 straight up, so 20 to 160 is a wide upward fan. A drop thrown
    /// straight up at 6 against gravity 16 turns after 6 / 16 = 0.375, before its shortest life of
    /// 0.45, so it is seen falling back.
    /// </summary>
    public static ParticleEmitter SlimeSplash { get; } = Make("SlimeSplash", new ParticleStyle
    {
        Sprite = Art.Get("fx/droplet"),
        Colors = [Palette.Green, Color.Rgb(0x2fb84a), Palette.Violet],
        Burst = 10,
        Life = (0.45f, 0.75f),
        Speed = (3, 6),
        Direction = (20, 160),
        Size = (0.3f, 0.5f),
        Gravity = 16,
    });

    /// <summary>
    /// White leaves the coin drawing in its own colours. The fan is narrower than the slime's, 40
    /// to either side of straight up, so the coins leap out as a fountain. The fastest turns after
    /// 6.5 / 15 = 0.43 and has time to drop before it fades.
    /// </summary>
    public static ParticleEmitter TreasureCoins { get; } = Make(
        "TreasureCoins",
        new ParticleStyle
        {
            Sprite = Art.Get("icons/coin"),
            Colors = [White],
            Burst = 5,
            Life = (0.6f, 0.8f),
            Speed = (4, 6.5f),
            Direction = (50, 130),
            Size = (0.55f, 0.7f),
            Gravity = 15,
            Spin = (-120, 120),
            FadeFrom = 0.7f,
        },
        new ParticleStyle
        {
            Sprite = Art.Get("fx/sparkle"),
            Colors = [Palette.Gold, White],
            Burst = 6,
            Life = (0.3f, 0.5f),
            Speed = (2, 4),
            Size = (0.3f, 0.5f),
            EndScale = 0.2f,
        });

    /// <summary>
    /// Slow puffs that swell to 1.6 times their size, up to 1.44, with no gravity given, so they
    /// hang at the muzzle.
    /// </summary>
    public static ParticleEmitter TurretSmoke { get; } = Make("TurretSmoke", new ParticleStyle
    {
        Sprite = Art.Get("fx/smoke_puff"),
        Colors = [Color.Rgb(0xd9d3ec).WithAlpha(0.8f)],
        Burst = 4,
        Life = (0.4f, 0.6f),
        Speed = (0.5f, 1.5f),
        Size = (0.6f, 0.9f),
        EndScale = 1.6f,
        Spin = (-45, 45),
    });

    public static ParticleEmitter MultiplierBurst { get; } = Make("MultiplierBurst", new ParticleStyle
    {
        Sprite = Art.Get("fx/star"),
        Colors = [Palette.Orange, Palette.Gold],
        Burst = 7,
        Life = (0.35f, 0.55f),
        Speed = (3, 5.5f),
        Size = (0.35f, 0.55f),
        Spin = (-200, 200),
        EndScale = 0.3f,
        Drag = 2,
    });

    /// <summary>
    /// Gravity brings the paper down after its upward throw, while the drag keeps the pieces from
    /// shooting far off.
    /// </summary>
    public static ParticleEmitter BonusConfetti { get; } = Make("BonusConfetti", new ParticleStyle
    {
        Sprite = Art.Get("fx/confetti"),
        Colors = [Palette.Pink, Palette.Gold, Palette.Green, Palette.Blue],
        Burst = 12,
        Life = (0.6f, 0.9f),
        Speed = (4, 7),
        Direction = (30, 150),
        Size = (0.25f, 0.35f),
        Spin = (-400, 400),
        Gravity = 12,
        Drag = 1,
    });

    /// <summary>
    /// Negative gravity lifts the puffs while they swell, so the phantom seems to drift away
    /// upwards.
    /// </summary>
    public static ParticleEmitter PhantomFade { get; } = Make("PhantomFade", new ParticleStyle
    {
        Sprite = Art.Get("fx/smoke_puff"),
        Colors = [Palette.Lilac.WithAlpha(0.7f), Color.Rgb(0xb9b3d6).WithAlpha(0.6f)],
        Burst = 6,
        Life = (0.6f, 0.9f),
        Speed = (0.5f, 1.5f),
        Size = (0.7f, 1.1f),
        EndScale = 1.7f,
        Gravity = -2,
    });

    public static ParticleEmitter SpongeSquish { get; } = Make("SpongeSquish", new ParticleStyle
    {
        Sprite = Art.Get("fx/droplet"),
        Colors = [Palette.Sky, Palette.Blue, White],
        Burst = 8,
        Life = (0.4f, 0.6f),
        Speed = (2.5f, 4.5f),
        Size = (0.25f, 0.4f),
        Gravity = 12,
    });

    /// <summary>
    /// The ring doubles in 0.25 and is gone first; the droplets, up to 0.45, carry the rest of the
    /// pop.
    /// </summary>
    public static ParticleEmitter BubblePop { get; } = Make(
        "BubblePop",
        new ParticleStyle
        {
            Sprite = Art.Get("fx/ring"),
            Colors = [Color.Rgb(0xd8f6ff).WithAlpha(0.9f)],
            Burst = 1,
            Life = (0.25f, 0.25f),
            Size = (1, 1),
            EndScale = 2,
            FadeFrom = 0.2f,
        },
        new ParticleStyle
        {
            Sprite = Art.Get("fx/droplet"),
            Colors = [Color.Rgb(0xd8f6ff), Palette.Sky],
            Burst = 6,
            Life = (0.3f, 0.45f),
            Speed = (2.5f, 4),
            Size = (0.2f, 0.3f),
            Gravity = 8,
        });

    public static ParticleEmitter MissionBurst { get; } = Make("MissionBurst", new ParticleStyle
    {
        Sprite = Art.Get("fx/star"),
        Colors = [Palette.Gold, Palette.Pink, White],
        Burst = 12,
        Life = (0.5f, 0.8f),
        Speed = (3, 6),
        Size = (0.35f, 0.6f),
        Spin = (-250, 250),
        EndScale = 0.4f,
        Drag = 1.5f,
    });

    /// <summary>For an item landing in its bucket: a flash of light and a few stars.</summary>
    public static ParticleEmitter ItemCollected { get; } = Make(
        "ItemCollected",
        new ParticleStyle
        {
            Sprite = Art.Get("fx/glow"),
            Colors = [Palette.Gold.WithAlpha(0.8f)],
            Burst = 1,
            Life = (0.4f, 0.4f),
            Size = (1.6f, 1.6f),
            EndScale = 2.2f,
            FadeFrom = 0.2f,
        },
        new ParticleStyle
        {
            Sprite = Art.Get("fx/sparkle"),
            Colors = [Palette.Gold, White],
            Burst = 8,
            Life = (0.4f, 0.6f),
            Speed = (2, 4.5f),
            Direction = (20, 160),
            Size = (0.3f, 0.5f),
            EndScale = 0.2f,
            Gravity = 3,
        });

    /// <summary>Every template, each once: the pools that the scene prepares.</summary>
    public static IReadOnlyList<ParticleEmitter> All { get; } =
    [
        PegSpark, PegBreak, BombBlast, ChopSlash, GravityPulse, PortalSwirl, ShieldGlint, SlimeSplash, TreasureCoins, TurretSmoke,
        MultiplierBurst, BonusConfetti, PhantomFade, SpongeSquish, BubblePop, MissionBurst, ItemCollected,
    ];

    /// <summary>The first style is the root's; further ones are parts below it, which play along with it.</summary>
    private static ParticleEmitter Make(string name, ParticleStyle style, params ParticleStyle[] parts)
    {
        // Only the root is moved forward; the parts are added without a position of their own and
        // so share its place.
        SceneObject root = Template.New(name, Layers.World).At(0, 0, InFront);
        // Playing on enable is off so that an instance stays quiet until it is told to play, even
        // when a pool switches it on.
        var emitter = root.Add(new ParticleEmitter { Style = style, PlayOnEnable = false });
        // Names count from 1, so the first extra style becomes Part1. With a single style the loop
        // does nothing and the root is the whole effect.
        for (int i = 0; i < parts.Length; i++)
            root.Child($"Part{i + 1}").Add(new ParticleEmitter { Style = parts[i], PlayOnEnable = false });
        // The root's emitter stands for the whole effect in the pools and in the list of
        // templates.
        return emitter;
    }
}
