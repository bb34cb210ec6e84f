/*
 * Checks when the rating pop-up may be offered, what showing, refusing and accepting it leave
 * behind, and how the next-ball timer reads. RateUsPopup keeps its count and answers in
 * SaveSystem, and can_show_rate_us weighs them against the connection and the ABVariables. Online
 * has to be called before a test expects the pop-up to be offered.
 */
using Tumblix.Content;

namespace Tumblix.Tests.Guide;

public sealed class GuidePopUpTests
{
    [Fact]
    public void RateUsIsOfferedOnlineUntilRatedCappedOrRefusedWhereRefusalCounts() => Isolated.Run(host =>
    {
        Online(false);
        Assert.False(RateUsPopup.can_show_rate_us());
        Online(true);
        Assert.True(RateUsPopup.can_show_rate_us());

        // A stored refusal counts only while its variable is on. The key stays set for the rest of
        // the test, so the variable is switched off again before the cap is tried: with a cap of
        // 2, one showing still allows another and two do not.
        SaveSystem.SetBool(RateUsPopup.DONT_ASK_AGAIN_KEY, true);
        Assert.True(RateUsPopup.can_show_rate_us());
        ABVariables.RATE_US_DONT_ASK_ENABLED.set_debug_override(true);
        Assert.False(RateUsPopup.can_show_rate_us());
        ABVariables.RATE_US_DONT_ASK_ENABLED.set_debug_override(false);

        ABVariables.RATE_US_TIMES_TO_SHOW.set_debug_override(2);
        SaveSystem.SetInt(RateUsPopup.TIMES_SHOWN_KEY, 1);
        Assert.True(RateUsPopup.can_show_rate_us());
        SaveSystem.SetInt(RateUsPopup.TIMES_SHOWN_KEY, 2);
        Assert.False(RateUsPopup.can_show_rate_us());
        ABVariables.RATE_US_TIMES_TO_SHOW.set_debug_override(-1);

        SaveSystem.SetBool(RateUsPopup.POPUP_CLICKED_KEY, true);
        Assert.False(RateUsPopup.can_show_rate_us());
    });

    [Fact]
    public void ShowingCountsAndATickTickedTwiceClosesAsAPlainDismissal() => Isolated.Run(host =>
    {
        Online(true);
        RateUsPopup rate = null!;
        Stage.Show(stage => rate = GuidePopUps.BuildRateUs(stage, new RateUsPopup()));
        int dismissed = 0, refused = 0;
        RateUsPopup.s_rate_us_dismissed_event += () => dismissed++;
        RateUsPopup.s_rate_us_dont_ask_clicked_event += () => refused++;

        rate.show_popup();
        Assert.True(rate.IsShowing);
        Assert.Equal(1, SaveSystem.GetInt(RateUsPopup.TIMES_SHOWN_KEY));
        // The second press takes the tick away again, so closing raises the dismissed event alone
        // and stores no refusal.
        rate.dont_ask_again_pressed();
        rate.dont_ask_again_pressed();
        host.Tap("RateUsCloseButton");

        Assert.False(rate.IsShowing);
        Assert.Equal((1, 0), (dismissed, refused));
        Assert.False(SaveSystem.GetBool(RateUsPopup.DONT_ASK_AGAIN_KEY));
    });

    [Fact]
    public void RatingOpensTheStorePageOnceAndForAll() => Isolated.Run(host =>
    {
        Online(true);
        RateUsPopup rate = null!;
        Stage.Show(stage => rate = GuidePopUps.BuildRateUs(stage, new RateUsPopup()));
        rate.show_popup();
        host.Tap("RateUsButton");

        Assert.False(rate.IsShowing);
        Assert.Single(host.OpenedUrls);
        Assert.False(RateUsPopup.can_show_rate_us());
    });

    /// <summary>
    /// Seconds are padded to two digits but never carried into a minute, hence 0:60.
    /// </summary>
    [Theory]
    [InlineData(7, "0:07")]
    [InlineData(45, "0:45")]
    [InlineData(60, "0:60")]
    public void TheNextBallTimerReadsInSeconds(int seconds, string shown) =>
        Assert.Equal(shown, RespawnPopupScreen.format_timer(seconds));

    /// <summary>
    /// The test host plays as a player's build, so the debug flag is raised before the connection
    /// state is forced.
    /// </summary>
    private static void Online(bool connected)
    {
        App.IsDebugBuild = true;
        NetworkStateManager.Instance.DebugConnectedState = connected;
    }
}
