/*
 * Equips the star manager with what it needs to move and perform: waypoints, a touch button,
 * animation templates, a table of events and two sparkle effects. Build is the entry; it places
 * the star on a rig, then fills the manager's fields and returns it. Animations come from Once and
 * Loop, which share Clip, while LevelUp, LevelUpText and TapMe add pictures or words of their own.
 * The sparkles hang on the guide and not on the star, so they stay at their buttons when it moves.
 */
using Destinations = StarManager.Destinations;
using HelpItemType = StarManager.HelpItemType;

namespace Tumblix.Content;

/// <summary>
/// The guide star: its rig of waypoints over the buckets and under the HUD, every animation it plays, and the sparkles
/// that it lights over the shop and context buttons.
/// </summary>
public static class GuideStar
{
    public const string StarButtonName = "StarButton";

    /// <summary>Its standing height: just above the bucket mouths.</summary>
    public const float StandY = -8.75f;

    private const float TopY = 10.9f;
    private const float StarSize = 2.5f;
    /// <summary>
    /// One x for each bucket, from left to right. The order matters twice: Build turns the index
    /// into a destination, and the last entry is where the star starts.
    /// </summary>
    private static readonly float[] BucketX = [-6.8f, -3.4f, 0, 3.4f, 6.8f];

    /// <summary>
    /// The star must be added to its object before the lines that use star.Object to hang the
    /// message parent and the button on it.
    /// </summary>
    public static StarManager Build(SceneObject guide, StarManager star)
    {
        SceneObject rig = guide.Child("StarRig", 0, 0, Depth.Star);
        List<StarManager.Waypoint> waypoints = [];
        // The cast relies on the first five values of Destinations being the buckets from left to
        // right. A value put in before them would give the waypoints the wrong names without any
        // error.
        for (int i = 0; i < BucketX.Length; i++)
            waypoints.Add(Waypoint(rig, (Destinations)i, BucketX[i], StandY));
        waypoints.Add(Waypoint(rig, Destinations.TOP_LEFT, -5.6f, TopY));
        waypoints.Add(Waypoint(rig, Destinations.TOP_RIGHT, 3.6f, TopY));

        // The star shares the waypoints' parent, so their local positions can be compared
        // directly. It starts exactly on the fifth bucket's waypoint, at 6.8.
        rig.Child("Star", BucketX[^1], StandY).Add(star);
        star.m_waypoints = waypoints;
        star.m_message_parent = star.Object.Child("MessageParent", 0, 1.8f);
        // A child of the star, so the touch area of 2.5 by 2.5 travels with it. Dipping is turned
        // off here and the click sound just below, which leaves the star without the usual button
        // response.
        UIButton button = star.Object.Child(StarButtonName, 0, 0, 10)
            .Touchable(new UIButton { Dips = false }, StarSize, StarSize);
        button.ClickSound = null;
        star.m_star_button = button;

        // Despite its name this clip has an end: two frames at 2.5 a second take 0.8 seconds a
        // pass, and the number of repeats is limited. Walk and Fly are the endless ones.
        star.m_idle_loop_animation_prefab = Once("IdleLoop", ["star/idle_0", "star/idle_1"], 2.5f, repeats: 4);
        star.m_high_score_idle_loop_animation_prefab = Once("HighScoreIdleLoop", ["star/cheer_0", "star/idle_1"], 2.5f, repeats: 4);
        star.m_walk_animation_prefab = Loop("Walk", ["star/walk_0", "star/walk_1", "star/walk_2", "star/walk_3"], 8);
        star.m_fly_animation_prefab = Loop("Fly", ["star/fly_0", "star/fly_1"], 6);
        star.m_idle_interrupt_animation_prefabs =
        [
            Once("Blink", ["star/idle_0", "star/blink", "star/idle_0", "star/blink"], 5),
            Once("Wave", ["star/wave_0", "star/wave_1"], 4, repeats: 2),
            Once("Doze", ["star/sleep_0", "star/sleep_1"], 1.5f, repeats: 2),
        ];
        star.m_high_score_idle_interrupt_animation_prefabs =
        [
            Once("Hooray", ["star/cheer_0", "star/cheer_1"], 6, repeats: 3),
            Once("ProudWave", ["star/wave_1", "star/cheer_1"], 4, repeats: 2),
        ];
        star.m_level_up_text_anim_prefab = LevelUpText();
        star.m_help_items = Events();
        star.m_shop_button_particle_fx = ButtonSparkles(guide, "ShopButtonSparkles", 6.75f);
        // Both coordinates come from InterfaceScene, so these sparkles follow the context button
        // if its place changes there. The shop button's are written out: x here, y as the default
        // in ButtonSparkles.
        star.m_context_button_particle_fx =
            ButtonSparkles(guide, "ContextButtonSparkles", InterfaceScene.ContextButtonPlace.X, InterfaceScene.ContextButtonPlace.Y);
        return star;
    }

