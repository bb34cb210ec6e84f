/*
 * Checks the HUD strip that hides itself after a wait, or at once when the interface changes page.
 * Bringing the strip in and starting the wait are separate calls.
 */
using Tumblix.Content;

namespace Tumblix.Tests;

public class HideableHudTests
{
    [Fact]
    public void TheStripHidesAfterItsTimeOrAtOnceWhenThePageChanges() => Isolated.Run(host =>
    {
        GameUIManagerTumblix ui = InterfaceFixture.Manager("ShopPanel");
        SceneObject holder = ui.Object.Root.Child("SubHud");
        var hud = new MainSubHUDManager();
        Panel strip = holder.Child("HudStrip").Add<Panel>();
        hud.m_hideable_hud = strip;
        hud.m_hud_reveal_button = holder.Child("Reveal").Add(new UIButton { Action = () => hud.BringIn(strip, PanelDirection.Auto) });
        holder.Add(hud);
        hud.AddPanel(strip);
        hud.init(ui);
        List<GameUIManager.PanelChange> fired = ui.Listen();

        hud.BringIn(strip, PanelDirection.Auto);
        // The wait lasts about five seconds: the strip is still there at 4.9 and gone by 5.1, with
        // the main panel reported last.
        hud.start_wait_for_hud_hide();
        Assert.Contains(GameUIManager.PanelChange.PANEL_ALL_SUB, fired);
        host.Seconds(4.9f);
        Assert.Equal(strip, hud.CurrentPanel);
        host.Seconds(0.2f);
        Assert.Null(hud.CurrentPanel);
        Assert.False(hud.IsWaiting);
        Assert.Equal(GameUIManager.PanelChange.PANEL_MAIN, fired[^1]);

        hud.BringIn(strip, PanelDirection.Auto);
        hud.start_wait_for_hud_hide();
        ui.BringIn("ShopPanel");
        Assert.Null(hud.CurrentPanel);
        Assert.False(hud.IsWaiting);
        // No new wait is started here, so the strip must outlast 5.5 seconds; a leftover of the
        // cancelled wait would hide it.
        hud.BringIn(strip, PanelDirection.Auto);
        host.Seconds(5.5f);
        Assert.Equal(strip, hud.CurrentPanel);
    });
}
