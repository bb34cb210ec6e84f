/*
 * Sets up where the timer system puts its cards and the template it makes them from. Build adds
 * the given system to the guide, fills in its anchor, distances and card, and returns the same
 * object, which GuideScene passes to the interface manager. Card can be built without Build, as it
 * depends on no state here.
 */
namespace Tumblix.Content;

/// <summary>
/// The countdown cards of running powers: titled clock cards that wait off the right edge under the HUD, slide into
/// view one below the other, and warn in red for their last seconds.
/// </summary>
public static class Countdowns
{
    public const float CardWidth = 3.3f;
    public const float CardHeight = 0.96f;

    public static TimerSystem Build(SceneObject guide, TimerSystem timers)
    {
        guide.Child(nameof(TimerSystem)).Add(timers);
        // The anchor is for a card's centre, so half a card plus 0.05 beyond the half width leaves
        // its left edge just out of view. A slide of 3.5 then brings the right edge 0.15 inside,
        // as 3.5 − 3.3 − 0.05 = 0.15. The spacing of 1.05 leaves 0.09 between cards 0.96 high. A
        // new card size means reworking all three.
        timers.m_timer_position = guide.Child("CountdownAnchor", Layout.HalfWidth + CardWidth / 2 + 0.05f, 10.5f, Depth.HudAnchor);
        timers.m_slide_distance = 3.5f;
        timers.m_timer_spacing = 1.05f;
        timers.m_timer_prefab = Card();
        return timers;
    }

    public static TimerItemTumblix Card()
    {
        SceneObject root = Template.New("Countdown");
        // Larger than the card by 0.5 and 0.45 and set behind it, so that it shows as a rim.
        SceneObject alarm = root.Picture("guide/countdown_alarm", 0, 0, CardWidth + 0.5f, CardHeight + 0.45f).Named("TimeOut").AtZ(0.05f).Object;
        root.Picture("guide/countdown_card", 0, 0, CardWidth, CardHeight).Named("Card");
        const float FaceX = -CardWidth / 2 + 0.44f;
        KitSprite face = root.Picture("icons/clock_face", FaceX, 0, 0.7f).Named("ClockFace").AtZ(-0.05f)
            .Animated(new SpriteAnimation(Art.Get("guide/clock_face_alarm"), Art.Get("icons/clock_face"))
            {
                Name = "Alarm",
                FramesPerSecond = 6,
                LoopCount = SpriteAnimation.Endless,
            });
        // The hands are children of the face, so they stay centred on it wherever it is placed.
        KitSprite small = face.Object.Picture("icons/clock_hand", 0, 0, 0.5f).Named("SmallHand").AtZ(-0.05f);
        KitSprite large = face.Object.Picture("icons/clock_hand", 0, 0, 0.72f).Named("LargeHand").AtZ(-0.06f);
        // Centred here, the text runs from −0.80 to 1.64: clear of the clock, which ends at −0.86,
        // and just within the card's edge at 1.65.
        const float TextX = 0.42f;
        const float TextWidth = CardWidth - 0.86f;
        TextRenderer title = root.Label("", TextStyle.Green, 0.37f, TextX, 0.19f, TextWidth).Named("Title").AtZ(-0.05f);
        TextRenderer time = root.Label("00:00", TextStyle.White, 0.5f, TextX, -0.2f, TextWidth).Named("Time").AtZ(-0.05f);
        return root.Add(new TimerItemTumblix
        {
            m_name_text_mesh = title,
            m_timer_text_mesh = time,
            m_clock_face = face,
            m_time_out_background = alarm,
            m_large_hand = large,
            m_small_hand = small,
        });
    }
}
