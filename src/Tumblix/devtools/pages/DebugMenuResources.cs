/*
 * Builds the debug page that sets or adds to the player's balls, coins and premium currency. Each
 * action fetches the player when it is run and does nothing if there is none.
 */
using Orvanta.DevTools;

[DebugMenuMainFunctionClass]
public static class DebugMenuResources
{
    [DebugMenuMainFunction("Resources", 100000)]
    public static void menu_main()
    {
        DebugMenuFunction menu = DebugMenuPage.create(menu_main, DebugMenuPage.EVERY_SECOND);
        menu.insert_action("Min Consumables", min_consumables);
        menu.insert_action("Max Consumables", max_consumables);
        menu.insert_action("100 Consumables", one_hundred_consumables);
        menu.insert_action("Add 1000 Coins", add_coins);
        menu.insert_action("Add 5 Tumblix Bucks", add_tumblix_bucks);
        DebugMenuPage.open(menu);
    }

    /// <summary>Leaves exactly one ball, also from none.</summary>
    public static void min_consumables()
    {
        Player? player = Player.get_instance();
        // The amount taken is one less than the count: 7 balls lose 6, and 1 ball loses 0. With
        // none the amount is -1, so the subtraction adds the one ball.
        player?.decrement_current_consumable(player.m_current_consumables_count - 1);
    }

    public static void max_consumables() => Player.get_instance()?.increment_current_consumable(9999, true, true);

    public static void one_hundred_consumables() => Player.get_instance()?.increment_current_consumable(100, false, true);

    public static void add_coins() => Player.get_instance()?.change_current_bonus_currency(1000, false, false, true);

    public static void add_tumblix_bucks() => Player.get_instance()?.change_current_premium_currency(5, true);
}