    private static StarManager.Waypoint Waypoint(SceneObject rig, Destinations place, float x, float y) => new()
    {
        m_location_description = place,
        m_destination_location = rig.Child("Waypoint_" + place, x, y),
    };

    /// <summary>
    /// Links each kind of event to the place where the star performs and the animation it plays
    /// there. The three misses name NONE in place of a waypoint. Each call builds new templates, so
    /// Build calls it once and keeps the list.
    /// </summary>
    private static List<StarManager.HelpItemInfo> Events() =>
    [
        Event(HelpItemType.HIGH_SCORE, Destinations.BUCKET5, Once("Cheer", ["star/surprised", "star/cheer_0", "star/cheer_1"], 6, repeats: 2)),
        Event(HelpItemType.RARE_PRIZE, Destinations.BUCKET5, Once("Gasp", ["star/surprised", "star/point_0", "star/point_1"], 4, repeats: 3)),
        Event(HelpItemType.LEVEL_UP, Destinations.BUCKET3, LevelUp()),
        Event(HelpItemType.HELP, Destinations.BUCKET3, Once("Talk", ["star/talk_0", "star/talk_1"], 5, repeats: 4)),
        Event(HelpItemType.HELP_ANIMATION, Destinations.BUCKET3, TapMe()),
        Event(HelpItemType.MULT_MISS, Destinations.NONE, Once("Sulk", ["star/sad_0", "star/sad_1"], 3, repeats: 2)),
        Event(HelpItemType.SCORE_MISS, Destinations.NONE, Once("Dizzy", ["star/dizzy_0", "star/dizzy_1"], 5, repeats: 3)),
        Event(HelpItemType.HIGH_SCORE_MISS, Destinations.NONE, Once("Heartbreak", ["star/surprised", "star/sad_0", "star/sad_1", "star/sad_0"], 3, repeats: 1)),
        Event(HelpItemType.CONTEXT_SENSITIVE_TIP, Destinations.TOP_RIGHT, Once("PointContext", ["star/point_0", "star/point_1"], 4, repeats: 5)),
        Event(HelpItemType.SHOP_TIP, Destinations.TOP_RIGHT, Once("PointShop", ["star/point_1", "star/point_0"], 4, repeats: 5)),
        Event(HelpItemType.MISSION_TIP, Destinations.TOP_RIGHT, Once("MissionWave", ["star/wave_0", "star/wave_1", "star/talk_0"], 4, repeats: 3)),
    ];

    private static StarManager.HelpItemInfo Event(HelpItemType type, Destinations destination, KitSprite animation) =>
        new() { bonus_type = type, destination = destination, help_animation_prefab = animation };

    /// <summary>The celebration: its direct children burst into view with it.</summary>
    private static KitSprite LevelUp()
    {
        // Two frames at six a second, played once and repeated five times, last 6 × 2 / 6 = 2
        // seconds. The clips on the rays and sparkles end at 2 as well, so a change to the frames,
        // speed or repeats should be carried over to them.
        KitSprite cheer = Once("LevelUp", ["star/cheer_0", "star/cheer_1"], 6, repeats: 5);
        SceneObject root = cheer.Object;
        KitSprite rays = root.Picture("fx/sunburst", 0, 0.2f, 5.2f).Named("Rays").AtZ(0.2f).Tinted(Palette.Gold);
        rays.Object.WithClips(false, new TransformClip { Rotation = new Curve((0, 0), (2, -90)), Scale = Curve.Smooth((0, 0.4f), (0.3f, 1.1f), (2, 1)) });
        (float X, float Y, float Size, Color Tint)[] sparkles = [(-1.7f, 1.4f, 0.9f, Palette.Gold), (1.8f, 1.1f, 0.7f, Palette.Pink), (0.3f, 2.2f, 0.8f, Color.White)];
        for (int i = 0; i < sparkles.Length; i++)
        {
            (float x, float y, float size, Color tint) = sparkles[i];
            // Each sparkle starts 0.15 seconds after the one before. The third waits until 0.3,
            // swells to 1.3 at 0.55, settles at 0.8, and shrinks from 1.6 with the others. The
            // keys stay in time order for up to eight sparkles; a ninth would settle at 1.7, after
            // the shrinking starts.
            float at = 0.15f * i;
            root.Picture("fx/sparkle", x, y, size).Named("Sparkle" + i).AtZ(-0.1f).Tinted(tint).Object.WithClips(false, new TransformClip
            {
                Scale = Curve.Smooth((0, 0), (at, 0), (at + 0.25f, 1.3f), (at + 0.5f, 1), (1.6f, 1), (2, 0)),
                Rotation = new Curve((0, 0), (2, 120)),
            });
        }

        return cheer;
    }

