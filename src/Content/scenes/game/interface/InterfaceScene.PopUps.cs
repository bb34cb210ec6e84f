/*
 * Sets up everything the pop-up manager needs to fly texts and pictures across the screen.
 * BuildPopUps fills the manager's lists: font materials, one anchor and one flight curve for each
 * destination, and the bounces and rises that need no destination. FlightTo, Bounce and Rise all
 * go through Curve, which turns a row of numbers into a curve description. BuildEventBanners then
 * gives the interface manager one banner template for each game event. The lists are keyed by enum
 * values, so a new destination, motion or event needs its own entry here.
 */
using static PopUpDescriptions;

namespace Tumblix.Content;

/// <summary>The pop-up manager: its anchors, motion curves, floating texts and the banners of game events.</summary>
internal static partial class InterfaceScene
{
    /// <summary>
    /// Height of the centre anchors. The two event anchors stand 2 higher, at 4, so a banner 3.6
    /// high covers 2.2 to 5.8 there at its normal scale.
    /// </summary>
    private const float CentreY = 2;
    /// <summary>
    /// The card runs from -6.5 to 6.5. The positions inside Banner are fixed numbers that fit this
    /// width, such as the button's right edge at 5.9, so they must be changed along with it.
    /// </summary>
    private const float BannerWidth = 13;

    // The arc bulges to the right of the flight: a flight up from the board swings right, one along the HUD dips
    // below it instead of leaving the screen.
    private const float HudArc = -1.6f;

    private static void BuildPopUps(SceneBuilder scene, SceneObject root)
    {
        PopUpManager manager = scene.Place<PopUpManager>(root);
        GameUIManagerTumblix ui = scene.One<GameUIManagerTumblix>();
        ui.m_pop_up_manager = manager;
        manager.m_message_parent = root.Child("FlyingPopUps", 0, 0, Depth.Menu);
        // The parent for pooled texts is inactive, so a text that waits under it is not drawn.
        manager.m_pooled_text_mesh_parent = root.Child("IdleTexts").Inactive();

        SceneObject text = Template.New("FloatingText");
        text.Saying("", TextStyle.White, 0.85f);
        manager.m_text_mesh_prefab = text;
        manager.m_font_color_descriptions =
        [
            Font(PopUpManager.FontColors.WHITE, Color.White), Font(PopUpManager.FontColors.YELLOW, Palette.Gold),
            Font(PopUpManager.FontColors.ORANGE, Palette.Orange), Font(PopUpManager.FontColors.GREEN, Palette.Green),
        ];

        // Several slots share a place and differ only in their flight: what goes to SCORE ends at
        // half size after 0.75 seconds, while SCORE_NO_SHRINK ends at the same spot at full size
        // after 0.7.
        SceneObject anchors = root.Child("PopUpAnchors");
        (DestinationLocations Slot, Vector2 Place, float Z)[] places =
        [
            (DestinationLocations.CONSUMABLES, HudPlaces.Balls, Depth.HudAnchor),
            (DestinationLocations.CURRENCY, HudPlaces.Coins, Depth.HudAnchor),
            (DestinationLocations.SCORE, HudPlaces.Score, Depth.HudAnchor),
            (DestinationLocations.MULTIPLIER, HudPlaces.Multiplier, Depth.HudAnchor),
            (DestinationLocations.MENU_BUTTON, HudPlaces.Menu, Depth.HudAnchor),
            (DestinationLocations.XP_BAR, HudPlaces.Level, Depth.HudAnchor),
            (DestinationLocations.CENTER, new Vector2(0, CentreY), Depth.Menu),
            (DestinationLocations.CENTER_NO_GROW, new Vector2(0, CentreY), Depth.Menu),
            (DestinationLocations.SCORE_NO_SHRINK, HudPlaces.Score, Depth.HudAnchor),
            (DestinationLocations.MULTIPLIER_NO_SHRINK, HudPlaces.Multiplier, Depth.HudAnchor),
            (DestinationLocations.MENU_BUTTON_SHRINK, HudPlaces.Menu, Depth.HudAnchor),
            (DestinationLocations.CENTER_LONG_WAIT, new Vector2(0, CentreY), Depth.Menu),
            (DestinationLocations.CENTER_EVENT, new Vector2(0, CentreY + 2), EventBannerZ),
            (DestinationLocations.CENTER_EVENT_LONG_WAIT, new Vector2(0, CentreY + 2), EventBannerZ),
            (DestinationLocations.CENTER_BACK, new Vector2(0, CentreY), Depth.Page),
            (DestinationLocations.CENTER_SHORT_WAIT, new Vector2(0, CentreY), Depth.Menu),
        ];
        // Each row makes both the anchor and the matching GOTO_DESTINATION motion, so a slot
        // cannot get one without the other. A slot that FlightTo does not name, such as CURRENCY
        // or XP_BAR, takes its default curve: half size, no rest and the HUD arc.
        foreach ((DestinationLocations slot, Vector2 place, float z) in places)
        {
            SceneObject anchor = anchors.Child(slot.ToString(), place.X, place.Y, z);
            manager.m_destinations.Add(new DestinationDescription { m_location_description = slot, m_destination_location = anchor });
            manager.m_pop_up_motion_descriptions.Add(new PopUpMotionDescription
            {
                motion_type = PopUpMotions.GOTO_DESTINATION,
                destination_if_applicable = slot,
                curve_motion = FlightTo(slot),
            });
        }

        // These motions are relative moves, told apart by their motion type alone; the
        // GOTO_DESTINATION entries above share one type and are told apart by their slot.
        manager.m_pop_up_motion_descriptions.AddRange(
        [
            Bounce(PopUpMotions.BOUNCE_TOP_LEFT, -1, 1.5f, 0.6f),
            Bounce(PopUpMotions.BOUNCE_TOP_RIGHT, 1, 1.5f, -0.6f),
            Bounce(PopUpMotions.BOUNCE_BOTTOM_LEFT, -1, -1.1f, -0.5f),
            Bounce(PopUpMotions.BOUNCE_BOTTOM_RIGHT, 1, -1.1f, 0.5f),
            Rise(PopUpMotions.COLLECTABLE_COLLECTED, 2.2f, 0.55f, 1.35f, 0.15f),
            Rise(PopUpMotions.CURRENCY_COLLECTED, 1.7f, 0.5f, 1.2f, 0.1f),
            Rise(PopUpMotions.PRIZE_COLLECTED, 3.2f, 0.75f, 1.7f, 0.45f),
        ]);

        BuildEventBanners(ui);
    }

