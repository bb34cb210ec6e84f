/*
 * Covers how the bonus manager collects bonuses from the stage, reports their use and stores
 * mystery box rewards. BonusRig.NewManager has to run inside the Stage.Show callback, so the
 * manager is captured in a local and used after the stage is up.
 */
using Tumblix.Content;

namespace Tumblix.Tests;

public sealed class BonusManagerTests
{
    [Fact]
    public void TheManagerGathersActivePowersAndFindsThemByExactClass() => Isolated.Run(host =>
    {
        BonusManagerTumblix? manager = null;
        Stage.Show(stage => manager = BonusRig.NewManager(stage, powers =>
        {
            powers.Child("Fire").Add(new BonusItemFirePower());
            powers.Child("Prize").Add(new BonusItemSpawnItemNext { m_item_type_to_spawn = ItemBase.ItemType.ITEM_PRIZE });
            powers.Child("Off").Inactive().Add(new BonusItemShield());
        }));

        Assert.Equal(["Fire", "Prize"], manager!.m_power_bonuses.Select(bonus => bonus.Name));
        Assert.All(manager.m_power_bonuses.Concat(manager.m_tradein_bonuses), bonus => Assert.Same(manager, bonus.m_bonus_manager));
        // The argument is a new instance that was never on the stage, so its class is what
        // matches. The shield is not found because its object is inactive, while TradeCoins is
        // found although it is not among the powers.
        Assert.Equal("Fire", manager.get_bonus_from_prefab(new BonusItemFirePower())?.Name);
        Assert.Null(manager.get_bonus_from_prefab(new BonusItemWithCooldown()));
        Assert.Null(manager.get_bonus_from_prefab(new BonusItemShield()));
        Assert.Equal("TradeCoins", manager.get_bonus_from_prefab(new BonusItemWithGenericReward())?.Name);
    });

    [Fact]
    public void APowerThatRefusesStillCountsAsUsed() => Isolated.Run(host =>
    {
        BonusManagerTumblix? manager = null;
        Stage.Show(stage =>
        {
            BonusRig.NewPlayer(stage, premium: 1);
            manager = BonusRig.NewManager(stage);
        });
        List<BonusManagerBase.BonusTypes> used = [];
        manager!.register_bonus_used_handler(used.Add, BonusManagerBase.BonusEvents.BONUS_USED);
        // Both registrations add to the same list, so the single entry expected below also proves
        // that the handler for event value 7 was not called.
        manager.register_bonus_used_handler(used.Add, (BonusManagerBase.BonusEvents)7);

        BonusItem lockPower = manager.m_power_bonuses.First(bonus => bonus is BonusItemScoreLock);
        Assert.False(manager.activate_bonus(lockPower));
        Assert.Equal([BonusManagerBase.BonusTypes.BONUS_OTHER], used);
        Assert.Equal(1, Player.s_instance!.m_premium_currency);
    });

    /// <summary>
    /// Two hosts sharing one folder stand for a restart, and Preferences.Save must run before the
    /// first ends. Reward 6 is written under its own key, as the check there shows, so it is
    /// loading that leaves it out and brings back 2 alone.
    /// </summary>
    [Fact]
    public void OnlyTheFirstMysteryBoxRewardsAreRememberedAcrossARestart()
    {
        using var folder = new TempFolder();
        Isolated.Run(folder, host =>
        {
            BonusManagerTumblix? manager = null;
            Stage.Show(stage => manager = BonusRig.NewManager(stage));
            manager!.set_random_bonus_active(2);
            manager.set_random_bonus_active(6);
            manager.save_instance_data(1);
            Assert.Equal(1, SaveSystem.GetInt("s1::BMT::bonus_6"));
            Preferences.Save();
        });
        Isolated.Run(folder, host =>
        {
            BonusManagerTumblix? manager = null;
            Stage.Show(stage => manager = BonusRig.NewManager(stage));
            manager!.load_instance_data(1);
            Assert.Equal([2], manager.m_random_bonuses);
            Assert.True(manager.has_activated_random_bonus(2));
            Assert.False(manager.has_activated_random_bonus(6));
        });
    }
}
