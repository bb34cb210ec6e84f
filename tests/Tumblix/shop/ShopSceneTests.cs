/*
 * Opens the shop in a running game as a player would, then taps through its tabs and checks that a
 * sample text from each is in sight. OpenShop does the way in, and its callback can change content
 * before the scene starts.
 */
using Tumblix.Content;
using Tumblix.Playtest;

namespace Tumblix.Tests;

public class ShopSceneTests
{
    [Fact]
    public void EveryTabOpensAndShowsItsGoods() => Isolated.Run(host =>
    {
        ShopScreen shop = OpenShop(host);
        // Unset, this is empty and no pictures are saved.
        string folder = Environment.GetEnvironmentVariable("SHOP_SHOTS") ?? "";
        (string Tab, string Sample)[] tabs =
        [
            ("BallsTab", "Balls"), ("SkinsTab", "Kitten Ball"), ("ScenesTab", "Dusk Hills"), ("Tab_07Effects", "Powers"), ("StoreTab", "$0.99"),
        ];
        foreach ((string tab, string sample) in tabs)
        {
            // The first tab is the current one, and a current tab takes no taps.
            if (tab != "BallsTab")
                host.Tap(tab);
            host.Seconds(0.5f);
            Assert.True(Sight.Shows(sample), $"{tab}: {string.Join(" | ", Sight.Texts())}");
            if (folder != "")
                host.Shot(Path.Combine(folder, tab + ".png"));
        }

        // The loop ends on StoreTab, so this title is that tab's; another last tab would break the
        // check.
        Assert.Equal("In App Store", shop.m_shop_title_text_mesh!.Text);
    });

    /// <param name="started">Runs once the game's content is in place, before its scene starts.</param>
    internal static ShopScreen OpenShop(TestHost host, Action? started = null)
    {
        // Stored before StartGame, so that the value is there when the game starts.
        SaveStore.Write("GameBase::number_of_runs", "3");
        host.StartGame();
        started?.Invoke();
        host.Until(() => GameUIManagerTumblix.get_instance_tumblix() is { } ui && ui.MainPanel is not null);
        host.Seconds(2.5f);
        if (World.Find("WelcomePlayButton") is { IsInSight: true })
            host.Tap("WelcomePlayButton");
        host.Seconds(0.6f);
        host.Tap("Shop");
        // A missing instance gives null, which is not true, so the wait covers both creation and
        // initialisation.
        host.Until(() => ShopScreen.get_instance()?.is_initialised() == true, 5);
        host.Seconds(0.6f);
        return ShopScreen.get_instance()!;
    }
}
