namespace Tumblix.Content;

/// <summary>
/// The two scripted help scenes of a first visit: on the prize page and on the puzzle page the star appears, says what
/// the page is, walks over and says what to do there.
/// </summary>
public static class HelpPopUps
{
    public static HelpPopUp Prizes() => Make(
        "PrizesHelp",
        "These are your prize collections!",
        "Prizes land in the buckets. Fill a line, then trade it in for coins and powers.");

    public static HelpPopUp Puzzles() => Make(
        "PuzzleHelp",
        "This picture is a puzzle!",
        "Puzzle pieces fall into the buckets. Catch them all to finish the picture and win a reward.");

    /// <summary>At the foot of the page, in front of what is on it; the whole scene is the place to tap once it has played.</summary>
    private static HelpPopUp Make(string name, string first, string second)
    {
        const float Y = -9.4f;
        SceneObject root = Template.New(name).At(0, 0, Depth.Page - 3.5f);
        KitSprite star = root.Picture("star/idle_0", -6.2f, Y, 2.6f).Named("Star").Animated(
            Animation.Once("star/wave", 4, repeats: 3),
            Animation.Loop("star/walk", 8),
            Animation.Once("star/talk", 4, AnimationEnd.PlayDefault, repeats: 3));
        SceneObject destination = root.Child("StarDestination", 5.9f, Y);
        return root.Add(new HelpPopUp
        {
            m_star_sprite = star,
            m_first_text_object = Bubble(root, "FirstText", first, -1.2f, Y + 2.6f),
            m_second_text_object = Closing(Bubble(root, "SecondText", second, -1.2f, Y + 2.9f)),
            m_star_final_destination = destination,
            m_dismiss_button = root.Hotspot("HelpPopUpDismiss", 0, Y + 1.4f, 18, 7.4f),
        });
    }

    /// <summary>The last words point at the star where it now stands, and say how to go on.</summary>
    private static SceneObject Closing(SceneObject bubble)
    {
        bubble.Picture("ui/speech_tail", 5.2f, -2.05f, 1.1f).Named("Tail").AtZ(-0.01f).Turned(40);
        bubble.Label("Tap to close", TextStyle.White, 0.55f, 0, -2.4f, 6);
        return bubble;
    }

    private static SceneObject Bubble(SceneObject root, string name, string text, float x, float y)
    {
        SceneObject bubble = root.Picture("ui/speech", x, y, 13.6f, 3.4f).Named(name).Object;
        bubble.Paragraph(text, TextStyle.Body, 0.7f, 0, 0, 12.4f, 2.6f);
        return bubble;
    }
}
