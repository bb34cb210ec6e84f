/*
 * Fills the HelpTipManager it is handed with a parent object, one card template and a table of tip
 * descriptions. Build is the way in: Tip turns each table entry into plain data and draws nothing,
 * while Template draws a single card whose text is left empty. Words and card meet only through
 * the manager, so a new tip needs a table entry and no new drawing.
 */
using Destinations = StarManager.Destinations;
using Kind = HelpTipManager.HelpItemTypes;

namespace Tumblix.Content;

/// <summary>
/// The help tips that the star carries, one text a feature, and the template of a tip: a speech card above the buckets
/// that closes at a tap anywhere on it.
/// </summary>
public static class GuideTips
{
    /// <summary>
    /// Template derives its positions and text box from these two sizes, so the parts follow when
    /// the card is resized; the fixed insets, such as 3.6 off the width, do not scale.
    /// </summary>
    private const float TipWidth = 15.6f;
    private const float TipHeight = 4.6f;

    public static HelpTipManager Build(SceneObject guide, HelpTipManager tips)
    {
        guide.Child(nameof(HelpTipManager)).Add(tips);
        tips.m_help_tip_parent = guide.Child("HelpTips", 0, -3.6f, Depth.Menu);
        tips.m_help_tip_prefab = Template();
        // Each entry pairs a kind with the bucket the star goes to. The two slime tips ask for the
        // tap animation and give no time; the other seven do the reverse, with 8 or 9 seconds.
        tips.m_help_items =
        [
            Tip(Kind.COMBO_BREAKER, Destinations.BUCKET3, true,
                "Watch out for the green slime! A ball that lands on it cuts your score. Powers from the shop keep more of it."),
            Tip(Kind.MULTIPLIER_BREAKER, Destinations.BUCKET3, true,
                "The purple slime eats your multiplier! Aim your balls at the other buckets."),
            Tip(Kind.BONUS_APPEARED, Destinations.BUCKET3, false,
                "A mystery box! Land a ball on it to open it and win a surprise power.", 9),
            Tip(Kind.MULTIPLIER_PEG, Destinations.BUCKET2, false,
                "Multiplier peg! Every hit raises your multiplier, and every peg after it scores more.", 9),
            Tip(Kind.GRAVITY_PEG, Destinations.BUCKET2, false,
                "A gravity peg pulls every ball towards it. Use it to steer your drops!", 9),
            Tip(Kind.TREASURE_PEG, Destinations.BUCKET4, false,
                "Treasure peg! Hit it to shake out coins.", 8),
            Tip(Kind.CHOP_PEG, Destinations.BUCKET4, false,
                "The chop peg splits your ball in two: twice the balls, twice the points!", 9),
            Tip(Kind.BOMB_PEG, Destinations.BUCKET2, false,
                "Bomb peg! One hit sets it off, and it hits every peg around it.", 8),
            Tip(Kind.BONUS_PEG, Destinations.BUCKET4, false,
                "A bonus peg is worth big points, but it goes away soon. Quick, hit it!", 8),
        ];
        return tips;
    }

    /// <summary>
    /// Leaving out seconds stores -1 in time_to_live, which no entry passes by hand.
    /// </summary>
    private static HelpTipManager.HelpTipDescription Tip(Kind kind, Destinations destination, bool tap, string text, float seconds = -1) => new()
    {
        help_tip_type = kind,
        star_destination = destination,
        help_tip_string = text,
        plays_tap_here_animation = tap,
        time_to_live = seconds,
    };

    private static HelpTipItem Template()
    {
        // The full name is needed because plain Template would mean this method inside the class.
        SceneObject root = Tumblix.Content.Template.New("HelpTip");
        root.Picture("ui/speech", 0, 0, TipWidth, TipHeight).Named("Bubble");
        root.Picture("ui/speech_tail", 0, -TipHeight / 2 - 0.45f, 1.2f).Named("Tail").AtZ(-0.01f);
        root.Picture("icons/tips", -TipWidth / 2 + 1.3f, 0.2f, 1.6f).Named("Icon");
        TextRenderer text = root.Paragraph("", TextStyle.Body, 0.72f, 0.9f, 0.35f, TipWidth - 3.6f, TipHeight - 1.7f).Named("HelpText");
        root.Label("Tap to close", TextStyle.Caption, 0.5f, 0.9f, -TipHeight / 2 + 0.55f, TipWidth - 3.6f).Named("Hint");
        // One unit taller than the card, so with a height of 4.6 it reaches 2.8 above and below
        // the centre, half a unit past each edge.
        UIButton dismiss = root.Hotspot("DismissButton", 0, 0, TipWidth, TipHeight + 1);
        return root.Add(new HelpTipItem { m_help_text_mesh = text, m_dismiss_button = dismiss });
    }
}
