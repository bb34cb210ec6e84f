namespace Tumblix.Content;

/// <summary>
/// The two screens between launch and play: the welcome-back card with the balls regained and the regeneration
/// rates, and the first run's tutorial, which teaches dropping, flinging and the buckets before it can be closed.
/// </summary>
public static class WelcomeScreens
{
    public const string WelcomeName = "WelcomeScreen";
    public const string TutorialName = "StartupTutorial";

    // The animated logo is placed by code at this local position and scale under its parent.
    private static readonly Vector3 LogoPlacement = new(3.525829f, 14.45409f, -1.03129f);
    private const float LogoScale = 0.01925944f;
    private const float LogoWidth = 9.4f;
    private const float LogoY = 12.1f;
    private const int NewPlayerBallLimit = 30;

    public static WelcomeScreen BuildWelcome(SceneObject guide, WelcomeScreen welcome)
    {
        Modal modal = guide.Modal(WelcomeName, "Welcome back!", 15.6f, 17.4f);
        SceneObject card = modal.Card;
        modal.Root.Add(welcome);
        // Before anything is stored, the limit shown is the one a new player starts with.
        welcome.m_max_consumables = NewPlayerBallLimit;

        // The parent stands so far from the logo's spot that the placement above lands the logo over the card.
        welcome.m_animated_logo_parent = modal.Root.Child("LogoParent", -LogoPlacement.X, LogoY - LogoPlacement.Y, 0);
        SceneObject logo = Template.New("AnimatedLogo");
        logo.Showing("brand/logo", LogoWidth / LogoScale);
        logo.WithClips(true, new TransformClip { Rotation = Curve.Smooth((0, -2), (1.2f, 2), (2.4f, -2)), Loops = true });
        welcome.m_animated_logo_prefab = logo;

        welcome.m_sprite_animated_logo = card.Picture("star/wave_0", -5.2f, 5.2f, 3.4f).Named("WelcomeStar")
            .Animated(Animation.Once("star/wave", 4, repeats: 3));
        card.Paragraph("Your balls keep coming back, even while you are away.", TextStyle.Body, 0.72f, 1.4f, 5.6f, 9.6f, 2.2f);

        card.Tile(Palette.Sky, 0, 1.4f, 13.2f, 4.6f).Named("BallsTile");
        card.Picture("icons/ball", -5.1f, 2.2f, 1.8f).Named("BallIcon");
        welcome.m_text_consumable_regen_display = card.Label("0", TextStyle.Ink, 1.5f, -3.8f, 2.25f, 4.4f, TextAlign.Left).Named("BallCount");
        // The limit stands apart from the count, not under a slash: a stock above it (a new player's starting balls,
        // a like reward) then reads as more than the refill, not as a fraction over one.
        card.Label("Refills up to", TextStyle.Caption, 0.55f, 1.2f, 2.8f, 5, TextAlign.Left).Named("BallMaxCaption");
        welcome.m_text_consumable_max_display = card.Label("0", TextStyle.Ink, 0.95f, 1.2f, 1.85f, 5, TextAlign.Left).Named("BallMax");
        welcome.m_consumable_progress_bar = card.Bar(Palette.Green, 0, 0.1f, 11.4f, 0.8f);

        RateRow(card, "icons/clock", "While away", -2.6f, out welcome.m_text_consumable_regen_rate_offline_display);
        RateRow(card, "icons/hand", "While playing", -4.6f, out welcome.m_text_consumable_regen_rate_online_display);

        card.Button("WelcomePlayButton", "Play", ButtonSkin.Confirm, 0, -7.2f, 7.4f, 2, welcome.dismiss_welcome_screen);
        return welcome;
    }

    public static StartupTutorialPopUp BuildTutorialTemplate()
    {
        SceneObject root = Template.New(TutorialName).At(0, 0, Depth.Modal);
        SceneObject background = root.Dimmer();
        SceneObject card = root.Card(0, -0.9f, 16.4f, 22.4f).Named("Card").Object;
        card.Ribbon("How to play", 11.2f, 10.4f);

        Step(card, 7.3f, Palette.Sky, "Tap above the pegs to drop a ball.", GuidePictures.Tap);
        Step(card, 2.6f, Palette.Lilac, "Or drag and let go to fling it like a slingshot!", GuidePictures.Fling);
        Step(card, -2.1f, Palette.Mint, "Each peg you hit scores. The bucket it lands in holds your win: coins, prizes, puzzle pieces and powers.", GuidePictures.Bucket);

        var dots = new SceneObject?[2];
        SceneObject waiting = card.Child("Waiting", 0, -8.9f);
        waiting.Label("Get ready", TextStyle.Caption, 0.7f, -0.7f, 0);
        for (int i = 0; i < dots.Length; i++)
            dots[i] = waiting.Picture("ui/page_dot", 1.6f + i * 0.6f, -0.12f, 0.36f).Named("Dot" + i).Tinted(Palette.Brown).Object;
        waiting.Add(new TutorialAnimationTumblix { m_animating_dots = dots, m_background = background });

        UIButton close = card.Button("TutorialCloseButton", "Let's play!", ButtonSkin.Confirm, 0, -8.9f, 8.4f, 2.1f);

        // The sign holds the button's place until it comes.
        waiting.Add(new GivesWay { To = close.Object });
        return root.Add(new StartupTutorialPopUp { m_close_button = close });
    }

    private static void RateRow(SceneObject card, string icon, string caption, float y, out TextRenderer? text)
    {
        card.Picture(icon, -5.6f, y, 1.3f).Named(caption.Replace(" ", "", StringComparison.Ordinal) + "Icon");
        card.Label(caption, TextStyle.Caption, 0.6f, -4.4f, y + 0.42f, 10.6f, TextAlign.Left).Named("Caption");
        text = card.Label("", TextStyle.Ink, 0.72f, -4.4f, y - 0.3f, 10.6f, TextAlign.Left).Named("Rate");
    }

    private static void Step(SceneObject card, float y, Color ground, string text, Action<SceneObject> picture)
    {
        SceneObject tile = card.Tile(ground, -4.6f, y, 5.6f, 4.2f).Named("StepPicture").Object;
        picture(tile);
        card.Paragraph(text, TextStyle.Body, 0.74f, 3.1f, y, 8.4f, 4);
    }
}
