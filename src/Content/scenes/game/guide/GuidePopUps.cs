namespace Tumblix.Content;

/// <summary>The rate-us pop-up, in its two layouts, and the out-of-balls pop-up with its countdown and ways back.</summary>
public static class GuidePopUps
{
    public const string RateUsName = "RateUsPopup";
    public const string RespawnName = "RespawnPopup";
    public const string ShopButtonName = "RespawnShopButton";
    public const string LikeButtonName = "LikeUsButton";
    public const string VideoButtonName = "RespawnFreeBallsButton";

    public static RateUsPopup BuildRateUs(SceneObject guide, RateUsPopup rate)
    {
        Modal modal = guide.Modal(RateUsName, "Enjoying Tumblix?", 15.2f, 14.2f);
        SceneObject card = modal.Card;
        modal.Root.Add(rate);
        for (int i = 0; i < 5; i++)
        {
            card.Picture("icons/rate_star", (i - 2) * 2.3f, 4.1f, 2).Named("Star" + i).Object
                .WithClips(true, new TransformClip { Scale = Curve.Smooth((0, 0.2f), (0.15f + i * 0.08f, 0.2f), (0.35f + i * 0.08f, 1.15f), (0.5f + i * 0.08f, 1)) });
        }

        card.Paragraph("Tell others what you think with a rating in the store. It helps us a lot!", TextStyle.Body, 0.78f, 0, 1.2f, 12.4f, 2.8f);
        modal.CloseButton(rate.dismiss_pressed, "RateUsCloseButton");

        SceneObject plain = card.Child("DefaultLayout");
        plain.Button("RateUsButton", "Rate us", ButtonSkin.Confirm, 0, -2.6f, 7.6f, 2, rate.rate_us_pressed);
        plain.Button("RateUsLaterButton", "Not now", ButtonSkin.Neutral, 0, -5.1f, 6, 1.6f, rate.dismiss_pressed);
        rate.m_default_layout = plain;

        SceneObject ticked = card.Child("DontAskLayout");
        ticked.Button("RateUsButton", "Rate us", ButtonSkin.Confirm, 0, -2.3f, 7.6f, 2, rate.rate_us_pressed);
        UIButton box = ticked.Picture("ui/tile", -3.2f, -5, 1.4f, 1.4f).Named("DontAskBox").AsButton(rate.dont_ask_again_pressed);
        rate.m_dont_ask_again_checkmark = box.Object.Picture("icons/tick", 0, 0.1f, 1.2f).Named("Tick").Object;
        ticked.Label("Don't ask again", TextStyle.Body, 0.72f, 1.2f, -5, 6.6f, TextAlign.Left);
        rate.m_dont_ask_again_layout = ticked;
        return rate;
    }

    /// <param name="main">The manager that holds the shop panel.</param>
    public static RespawnPopupScreen BuildRespawn(SceneObject guide, RespawnPopupScreen respawn, PanelManager? main)
    {
        Modal modal = guide.Modal(RespawnName, "Out of balls!", 15.2f, 21.4f);
        SceneObject card = modal.Card;
        modal.Root.Add(respawn);
        respawn.m_main_panel_manager = main;
        respawn.m_cheapest_buy_grabs_button = CheapestBallPack();
        modal.CloseButton(respawn.dismiss_respawn_popup_button, "RespawnCloseButton");

        respawn.m_star_sprite = card.Picture("star/sad_0", -4.4f, 6.0f, 3.6f).Named("SadStar")
            .Animated(Animation.Once("star/sad", 3, repeats: 3));
        card.Label("Next ball in", TextStyle.Caption, 0.75f, 2.2f, 7.0f, 7).Named("NextBallCaption");
        card.Picture("icons/clock", 0.2f, 5.3f, 1.5f).Named("ClockIcon");
        respawn.m_respawn_timer = card.Label("0:60", TextStyle.Ink, 1.6f, 3.5f, 5.3f, 4.4f).Named("RespawnTimer");
        card.Paragraph("Wait for the next ball, or get more right now:", TextStyle.Body, 0.72f, 0, 2.5f, 12.4f, 1.8f);

        // A video's balls make a ball droppable again, which closes the pop-up by itself; analytics know the button
        // by its name.
        var video = new FreeConsumablesButton { m_placement = IncentivizedManager.IncentivizedPlacements.OutOfBalls };
        UIButton video_button = WithIcon(
            card.Button(VideoButtonName, $"Video: +{IncentiveRewardBalls.VIDEO_AD_REWARD} balls", ButtonSkin.Reward, 0, -0.4f, 11, 2.1f, video.show_free_consumables), "icons/video");
        video_button.Object.Add(video);

        // The shop's button comes last: it is hidden while the game has no shop to go to.
        respawn.m_like_us_button = WithIcon(
            card.Button(LikeButtonName, "Like us: +20 balls", ButtonSkin.Neutral, 0, -3.2f, 11, 2.1f, respawn.like_us_button), "icons/thumbs_up");
        respawn.m_go_to_shop_button = WithIcon(card.Button(ShopButtonName, "Get more balls", ButtonSkin.Highlight, 0, -6.0f, 11, 2.1f), "icons/shop");
        card.Label("Balls come back by themselves, even while you are away.", TextStyle.Caption, 0.6f, 0, -8.7f, 13);
        return respawn;
    }

    /// <summary>
    /// The shop's cheapest ball pack, priced from the table that the shop builds its packs from: the shop itself comes
    /// from a later scene.
    /// </summary>
    private static ShopItemBase CheapestBallPack()
    {
        ShopTable.PackRow pack = ShopTable.BallPacks.MinBy(row => row.Coins)!;
        return Template.New("CheapestBallPack").Add(new ShopItemWithDelegate { m_currency_cost = pack.Coins });
    }

    /// <summary>An icon at the left end, and the caption moved clear of it.</summary>
    private static UIButton WithIcon(UIButton button, string icon)
    {
        button.Object.Picture(icon, -4.2f, Buttons.FaceLift, 1.45f).Named("Icon");
        TextRenderer caption = button.Caption();
        caption.Object.LocalPosition = new Vector3(0.8f, Buttons.FaceLift, 0);
        (caption.Size, caption.Box) = (0.85f, new Vector2(8, 0));
        return button;
    }
}