    /// <summary>
    /// The colour reaches the manager only as the material of an outlined text style in that fill.
    /// </summary>
    private static PopUpManager.FontDescriptions Font(PopUpManager.FontColors color, Color fill) =>
        new() { font_color = color, font_material = TextStyle.Outlined(fill).Material };

    /// <summary>Counters take what flies to them shrunk; the centre shows it grown, and holds it for a while.</summary>
    private static CurveDescription FlightTo(DestinationLocations slot) => slot switch
    {
        DestinationLocations.CENTER => Curve(MotionType.CUBIC_SPLINE, 0.6f, 1.5f, 1, 1.2f, 0.3f, -0.6f, 0.7f),
        DestinationLocations.CENTER_NO_GROW => Curve(MotionType.CUBIC_SPLINE, 0.6f, 1, 1, 1.2f, 0.3f, -0.6f, 0.7f),
        DestinationLocations.CENTER_LONG_WAIT => Curve(MotionType.CUBIC_SPLINE, 0.6f, 1.5f, 3, 1.2f, 0.3f, -0.6f, 0.7f),
        DestinationLocations.CENTER_SHORT_WAIT => Curve(MotionType.QUADRATIC, 0.5f, 1.3f, 0.35f, 0.8f),
        DestinationLocations.CENTER_BACK => Curve(MotionType.QUADRATIC, 0.6f, 1.2f, 1, 0.8f),
        DestinationLocations.CENTER_EVENT => Curve(MotionType.LINEAR, 0.35f, 1.05f, 1.6f),
        DestinationLocations.CENTER_EVENT_LONG_WAIT => Curve(MotionType.LINEAR, 0.35f, 1.05f, 3),
        DestinationLocations.SCORE_NO_SHRINK or DestinationLocations.MULTIPLIER_NO_SHRINK =>
            Curve(MotionType.QUADRATIC, 0.7f, 1, 0, HudArc),
        DestinationLocations.MENU_BUTTON_SHRINK => Curve(MotionType.QUADRATIC, 0.8f, 0.3f, 0, HudArc),
        _ => Curve(MotionType.QUADRATIC, 0.75f, 0.5f, 0, HudArc),
    };

    /// <summary>
    /// Gives the positional numbers their names. CENTER, for example, flies 0.6 seconds, ends at
    /// scale 1.5 and rests for 1; its bends are 1.2 at 0.3 of the way and -0.6 at 0.7, with
    /// opposite signs so that the path swings to one side and then the other. Quadratic curves pass
    /// just the first bend, and linear ones leave all four bend values at 0.
    /// </summary>
    private static CurveDescription Curve(
        MotionType kind, float seconds, float endScale, float rest, float arc = 0, float firstAlong = 0, float second = 0,
        float secondAlong = 0) => new()
        {
            m_motion_type = kind,
            m_time_for_motion = seconds,
            m_end_scale_of_motion = endScale,
            m_wait_after_completion = rest,
            m_quad_cubic_curve_value = arc,
            m_cubic_first_curve_max = firstAlong,
            m_cubic_second_curve_value = second,
            m_cubic_second_curve_max = secondAlong,
        };

