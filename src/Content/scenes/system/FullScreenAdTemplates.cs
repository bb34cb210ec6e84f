/*
 * Builds two full-screen ads in the same three steps: Begin makes the root with its backdrop, link
 * and screen component, the builder adds its own content, and Finish adds the top bar and the
 * click notice. Finish must come last but needs the link from Begin, since it fills in that link's
 * notice. The buttons are bound to the link and screen of their own ad, so both must exist before
 * any content is added. The video also hands its shots and its two card states to an
 * AdVideoPlayer.
 */
using Tumblix.Platform.Ads;

namespace Tumblix.Content;

/// <summary>The simulated interstitial and video. Their wares are made up.</summary>
internal static class FullScreenAdTemplates
{
    public const string ClickNotice = "Only pretend: there is nothing to buy.";

    private const float TopBarY = 14.4f;

    public static SceneObject BuildInterstitial()
    {
        FullScreenAdScreen screen = Begin("InterstitialAd", "ui/sky");
        SceneObject root = screen.Object;
        root.Picture("fx/sunburst", 0, 2.4f, 30).Tinted(Palette.Gold.WithAlpha(0.4f)).Moving(new() { DegreesPerSecond = 8 });
        root.Picture("fx/glow", 0, 2.4f, 18).Tinted(Palette.Orange.WithAlpha(0.6f));
        root.Label("Dragon Toast", TextStyle.Gold, 2.2f, 0, 10, 16.4f);
        root.Label("Golden in a single puff!", TextStyle.White, 0.95f, 0, 7.9f, 16);
        root.Picture("ads/toast", 0, 2.2f, 9).Moving(new() { Bob = 0.25f, SwayDegrees = 4, Period = 2.6f });
        root.Picture("prizes/magic_dragon", -5.6f, -1.4f, 5).Moving(new() { Bob = 0.12f, Period = 1.3f });
        Sparkles(root, (-6.2f, 5.2f), (6.3f, 4.6f), (6.6f, -1.2f));

        SceneObject card = root.Card(0, -9.4f, 15.4f, 9).Object;
        card.Label("Breakfast, breathed fresh", TextStyle.Ink, 0.95f, 0, 3.2f, 14);
        card.Paragraph("One small dragon. One slice of bread.\nNo plug needed.", TextStyle.Caption, 0.65f, 0, 1.6f, 13.6f, 2);
        // Positions are relative to the card. This button ends at y = -1.4 and the next begins at
        // -1.65, so their faces leave a gap of 0.25.
        card.Button("AdLinkButton", "Learn more", ButtonSkin.Highlight, 0, -0.5f, 9, 1.8f, screen.Link.Follow);
        card.Button("AdContinueButton", "Back to the game", ButtonSkin.Confirm, 0, -2.65f, 11, 2, screen.Close);
        return Finish(screen, "Simulated advertisement");
    }

    public static SceneObject BuildVideo()
    {
        FullScreenAdScreen screen = Begin("VideoAd", "backdrops/space");
        SceneObject root = screen.Object;
        SceneObject[] shots = [BoredShot(root), FlightShot(root), MoonShot(root)];

        SceneObject card = root.Card(0, -9.6f, 15.4f, 7.4f).Object;
        // Playing and Ended occupy the same card and start as opposites, one active and one not.
        // What belongs to one state must go under its holder; the progress bar hangs on the card
        // itself, so switching the holders leaves it in place.
        SceneObject playing = card.Child("Playing");
        TextRenderer countdown = playing.Picture("ui/badge", -5.6f, 2, 2).Object.Label("", TextStyle.White, 1.1f);
        playing.Label("Watch to the end", TextStyle.Ink, 0.95f, 1.1f, 2.45f, 10.6f);
        playing.Label("Closing early gives no reward.", TextStyle.Caption, 0.6f, 1.1f, 1.4f, 10.6f);
        playing.Button("AdLinkButton", "Learn more", ButtonSkin.Highlight, 0, -1.8f, 9, 1.8f, screen.Link.Follow);
        SceneObject ended = card.Child("Ended").With<PopIn>().Inactive();
        ended.Label("Reward earned!", TextStyle.Ink, 1.2f, 0, 2, 13);
        ended.Button("AdCollectButton", "Collect", ButtonSkin.Confirm, 0, -1.8f, 9, 2, screen.Close);

        screen.Video = root.Add(new AdVideoPlayer
        {
            Shots = shots,
            Progress = card.Bar(Palette.Green, 0, 0.1f, 13.2f),
            Countdown = countdown,
            WhilePlaying = playing,
            WhenEnded = ended,
        });
        return Finish(screen, "Simulated video advertisement");
    }

