/*
 * Checks the message manager's queues and the curve by which a message grows. Manager builds two
 * anchors, top and centre, and one template for each of three message types. The test asks for
 * messages, lets time pass and reads the texts that hang under each anchor. Messages for the same
 * anchor follow one another, while different anchors run side by side.
 */
using Tumblix.Content;
using static MessageManager;

namespace Tumblix.Tests;

public class MessageTests
{
    /// <summary>
    /// The parameter runs from 0 to 2: the scale starts at 0.75, peaks at 1.5 when u is 1 and
    /// settles at 1 when u is 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0.75f)]
    [InlineData(1, 1.5f)]
    [InlineData(2, 1)]
    public void TheGrowInRunsFromStartToMaxThenSettles(float u, float expected) =>
        Assert.Equal(expected, MessageItem.calc_cubic(u, 0.75f, 1.5f, 1), 4);

    [Fact]
    public void MessagesOfOnePlaceWaitTheirTurnAndOthersShowAtOnce() => Isolated.Run(host =>
    {
        MessageManager manager = Manager();
        // None of these three types has a template here, so the requests are dropped and the
        // counter stays at 0.
        manager.display_message(MessageTypes.MSG_NONE, null);
        manager.display_message(MessageTypes.MSG_SIZE, null);
        manager.display_message(MessageTypes.MSG_LEVEL_UP, null);
        Assert.Equal(0, manager.getMessageCounter());

        manager.display_message(MessageTypes.MSG_EXTRA_CURRENCY, "+100 coins");
        manager.display_message(MessageTypes.MSG_EXTRA_XP, null);
        manager.display_message(MessageTypes.MSG_EXTRA_CONSUMABLES, null);
        // The counter includes the waiting message: two are showing and XP stands in line for the
        // top.
        Assert.Equal(3, manager.getMessageCounter());
        host.Seconds(0.15f);
        Assert.Equal(["+100 coins"], Shown(manager.m_top_message_location!));
        Assert.Equal(["Balls"], Shown(manager.m_center_message_location!));
        // After 0.15 seconds the message is near the peak of its growth, well above its resting
        // size.
        Assert.True(manager.m_top_message_location!.Children[0].LocalScale.X > 1.4f);

        host.Seconds(2);
        Assert.Equal(["XP"], Shown(manager.m_top_message_location!));
        Assert.Empty(Shown(manager.m_center_message_location!));
        // By now about 4.25 seconds have passed, enough for both top messages to have had their
        // turn.
        host.Seconds(2.1f);
        Assert.Equal(0, manager.getMessageCounter());
    });

    private static MessageManager Manager()
    {
        SceneObject root = Template.New("Messages");
        var manager = new MessageManager
        {
            m_top_message_location = root.Child("Top"),
            m_center_message_location = root.Child("Centre"),
        };
        SceneObject templates = Template.New("Templates");
        manager.m_display_messages =
        [
            Item(templates, MessageTypes.MSG_EXTRA_CURRENCY, MessageLocations.LOC_TOP, "Coins"),
            Item(templates, MessageTypes.MSG_EXTRA_XP, MessageLocations.LOC_TOP, "XP"),
            Item(templates, MessageTypes.MSG_EXTRA_CONSUMABLES, MessageLocations.LOC_CENTER, "Balls"),
        ];
        root.Add(manager);
        root.SetParent(SceneObject.Create("World"));
        return manager;
    }

    private static MessageItem Item(SceneObject templates, MessageTypes type, MessageLocations place, string text)
    {
        SceneObject message = templates.Child(type.ToString());
        message.Child("Text").Add(new TextRenderer { Text = text });
        return message.Add(new MessageItem { m_message_type = type, m_message_locations = place, m_can_pop_up_outside_main = true });
    }

    /// <summary>
    /// Children that have been destroyed but are still listed are skipped, so only living messages
    /// count.
    /// </summary>
    private static string[] Shown(SceneObject anchor) =>
        [.. anchor.Children.Where(child => child.Exists()).Select(child => child.GetInChildren<TextRenderer>()!.Text)];
}
