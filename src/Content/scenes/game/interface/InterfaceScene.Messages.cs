using static MessageManager;

namespace Tumblix.Content;

/// <summary>The typed messages: one anchor for each place on screen, and a template for each message the game asks for.</summary>
internal static partial class InterfaceScene
{
    private static void BuildMessages(SceneBuilder scene, SceneObject root)
    {
        MessageManager manager = scene.Place<MessageManager>(root);
        SceneObject anchors = root.Child("MessageAnchors", 0, 0, Depth.Menu);
        manager.m_top_message_location = anchors.Child("Top", 0, 9.6f);
        manager.m_center_message_location = anchors.Child("Center", 0, 3.5f);
        manager.m_bottom_message_location = anchors.Child("Bottom", 0, -8.6f);
        manager.m_left_message_location = anchors.Child("Left", -4.2f, 3.5f);
        manager.m_right_message_location = anchors.Child("Right", 4.2f, 3.5f);
        manager.m_top_left_message_location = anchors.Child("TopLeft", -4.2f, 9.6f);
        manager.m_top_right_message_location = anchors.Child("TopRight", 4.2f, 9.6f);
        manager.m_bottom_left_message_location = anchors.Child("BottomLeft", -4.2f, -8.6f);
        manager.m_bottom_right_message_location = anchors.Child("BottomRight", 4.2f, -8.6f);
        manager.m_center_rotated_message_location = anchors.Child("CenterRotated", 0, 0.5f);
        manager.m_center_rotated_message_location.LocalRotation = 8;

        SceneObject templates = Template.New("Messages");
        manager.m_display_messages =
        [
            Message(templates, MessageTypes.MSG_EXTRA_CONSUMABLES, MessageLocations.LOC_TOP, "icons/ball", "Extra balls!", Palette.Blue),
            Message(templates, MessageTypes.MSG_EXTRA_XP, MessageLocations.LOC_TOP_LEFT, "icons/xp", "More XP!", Palette.Green),
            Message(templates, MessageTypes.MSG_EXTRA_CURRENCY, MessageLocations.LOC_CENTER, "icons/coin", "Extra coins!", Palette.Gold),
            Message(templates, MessageTypes.MSG_MAX_CONSUMABLE_INCREASE, MessageLocations.LOC_TOP_RIGHT, "icons/ball_limit", "More room for balls!",
                Palette.Violet),
            Message(templates, MessageTypes.MSG_PREMIUM_CURRENCY_GAINED, MessageLocations.LOC_BOTTOM, "icons/buck", "Bucks!", Palette.Pink),
            Message(templates, MessageTypes.MSG_TOUCH_TARGET, MessageLocations.LOC_BOTTOM, "icons/hand", "Tap a peg!", Palette.Orange, lifetime: 3,
                outsideMain: true),
        ];
    }

    /// <summary>A pill with an icon and a line; the line is the first text, so a request's text replaces it.</summary>
    private static MessageItem Message(
        SceneObject templates, MessageTypes type, MessageLocations place, string icon, string text, Color ground, float lifetime = 2,
        bool outsideMain = false)
    {
        SceneObject message = templates.Child(type.ToString());
        SceneObject pill = message.Pill(0, 0, 8.2f, 1.9f).Named("Ground").Tinted(ground).Object;
        pill.Label(text, TextStyle.White, 0.8f, 0.7f, 0.02f, 6.2f).Named("Text");
        pill.Picture(icon, -3.3f, 0, 1.5f).Named("Icon");
        return message.Add(new MessageItem
        {
            m_message_type = type,
            m_message_locations = place,
            m_message_lifetime = lifetime,
            m_can_pop_up_outside_main = outsideMain,
        });
    }
}
