/*
 * Builds the debug page for ads, where each entry calls straight into the game's reward,
 * interstitial or banner code. The two reward entries run the success handlers directly, so a
 * reward can be tried without watching an ad first.
 */
using Orvanta.DevTools;
using Orvanta.Monetization.Ads;

[DebugMenuMainFunctionClass]
public static class DebugMenuAds
{
    [DebugMenuMainFunction("Ads", 100000)]
    public static void menu_main()
    {
        DebugMenuFunction menu = DebugMenuPage.create(menu_main, DebugMenuPage.NO_REFRESH);
        menu.insert_action("Incentivized Reward Balls", incentivized_reward_balls);
        menu.insert_action("Incentivized Reward Mystery Double", incentivized_reward_mystery);
        menu.insert_action("Show welcome interstitial", show_welcome_interstitial);
        menu.insert_action("Show out of balls interstitial", show_oor_interstitial);
        menu.insert_action("Refresh Banner", refresh_banner);
        DebugMenuPage.open(menu);
    }

    /// <summary>
    /// Calls on_success with 6 as if an ad had finished; nothing happens while there is no
    /// instance.
    /// </summary>
    public static void incentivized_reward_balls() => IncentiveRewardBalls.Instance?.on_success(6);

    public static void incentivized_reward_mystery() => IncentiveRewardMysteryBox.Instance?.on_success(1);

    public static void show_welcome_interstitial() => AdSystemForTumblix.show_game_launch_interstitial();

    public static void show_oor_interstitial() => AdSystemForTumblix.show_out_of_resource_interstitial();

    public static void refresh_banner() => BannerAds.Instance.reload_banner();
}
