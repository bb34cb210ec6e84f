/*
 * Checks the help panel's paging, its badges for unopened topics and the room its cards leave for
 * the page dots. Show builds a fresh screen and leaves it on the menu, from where a topic button
 * leads to its page and the menu button leads back. Opened topics reach SaveSystem through
 * save_instance_data, and the next Show loads them.
 */
using Tumblix.Content;

namespace Tumblix.Tests.Guide;

public sealed class HelpScreenTests
{
    [Fact]
    public void TwoPageTapsInOneFrameTurnOnePage() => Isolated.Run(host =>
    {
        HelpScreen help = Show(host);
        PointerInfo Tap(int button) => new(PointerEvent.Tap, help.m_page_buttons[button]!.Object, Vector3.Zero, Vector2.Zero, true);
        // Both calls come before any frame runs, so the first page must win and the second tap be
        // dropped while the turn is under way.
        help.change_to_page(Tap(0));
        help.change_to_page(Tap(1));
        host.Seconds(1);

        Assert.Equal("Drop and fling", help.m_scroll_list_arrow_script!.m_page_text_mesh!.Text);
        Assert.True(help.m_menu_button!.Object.ActiveSelf);
    });

    [Fact]
    public void AnOpenedPageLosesItsBadgeForGood() => Isolated.Run(host =>
    {
        HelpScreen help = Show(host);
        host.Tap("03_Pegs");
        host.Seconds(1);
        Assert.Equal("Special pegs", help.m_scroll_list_arrow_script!.m_page_text_mesh!.Text);
        host.Tap(HelpPages.MenuButtonName);
        host.Seconds(1);
        Assert.Equal("Help", help.m_scroll_list_arrow_script.m_page_text_mesh.Text);
        Assert.False(help.m_menu_button!.Object.ActiveSelf);
        help.save_instance_data(0);

        // Despite the key's ending, 1 marks a topic that has been opened and 0 one that still
        // wears its badge. Pegs is the third button, hence index 2 below.
        Assert.Equal(1, SaveSystem.GetInt("s0::HS::Pegs_new"));
        Assert.Equal(0, SaveSystem.GetInt("s0::HS::Basics_new"));
        HelpScreen reloaded = Show(host);
        Assert.False(reloaded.has_badge(2));
        Assert.True(reloaded.has_badge(0));
        Assert.All(reloaded.m_page_buttons[2]!.Object.FindChild("NewBadge")!.GetAllInChildren<Renderer>(), badge => Assert.False(badge.Enabled));
    });

    [Fact]
    public void EveryTopicCardEndsAboveThePageDots() => Isolated.Run(host =>
    {
        HelpScreen help = Show(host);
        float dots = World.FindAll<PageDots>().Single().Object.Position.Y;
        SceneObject[] cards = [.. World.All().Where(node => node.Name == "Card" && node.Path.Contains("HelpPages"))];
        Assert.NotEmpty(cards);
        foreach (SceneObject card in cards)
        {
            // The card's position is its centre, so half its scaled height is taken off: a centre
            // at 2 and a height of 6 put the bottom at -1.
            float bottom = card.Position.Y - card.Get<SpriteRenderer>()!.Size!.Value.Y * card.WorldScale.Y / 2;
            Assert.True(bottom > dots + 0.3f, $"{card.Parent!.Name}'s card ends at {bottom}, the dots stand at {dots}");
        }
    });

    private static HelpScreen Show(TestHost host)
    {
        // An earlier screen goes first, with its whole stage, so that searches and taps by name
        // meet only the new one.
        foreach (SceneObject old in World.FindAll<HelpScreen>().Select(screen => screen.Object.Root))
            old.Destroy();
        HelpScreen help = null!;
        PanelManager panels = null!;
        Stage.Show(stage =>
        {
            panels = stage.Child("Panels").Add(new PanelManager());
            help = HelpPages.Build(stage.Page(HelpPages.PanelName, "Help", panels), new HelpScreen());
        });
        panels.BringIn(HelpPages.PanelName);
        help.init(null);
        help.load_instance_data(0);
        help.change_to_menu_logic();
        host.Seconds(1);
        return help;
    }
}
