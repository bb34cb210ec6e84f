using static MessageManager;

namespace Tumblix.Content;

/// <summary>
/// The typed messages: one anchor for each place on screen, staggered so that messages at different places never
/// overlap, and a template for each message the game asks for. The game's messages all stand on the middle line,
/// where even their overshoot stays on the screen.
/// </summary>
internal static partial class InterfaceScene
{
    private static void BuildMessages(SceneBuilder scene, SceneObject root)
    {
        MessageManager manager = scene.Place<MessageManager>(root);
        SceneObject anchors = root.Child("MessageAnchors", 0, 0, Depth.Menu);
        manager.m_top_message_location = anchors.Child("Top", 0, 9.6f);
        manager.m_center_message_location = anchors.Child("Center", 0, -2.6f);
        manager.m_bottom_message_location = anchors.Child("Bottom", 0, -8.6f);
        manager.m_left_message_location = anchors.Child("Left", -4.4f, -3.8f);
        manager.m_right_message_location = anchors.Child("Right", 4.4f, -3.8f);
        manager.m_top_left_message_location = anchors.Child("TopLeft", -4.4f, 7.3f);
        manager.m_top_right_message_location = anchors.Child("TopRight", 4.4f, 7.3f);
        manager.m_bottom_left_message_location = anchors.Child("BottomLeft", -4.4f, -6.3f);
        manager.m_bottom_right_message_location = anchors.Child("BottomRight", 4.4f, -6.3f);
        manager.m_center_rotated_message_location = anchors.Child("CenterRotated", 0, 0.5f);
        manager.m_center_rotated_message_location.LocalRotation = 8;

        SceneObject templates = Template.New("Messages");
        manager.m_display_messages =
        [
            Message(templates, MessageTypes.MSG_EXTRA_CONSUMABLES, MessageLocations.LOC_TOP, "icons/ball", "Extra balls!", ButtonSkin.Neutral),
            Message(templates, MessageTypes.MSG_EXTRA_XP, MessageLocations.LOC_CENTER_ROTATED, "icons/xp", "More XP!", ButtonSkin.Confirm),
            Message(templates, MessageTypes.MSG_EXTRA_CURRENCY, MessageLocations.LOC_CENTER, "icons/coin", "Extra coins!", ButtonSkin.Reward),
            Message(templates, MessageTypes.MSG_MAX_CONSUMABLE_INCREASE, MessageLocations.LOC_TOP, "icons/ball_limit", "More room for balls!",
                ButtonSkin.Neutral),
            Message(templates, MessageTypes.MSG_PREMIUM_CURRENCY_GAINED, MessageLocations.LOC_BOTTOM, "icons/buck", "Bucks!", ButtonSkin.Highlight),
            Message(templates, MessageTypes.MSG_TOUCH_TARGET, MessageLocations.LOC_BOTTOM, "icons/hand", "Tap a peg!", ButtonSkin.Reward, lifetime: 3,
                outsideMain: true),
        ];
    }

    /// <summary>A glossy capsule with an icon and a line; the line is the first text, so a request's text replaces it.</summary>
    private static MessageItem Message(
        SceneObject templates, MessageTypes type, MessageLocations place, string icon, string text, ButtonSkin ground, float lifetime = 2,
        bool outsideMain = false)
    {
        SceneObject message = templates.Child(type.ToString());
        SceneObject pill = message.Picture(Buttons.ArtOf(ground), 0, 0, 8.6f, 2).Named("Ground").Object;
        pill.Label(text, TextStyle.White, 0.8f, 0.75f, Buttons.FaceLift, 6.2f).Named("Text");
        pill.Picture(icon, -3.3f, Buttons.FaceLift, 1.5f).Named("Icon");
        return message.Add(new MessageItem
        {
            m_message_type = type,
            m_message_locations = place,
            m_message_lifetime = lifetime,
            m_can_pop_up_outside_main = outsideMain,
        });
    }
}