    private static SceneObject BoredShot(SceneObject root)
    {
        SceneObject shot = Shot(root, "Need a holiday?", TextStyle.White);
        SceneObject ball = shot.Picture("balls/classic", 0, 1.2f, 10).Moving(new() { Bob = 0.3f, SwayDegrees = 8 }).Object;
        // The face is a child of the ball, so it bobs and sways along. A picture's width sets its
        // sprite size, not the object's scale, so the face has to repeat the ball's 10.
        ball.Picture("faces/miss_from_idle", 0, 0, 10);
        return shot;
    }

    private static SceneObject FlightShot(SceneObject root)
    {
        SceneObject shot = Shot(root, "Hop aboard!", TextStyle.White);
        // The holder drifts as a whole while each sparkle keeps its own spin. It moves down and
        // left, against the rocket's course, which makes the flight look faster.
        SceneObject stars = shot.Child("Stars");
        stars.Add(new AdMotion { Velocity = new Vector2(-2.4f, -2.4f) });
        Sparkles(stars, (-4, 6.5f), (1, 7.5f), (7.5f, 4), (5, 0), (8, -1));
        shot.Picture("prizes/space_rocket", -3.5f, -1.8f, 6.5f)
            .Moving(new() { Velocity = new Vector2(4.2f, 4), SwayDegrees = 3, Period = 0.4f });
        return shot;
    }

    private static SceneObject MoonShot(SceneObject root)
    {
        SceneObject shot = Shot(root, "Cheese Moon Holidays", TextStyle.Gold);
        shot.Label("Bring your own crackers.", TextStyle.White, 0.9f, 0, 8.2f, 16);
        shot.Picture("fx/glow", 0, 0, 17).Tinted(Palette.Gold.WithAlpha(0.5f));
        shot.Picture("ads/cheese_moon", 0, -0.4f, 9.6f).Moving(new() { SwayDegrees = 3, Period = 4 });
        SceneObject ball = shot.Picture("balls/astronaut", 0, 5.4f, 3.4f).Moving(new() { Bob = 0.4f, Period = 0.8f }).Object;
        ball.Picture("faces/redeem_from_idle", 0, 0, 3.4f);
        Sparkles(shot, (-6.4f, 4), (6.2f, 3), (-6, -3.6f));
        return shot;
    }

    private static SceneObject Shot(SceneObject root, string headline, TextStyle style)
    {
        // Every shot starts inactive, so none shows until it is switched on.
        SceneObject shot = root.Child("Shot").With<PopIn>().Inactive();
        shot.Label(headline, style, 1.7f, 0, 10, 16.4f);
        return shot;
    }

    private static FullScreenAdScreen Begin(string name, string backdrop)
    {
        // Smaller z is nearer: at -10 the ad lies in front of the banner at -5 and behind the
        // system dialog at -20. Children copy the layer when they are made, so it is set here
        // first.
        SceneObject root = Template.New(name, SystemScreens.Layer).At(0, 0, -10);
        root.Picture(backdrop).Object.Add(new TouchArea { Size = Layout.FullScreen });
        return root.Add(new FullScreenAdScreen { Link = root.Add<AdLink>() });
    }

    /// <summary>Adds what lies over every ad: the bar that marks it as simulated, and the notice for a click.</summary>
    private static SceneObject Finish(FullScreenAdScreen screen, string mark)
    {
        SceneObject root = screen.Object;
        root.Picture("ui/header", 0, Layout.HeaderBottom + 1.63f, Layout.FullScreen.X, 4);
        // The mark may fill x from -7.8 to 5.8; the close button's face begins at 6.5.
        root.Label(mark, TextStyle.White, 0.8f, -1, TopBarY, 13.6f);
        root.IconButton("AdCloseButton", "icons/close", ButtonSkin.Neutral, 7.4f, TopBarY, 1.8f, screen.Close);
        // The notice spans y from -4.8 to -3.2, just above the interstitial's card, whose top is
        // at -4.9, so it hides none of that card's buttons.
        screen.Link.Notice = root.Pill(0, -4, 15.4f, 1.6f).Named("Notice").Object.With<PopIn>().Inactive();
        screen.Link.Notice.Label(ClickNotice, TextStyle.White, 0.65f, width: 14.4f);
        return root;
    }

    private static void Sparkles(SceneObject parent, params (float X, float Y)[] places)
    {
        // The spin follows x: -74.4 degrees per second at x = -6.2 and 75.6 at 6.3, so the two
        // sides turn opposite ways, and a sparkle at x = 0 would stand still.
        foreach ((float x, float y) in places)
            parent.Picture("fx/sparkle", x, y, 1.4f).Moving(new() { DegreesPerSecond = 12 * x });
    }

    private static KitSprite Moving(this KitSprite picture, AdMotion motion)
    {
        picture.Object.Add(motion);
        return picture;
    }
}