    /// <summary>The banner that follows the celebration; it reads the right way round whichever way the star faces.</summary>
    private static KitSprite LevelUpText()
    {
        // Built by hand and not through Once, because it needs the tag that TapMe also carries:
        // these are the two star animations with words on them.
        SceneObject root = Template.New("LevelUpText").Tagged("Text on Animation");
        KitSprite star = root.Showing("star/cheer_1", StarSize).Animated(Clip("LevelUpText", ["star/cheer_1", "star/wave_1"], 3, 3, AnimationEnd.HoldLastFrame));
        SceneObject banner = root.Picture("ui/button_highlight", 0, 2.3f, 6.4f, 1.7f).Named("Banner").Object;
        banner.Label("Level up!", TextStyle.White, 0.95f, 0, Buttons.FaceLift, 5.6f);
        return star;
    }

    /// <summary>Waits for a tap: it runs through its loops, then stays on its first animation with its hint showing.</summary>
    private static KitSprite TapMe()
    {
        SceneObject root = Template.New("TapMe").Tagged("Text on Animation");
        // The one clip here that ends with PlayDefault; the others hold their last frame. The hint
        // and the hand have looping clips of their own, 1 and 0.8 seconds long, so their movement
        // does not depend on this clip's count.
        KitSprite star = root.Showing("star/wave_0", StarSize)
            .Animated(Clip("TapMe", ["star/wave_0", "star/wave_1"], 4, 1, AnimationEnd.PlayDefault));
        SceneObject hint = root.Picture("ui/speech", 0, 2.35f, 4.6f, 1.6f).Named("Hint").Object;
        hint.Saying("Tap me!", TextStyle.Ink, 0.7f, 4);
        hint.WithClips(true, new TransformClip { Y = Curve.Smooth((0, 0), (0.5f, 0.15f), (1, 0)), Loops = true });
        root.Picture("icons/hand", 1.1f, -0.6f, 1.3f).Named("Hand").Object
            .WithClips(true, new TransformClip { Y = Curve.Smooth((0, 0), (0.4f, -0.25f), (0.8f, 0)), Loops = true });
        return star;
    }

    /// <summary>
    /// Returns the anchor with the effect idle beneath it: it does not play by itself, so it has to
    /// be started through the manager's field. The default y is the height used for the shop
    /// button.
    /// </summary>
    private static SceneObject ButtonSparkles(SceneObject guide, string name, float x, float y = 13.9f)
    {
        SceneObject anchor = guide.Child(name, x, y, 10);
        anchor.Particles("Sparkles", new ParticleStyle
        {
            Sprite = Art.Get("fx/sparkle"),
            Colors = [Palette.Gold, Color.White, Palette.Pink],
            Rate = 14,
            Duration = 1,
            Loops = true,
            Life = (0.5f, 0.9f),
            Speed = (0.6f, 1.6f),
            Size = (0.35f, 0.7f),
            Radius = (0.6f, 1.1f),
            Spin = (-90, 90),
            EndScale = 0.2f,
        }, playsByItself: false);
        return anchor;
    }

    /// <summary>
    /// The first frame doubles as the picture shown at rest, so the list must not be empty. With no
    /// repeats given, as for Blink, the frames are played through once.
    /// </summary>
    private static KitSprite Once(string name, string[] frames, float framesPerSecond, int repeats = 0) =>
        Template.New(name).Showing(frames[0], StarSize).Animated(Clip(name, frames, framesPerSecond, repeats, AnimationEnd.HoldLastFrame));

    private static KitSprite Loop(string name, string[] frames, float framesPerSecond) =>
        Template.New(name).Showing(frames[0], StarSize).Animated(Clip(name, frames, framesPerSecond, SpriteAnimation.Endless, AnimationEnd.HoldLastFrame));

    /// <summary>
    /// Looks up each frame by its art name, in order; a name listed twice, as in Blink, simply
    /// shows again. The length of a pass is the number of frames divided by the speed, so Blink
    /// takes 4 / 5 = 0.8 seconds.
    /// </summary>
    private static SpriteAnimation Clip(string name, string[] frames, float framesPerSecond, int repeats, AnimationEnd end) =>
        new([.. frames.Select(Art.Get)]) { Name = name, FramesPerSecond = framesPerSecond, LoopCount = repeats, End = end };
}
