/*
 * Runs the whole board game in a test host to check the rewards that a watched video doubles. The
 * first test drives the mystery pop-up by taps and compares the coins of two runs through Win, one
 * with the video closed early and one with it watched. The second skips the video and calls
 * on_success directly, with amounts that grant nothing and then with 1.
 */
using Tumblix.Playtest;

namespace Tumblix.Tests;

/// <summary>The rewarded placements that no played scenario reaches, in the real game over the simulated ad service.</summary>
public class RewardedPlacementTests
{
    /// <summary>
    /// Network, consent and the remote setting are put in place before BoardGame.Start, so the game
    /// starts with the doubling offer enabled.
    /// </summary>
    [Fact]
    public void TheMysteryRewardDoublesOnceForAWatchedVideoAndNotForOneClosedEarly() => Isolated.Run(host =>
    {
        Settings.Current = Settings.Current with { Network = NetworkMode.Online, Consent = ConsentMode.NotRequired };
        RemoteConfig.Set("MysteryBoxVideoDoubleEnabled", "true");
        BoardGame.Start(host);
        host.Seconds(2);
        Player player = Player.get_instance()!;
        MysteryRewardPopup popup = PopUpContainer.get_instance()!.MysteryRewardPopup!;

        // Closing the video before its reward leaves the pop-up at one prize, and the test then
        // dismisses it as a player would.
        int closed_early = Win(host, player, popup, () =>
        {
            host.Tap("WatchVideoButton");
            host.Seconds(2);
            Assert.True(Sight.Shows("Simulated video advertisement"));
            host.Tap("AdCloseButton");
            host.Seconds(2);
            Assert.StartsWith("You won 1\n", popup.m_item_description!.Text);
        });

        int watched = Win(host, player, popup, () =>
        {
            host.Tap("WatchVideoButton");
            host.Until(() => Sight.PlaceOf("AdCollectButton") is not null, 10);
            host.Seconds(1);
            host.Tap("AdCollectButton");
            host.Seconds(2);
            Assert.StartsWith("You won 2\n", popup.m_item_description!.Text);
            Assert.False(Sight.Shows("No Offers Available"));
        });

        // Without this check a prize that paid nothing would pass the next line, since twice 0 is
        // 0.
        Assert.True(closed_early > 0);
        Assert.Equal(2 * closed_early, watched);
    });

    /// <summary>A doubling video granted with nothing doubles nothing: it says so instead, for the daily bonus and the mystery reward alike.</summary>
    [Fact]
    public void ADoublingVideoGrantedWithoutARewardShowsTheErrorAndDoublesNothing() => Isolated.Run(host =>
    {
        BoardGame.Start(host);
        host.Seconds(2);
        List<string> doubled = [];
        IncentiveRewardDaily.on_daily_double_earned_event += () => doubled.Add("daily");
        IncentiveRewardMysteryBox.on_mystery_box_double_earned_event += () => doubled.Add("mystery");
        GenericPopup message = PopUpContainer.get_instance()!.GenericPopup!;

        // Both rewards share the list and the message pop-up, so each round has to leave the list
        // empty and the message dismissed for the next.
        foreach ((IncentiveReward reward, string name) in new (IncentiveReward, string)[]
                     { (IncentiveRewardDaily.Instance!, "daily"), (IncentiveRewardMysteryBox.Instance!, "mystery") })
        {
            // Zero and a negative amount are both treated as no reward: the error shows and no
            // doubled event is raised.
            foreach (int nothing in new[] { 0, -3 })
            {
                reward.on_success(nothing);
                Assert.True(message.IsShowing, name);
                Assert.Equal("Unknown Error Occurred", message.m_title_text_mesh!.Text);
                message.dismiss();
            }

            Assert.Empty(doubled);
            // A real amount on the same reward object shows that the refusals left it working, and
            // that it raises its own event and not the other one's.
            reward.on_success(1);
            Assert.Equal([name], doubled);
            Assert.False(message.IsShowing, name);
            doubled.Clear();
        }
    });

    /// <summary>Shows the pop-up with a coin prize, plays the video as told and closes it: the coins it paid.</summary>
    private static int Win(TestHost host, Player player, MysteryRewardPopup popup, Action video)
    {
        // Both runs instantiate the last normal currency prefab, so the prize is the same and
        // their payouts can be compared.
        ItemTumblix coins = (ItemTumblix)SpawnerTumblix.get_instance_tumblix()!.m_currency_normal[^1].Instantiate();
        coins.Object.Position = new Vector3(0, 2.2f, 0);
        popup.show_popup(coins);
        host.Seconds(1);
        Assert.True(Sight.Shows("Double it"));
        // The balance is read after the pop-up opens and again once it has closed, so the
        // difference holds what was paid in between, doubled or not.
        int before = player.m_bonus_currency;
        video();
        popup.dismiss_pressed();
        host.Seconds(3);
        Assert.False(popup.IsShowing);
        return player.m_bonus_currency - before;
    }
}
