using Tumblix.Content;

namespace Tumblix.Tests;

public sealed class PowersPageTests
{
    [Fact]
    public void EveryPowerHasACardAndTheLastPageIsFilledUp() => Isolated.Run(host =>
    {
        EffectsScreen? screen = null;
        Stage.Show(stage =>
        {
            Player player = BonusRig.NewPlayer(stage, premium: 3);
            screen = BonusRig.NewPowersPage(stage, BonusRig.NewManager(stage), player);
        });
        host.Frames(2);
        host.Shot(BonusRig.ShotPath("powers_page_1"));

        int powers = screen!.m_effects.Length;
        Assert.Equal(15, powers);
        Assert.Equal((powers + 1) / 2, screen.m_scroll_list!.Count);
        Assert.All(screen.m_effect_buttons, Assert.NotNull);
        Assert.NotNull(screen.m_scroll_list.Pages[^1].Object.FindChild("PowerComingSoon(Clone)"));

        screen.m_scroll_list.ScrollTo(screen.m_scroll_list.Count - 1);
        host.Frames(2);
        host.Shot(BonusRig.ShotPath("powers_page_last"));
    });
}
