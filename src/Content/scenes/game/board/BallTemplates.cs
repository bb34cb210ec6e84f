using Sound = SoundItemTumblix.SoundEnum;

namespace Tumblix.Content;

/// <summary>
/// The ball skins, in the shop's order, and the shields that bonuses put on balls. A ball is a glossy body with one face
/// sprite whose animations 0 to 7 are the face states, a trail in its own colour, and a collider child.
/// </summary>
public static class BallTemplates
{
    /// <summary>World units of the ball art's width that give a body of diameter 1.</summary>
    private const float ArtWidth = 96 / 58f;

    private static readonly Lazy<TumblixBallBase[]> s_skins = new(() =>
    [
        Skin("Classic", "balls/classic", Palette.Gold),
        Skin("Kitten", "balls/kitten", Palette.Pink),
        Skin("Ninja", "balls/ninja", Palette.Violet, Sound.SOUND_CURRENCY_COLLECTED_NINJA),
        Skin("Pirate", "balls/pirate", Palette.Red, Sound.SOUND_CURRENCY_COLLECTED_PIRATE),
        Skin("Princess", "balls/princess", Palette.Rose, Sound.SOUND_CURRENCY_COLLECTED_PRINCESS),
        Skin("Astronaut", "balls/astronaut", Palette.Blue),
        Skin("Strawberry", "balls/strawberry", Palette.Red),
        Skin("Viking", "balls/viking", Palette.Orange),
    ]);

    private static readonly Lazy<SceneObject> s_shield = new(() => Shield("BallShield", "balls/shield_plain"));
    private static readonly Lazy<SceneObject> s_fire_shield = new(() => Shield("BallFireShield", "balls/shield_fire"));

    /// <summary>Indices match the shop's ball items.</summary>
    public static TumblixBallBase[] Skins => s_skins.Value;

    /// <summary>A bubble of protection around a ball: a slime in its bucket does not hurt.</summary>
    public static SceneObject ShieldTemplate => s_shield.Value;

    /// <summary>A shield that also melts the slime the ball lands on.</summary>
    public static SceneObject FireShieldTemplate => s_fire_shield.Value;

    /// <summary>The face states in the ball's order: idle, hit, two redeems, two misses, two ways of leaving a bucket.</summary>
    public static SpriteAnimation[] FaceAnimations() =>
    [
        Face("idle", 0.35f, "faces/blink", "faces/idle"),
        Face("hit", 0.45f, "faces/hit"),
        Face("redeem_from_idle", 0.6f, "faces/redeem_from_idle"),
        Face("redeem_from_hit", 0.6f, "faces/redeem_from_hit"),
        Face("miss_from_idle", 0.6f, "faces/miss_from_idle"),
        Face("miss_from_hit", 0.6f, "faces/miss_from_hit"),
        Face("leave_bucket", 0.5f, "faces/leave_bucket", "faces/idle"),
        Face("leave_bucket_from_miss", 0.5f, "faces/leave_bucket_from_miss", "faces/idle"),
    ];

    private static TumblixBallBase Skin(string name, string art, Color trail, Sound coin_sound = Sound.SOUND_CURRENCY_COLLECTED)
    {
        SceneObject ball = Template.New("Ball" + name, Layers.World).Tagged(BoardTags.BALL);
        ball.Add(new RigidBody { Mass = 1, FreezeRotation = true });

        // The face is the ball's first sprite, which a ball without face parts animates by state number.
        ball.Picture("faces/idle", 0, 0, ArtWidth).Named("Face").AtZ(-0.02f).Animated(FaceAnimations());
        ball.Picture(art, 0, 0, ArtWidth).Named("Body");
        ball.Child("Trail", 0, 0, 0.05f).Add(new TrailRenderer { Color = trail.WithAlpha(0.55f), Width = 0.7f, Duration = 0.35f });
        CircleCollider collider = ball.Child("Collider").Tagged(BoardTags.BALL).Add(new CircleCollider { Radius = 0.5f, Bounce = 0.5f });
        return ball.Add(new TumblixBallBase { m_ball_collider = collider, m_currency_collected_sound = coin_sound });
    }

    private static SceneObject Shield(string name, string art)
    {
        SceneObject shield = Template.New(name, Layers.World);
        shield.Picture(art, 0, 0, ArtWidth * 1.25f).Named("Picture").AtZ(-0.04f);
        return shield;
    }

    private static SpriteAnimation Face(string name, float seconds, params string[] frames) =>
        new([.. frames.Select(Art.Get)])
        {
            Name = name,
            FramesPerSecond = frames.Length / seconds,
            End = AnimationEnd.HoldLastFrame,
        };
}