    /// <summary>
    /// A short arc by a fixed displacement instead of a flight to an anchor; Curve does not take
    /// the displacement, so it is set afterwards. The sign of the arc turns with x, 0.6 for top
    /// left and -0.6 for top right, which makes the left and right bounces mirror images.
    /// </summary>
    private static PopUpMotionDescription Bounce(PopUpMotions motion, float x, float y, float arc)
    {
        CurveDescription curve = Curve(MotionType.QUADRATIC, 0.45f, 1, 0.1f, arc);
        (curve.m_displacement, curve.m_fixed_displacement) = (new Vector3(x, y, 0), true);
        return new PopUpMotionDescription { motion_type = motion, curve_motion = curve };
    }

    /// <summary>
    /// Goes straight up by a fixed height while it grows, then rests. PRIZE_COLLECTED has the
    /// largest numbers of the three rises: 3.2 up in 0.75 seconds, to scale 1.7, with a rest of
    /// 0.45.
    /// </summary>
    private static PopUpMotionDescription Rise(PopUpMotions motion, float height, float seconds, float endScale, float rest)
    {
        CurveDescription curve = Curve(MotionType.LINEAR, seconds, endScale, rest);
        (curve.m_displacement, curve.m_fixed_displacement) = (new Vector3(0, height, 0), true);
        return new PopUpMotionDescription { motion_type = motion, curve_motion = curve };
    }

    /// <summary>
    /// An event banner that is still up when a modal screen opens (an achievement as the last ball lands) stands in
    /// front of that screen, where its button can still be read and tapped, and under the system's own messages.
    /// </summary>
    private const float EventBannerZ = Depth.Modal - 1.5f;

    /// <summary>The banners of game events. A banner's button ends it early unless its raiser binds it otherwise.</summary>
    private static void BuildEventBanners(GameUIManagerTumblix ui)
    {
        SceneObject templates = Template.New("EventBanners");
        ui.m_event_pop_ups =
        [
            Banner(templates, PopUpManager.PopUpEvent.High_Score, "New high score!", "Your best run yet", null),
            Banner(templates, PopUpManager.PopUpEvent.Prize_Line_Complete, "Prize set complete!", "Trade it in on the prizes page", "PrizeLineButton"),
            Banner(templates, PopUpManager.PopUpEvent.Puzzle_Complete, "Puzzle complete!", "Every piece is in place", null, longStay: true),
            Banner(templates, PopUpManager.PopUpEvent.Item_Unlock, "Unlocked!", "A new item waits in the shop", "ItemButton", withIcon: true),
            Banner(templates, PopUpManager.PopUpEvent.Achievement_Unlock, "Achievement!", "Achievement unlocked", "AchievementButton"),
            Banner(templates, PopUpManager.PopUpEvent.Mission_Completed, "Mission complete!", "A new mission is ready", "MissionButton"),
        ];
    }

    /// <summary>
    /// Everything a banner shows is its own picture or a direct child of it, so that a paused pop-up manager, which
    /// switches two levels of renderers, hides the whole banner.
    /// </summary>
    private static PopUpManager.EventPopUp Banner(
        SceneObject templates, PopUpManager.PopUpEvent kind, string heading, string line, string? button, bool longStay = false,
        bool withIcon = false)
    {
        SceneObject banner = templates.Child(kind.ToString(), 0, 0, Depth.Menu);
        banner.Showing("ui/card", BannerWidth, 3.6f);
        banner.Picture("ui/button_highlight", 0, 1.75f, 9.6f, 2.2f).Named("Ribbon");
        banner.Label(heading, TextStyle.White, 1.05f, 0, 1.87f, 8.2f).Named("Title");
        // The raiser's icon goes at the left end (see GameUIManagerTumblix.popup_event).
        (float lineX, float lineWidth) = (button is null, withIcon) switch
        {
            (true, _) => (0f, 11.5f),
            (false, false) => (-1.7f, 8f),
            (false, true) => (0f, 5.6f),
        };
        // The text makes room for its neighbours. The button's left edge is at 2.9: beside it a
        // plain line spans -5.7 to 2.3, and one with an icon only -2.8 to 2.8, which frees the
        // left end. Without a button the line is centred and 11.5 wide, whatever withIcon says.
        banner.Paragraph(line, TextStyle.Body, 0.62f, lineX, -0.35f, lineWidth, 1.6f).Named("Line");
        if (button is not null)
        {
            UIButton view = banner.Picture(Buttons.ArtOf(ButtonSkin.Confirm), 4.4f, -0.35f, 3, 1.5f).Named(button).AsButton();
            // The manager is looked up at the moment of the tap, not when the banner is built; if
            // there is none, the tap does nothing.
            view.Action = () => GameUIManagerTumblix.get_instance_tumblix()?.destroy_active_popup(banner);
            // The caption is a child of the banner and not of the button, to stay within the two
            // levels that are switched; it therefore repeats the button's position and adds the
            // lift of its face.
            banner.Label("OK", TextStyle.White, 0.68f, 4.4f, -0.35f + Buttons.FaceLift, 2.3f).Named("ButtonText");
        }

        return new PopUpManager.EventPopUp { popup_event = kind, popup_prefab = banner, long_popup = longStay };
    }
}
