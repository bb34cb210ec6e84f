/*
 * Checks how timed bonuses add up, wait for the board and come back after a restart. Fire power
 * keeps its remaining time in a static timer shared by its instances, while the point boost counts
 * purchases made in the shop and starts them when the main panel returns. The panel tests drive
 * this through GameUIManagerTumblix, which is put on the stage before the bonuses.
 */
using Tumblix.Content;

namespace Tumblix.Tests;

public sealed class TimedBonusTests
{
    [Fact]
    public void ASecondActivationExtendsTheRunningEffect() => Isolated.Run(host =>
    {
        SceneObject stage = Stage.Show(root => root.Child("Interface").Add(new GameUIManagerTumblix()));
        BonusItemFirePower first = stage.Child("FirePower").Add(new BonusItemFirePower { m_duration = 2 });
        BonusItemFirePower second = stage.Child("BucketFirePower").Add(new BonusItemFirePower { m_duration = 2, m_destroy_if_active = true });

        first.activate_bonus_logic();
        Assert.True(first.m_bonus_active);
        second.activate_bonus_logic();
        // The second activation adds its 2 seconds to the 2 already in the shared timer, and the
        // second object then goes because m_destroy_if_active is set.
        Assert.Equal(4, BonusItemFirePower.s_timer);
        host.Frames();
        Assert.False(second.Object.Exists());

        // About 3.5 seconds in, the 4 seconds are still running; 0.6 more passes their end.
        host.Seconds(3.5f);
        Assert.True(first.m_bonus_active);
        host.Seconds(0.6f);
        Assert.False(first.m_bonus_active);
        Assert.True(BonusItemFirePower.s_timer <= 0);
    });

    [Fact]
    public void PurchasesInTheShopAddUpAndStartBackOnTheBoard() => Isolated.Run(host =>
    {
        GameUIManagerTumblix? ui = null;
        SceneObject stage = Stage.Show(root => ui = root.Child("Interface").Add(new GameUIManagerTumblix()));
        ui!.register_panel_change_delegate(() => { }, GameUIManager.PanelChange.PANEL_SHOP);
        ui.activate_panel_change_delegate(GameUIManager.PanelChange.PANEL_SHOP);
        BonusItemPointBoost boost = stage.Child("PointBoost").Add(PowerTemplates.PointBoostBonus(premium: 0));

        boost.activate_bonus_logic();
        boost.activate_bonus_logic();
        // With the shop open, activations are only counted: two purchases wait and nothing runs
        // yet.
        Assert.Equal((2, false), (boost.m_times_to_give_bonus, boost.m_bonus_active));

        ui.activate_panel_change_delegate(GameUIManager.PanelChange.PANEL_MAIN);
        Assert.True(boost.m_bonus_active);
        // Both purchases start as one effect of twice the length, and the count goes back to 0 so
        // that they cannot start again.
        Assert.Equal(2 * PowerTemplates.TimedSeconds, boost.get_remaining_time());
        Assert.Equal(0, boost.m_times_to_give_bonus);

        // Turned on once: a later return to the board starts nothing more.
        ui.activate_panel_change_delegate(GameUIManager.PanelChange.PANEL_MAIN);
        Assert.Equal(2 * PowerTemplates.TimedSeconds, boost.get_remaining_time());
    });

    [Fact]
    public void ARunningEffectComesBackAfterARestartWithoutWaitingForTheBoard()
    {
        using var folder = new TempFolder();
        Isolated.Run(folder, host =>
        {
            var power = Stage.Show().Child("FirePower").Add(new BonusItemFirePower { m_duration = 30 });
            // The timer is set directly, without an activation, so the save has to take its value
            // from the static field.
            BonusItemFirePower.s_timer = 12.5f;
            power.save_instance_data(1);
            Assert.Equal(12.5f, SaveSystem.GetFloat("s1::bi_fp::timer"));
            Preferences.Save();
        });
        Isolated.Run(folder, host =>
        {
            var power = Stage.Show().Child("FirePower").Add(new BonusItemFirePower { m_duration = 30 });
            power.load_instance_data(1);
            // Loading alone makes the bonus active; no panel change is announced in this run.
            Assert.True(power.m_bonus_active);
            Assert.Equal(12.5f, power.get_remaining_time());
        });
    }
}
