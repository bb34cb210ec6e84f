using Sound = SoundItemTumblix.SoundEnum;

namespace Tumblix.Content;

/// <summary>
/// The ball skins, in the shop's order, and the shields that bonuses put on balls. A ball is a glossy body with a face
/// that plays the row of <see cref="FaceTable"/> for each face state, a trail in its own colour, and a collider child.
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

    /// <summary>The one row of face animations that every skin's face plays, state by state.</summary>
    public static TumblixBallAnimationInfo.FaceAnimationInfoGroup FaceTable() => new()
    {
        idle_animation = State("idle", ""),
        bumpet_hit_animation = State("hit", Squash),
        redeem_from_idle_animation = State("redeem_from_idle", Hop),
        redeem_from_hit_animation = State("redeem_from_hit", Hop),
        miss_from_idle_animation = State("miss_from_idle", Shake),
        miss_from_hit_animation = State("miss_from_hit", Shake),
        leave_bucket_animation = State("leave_bucket", ""),
        leave_bucket_from_miss_animation = State("leave_bucket_from_miss", ""),
    };

    private const string Squash = "squash";
    private const string Hop = "hop";
    private const string Shake = "shake";

    // Sprite animations of the face, one a state; none loops, so that a new hit can always change the face.
    private static SpriteAnimation[] FaceAnimations() =>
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

    // How the face itself moves: a squash on a hit, a hop of joy, a shake of dismay.
    private static TransformClip[] FaceClips() =>
    [
        new TransformClip
        {
            Name = Squash,
            ScaleX = Curve.Smooth((0, 1), (0.08f, 1.18f), (0.3f, 1)),
            ScaleY = Curve.Smooth((0, 1), (0.08f, 0.82f), (0.3f, 1)),
        },
        new TransformClip { Name = Hop, Y = Curve.Smooth((0, 0), (0.15f, 0.12f), (0.3f, 0)), Scale = Curve.Smooth((0, 1), (0.15f, 1.12f), (0.3f, 1)) },
        new TransformClip { Name = Shake, X = Curve.Smooth((0, 0), (0.06f, -0.06f), (0.18f, 0.06f), (0.3f, -0.04f), (0.4f, 0)) },
    ];

    private static TumblixBallBase Skin(string name, string art, Color trail, Sound coin_sound = Sound.SOUND_CURRENCY_COLLECTED)
    {
        SceneObject ball = Template.New("Ball" + name, Layers.World).Tagged(BoardTags.BALL);
        ball.Add(new RigidBody { Mass = 1, FreezeRotation = true });

        KitSprite face = ball.Picture("faces/idle", 0, 0, ArtWidth).Named("Face").AtZ(-0.02f).Animated(FaceAnimations());
        face.Object.WithClips(false, FaceClips());
        ball.Picture(art, 0, 0, ArtWidth).Named("Body");
        ball.Child("Trail", 0, 0, 0.05f).Add(new TrailRenderer { Color = trail.WithAlpha(0.55f), Width = 0.7f, Duration = 0.35f });
        CircleCollider collider = ball.Child("Collider").Tagged(BoardTags.BALL).Add(new CircleCollider { Radius = 0.5f, Bounce = 0.5f });
        return ball.Add(new TumblixBallBase
        {
            m_face_sprites = [new TumblixBallBase.FaceSpriteInfo { face_sprite = face, animation_info_index = 0 }],
            m_ball_collider = collider,
            m_currency_collected_sound = coin_sound,
        });
    }

    private static SceneObject Shield(string name, string art)
    {
        SceneObject shield = Template.New(name, Layers.World);
        shield.Picture(art, 0, 0, ArtWidth * 1.25f).Named("Picture").AtZ(-0.04f);
        return shield;
    }

    private static TumblixBallAnimationInfo.FaceAnimationInfoGroup.FaceAnimationInfo State(string sprite, string clip) =>
        new() { sprite_animation_name = sprite, object_animation_name = clip };

    private static SpriteAnimation Face(string name, float seconds, params string[] frames) =>
        new([.. frames.Select(Art.Get)])
        {
            Name = name,
            FramesPerSecond = frames.Length / seconds,
            End = AnimationEnd.HoldLastFrame,
        };
}
