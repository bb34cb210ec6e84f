using Tumblix.Content;

namespace Tumblix.Tests;

/// <summary>A bonus manager with the game's powers and trade-ins, a player, and the powers page, on an empty stage.</summary>
internal static class BonusRig
{
    /// <summary>Where pictures of the bonus screens go, beside the test assembly.</summary>
    public static string ShotPath(string name) => Path.Combine(AppContext.BaseDirectory, "shots", "bonus", name + ".png");

    public static Player NewPlayer(SceneObject stage, int premium = 0, int coins = 30)
    {
        Player player = stage.Child("Player").Add(new Player());
        player.m_premium_currency = premium;
        player.m_bonus_currency = coins;
        return player;
    }

    /// <summary>The game's manager with its powers and trade-ins, already gathered.</summary>
    public static BonusManagerTumblix NewManager(SceneObject stage, Action<SceneObject>? powers = null)
    {
        SceneObject bonuses = stage.Child("Bonuses", 60);
        var manager = bonuses.Add(new BonusManagerTumblix());
        manager.m_power_bonus_parent = bonuses.Child("PowerBonuses");
        (powers ?? PowerTemplates.Build)(manager.m_power_bonus_parent);
        manager.m_tradein_bonus_parent = bonuses.Child("TradeInBonuses");
        TradeInTemplates.Build(manager.m_tradein_bonus_parent);
        manager.m_tradein_reward_icon_map = TradeInTemplates.IconMap();
        manager.init(null, null);
        return manager;
    }

    /// <summary>The powers page on a page of its own, as the shop will host it.</summary>
    public static EffectsScreen NewPowersPage(SceneObject stage, BonusManagerTumblix manager, Player player)
    {
        Page page = stage.Page("ShopPanel", "Powers");
        EffectsScreen screen = PowersPage.Build(page.Root);
        screen.init(manager, player, null);
        return screen;
    }
}
