/*
 * Exercises the shared ad layer and its four kinds of ad against a provider whose notices the test
 * sends by hand. Each test builds an AdRig around FakeAdProvider inside an isolated run, calls the
 * singletons, sends notices, and compares the provider's Calls with the rig's Events, Metrics and
 * Logs. Because Send runs the handlers before it returns, assertions can follow it directly. Time
 * moves when host.Seconds is called, which is how the four-second show limit and the ten-second
 * banner retry are reached. The in-flight flag OVAds.IsBusy is shared by the kinds, so a show of
 * one can refuse another.
 */
using Orvanta.Monetization.Ads;

namespace Tumblix.Tests;

public sealed class AdLayerTests
{
    private const string Fake = FakeAdProvider.Name;
    private const string Busy = "ERROR_OV_SYSTEM_IS_BUSY";

    [Fact]
    public void ProvidersAreAnnouncedUntilAllHaveStartedAndReleasedOnDispose() => Isolated.Run(_ =>
    {
        FakeAdProvider first = new(), second = new("Second");
        var rig = new AdRig(first, null, second);
        first.finish_initialize();
        Assert.True(OVAds.Instance.is_provider_initialized(Fake));
        Assert.False(OVAds.Instance.is_provider_initialized("Second"));
        second.finish_initialize();
        // A provider that finishes a second time must not be announced again, hence two "started"
        // lines and not three.
        first.finish_initialize();
        Assert.Equal(["started Fake", "started Second"], rig.Metrics);

        OVAds.Instance.Dispose();
        // Dispose has to detach the layer's handlers from the provider. The static failure event
        // still reaches the rig, which is how the refusal after disposal is seen.
        Assert.False(first.HasListeners);
        InterstitialAds.Instance.show(Fake, null, "intro");
        Assert.Equal(["OV_ERROR_SYSTEM_NOT_INITIALIZED"], rig.Events);
    });

    [Fact]
    public void OnlyOneShowIsInFlightUntilItsAnswerOrForFourSeconds() => Isolated.Run(host =>
    {
        var provider = new FakeAdProvider();
        var rig = new AdRig(provider);
        InterstitialAds.Instance.show(Fake, null, "first");
        InterstitialAds.Instance.show(Fake, null, "second");
        IncentVideoAds.Instance.show(Fake, null, "third");
        // The third show is of another kind and is refused as well, since the flag covers all of
        // them.
        Assert.Equal([Busy, Busy], rig.Events);
        Assert.Equal(["show first"], provider.Calls);

        host.Seconds(2.5f);
        // Even an unreadable failure notice counts as the answer and frees the flag.
        provider.Send("InterstitialFailedToLoad", "not json");
        Assert.False(OVAds.IsBusy);
        // The time is in milliseconds. Stepping by frames may land just beside 2.5 seconds, so
        // 2499 and 2500 to 2599 are accepted.
        Assert.Matches("^request Interstitial Failed (2499|25..)$", rig.Metrics[^1]);

        // The offerwall's displayed notice does not free the flag: it is still set after 3.9
        // seconds and falls by 4.1, when the four-second limit has passed.
        OfferwallAds.Instance.show(Fake, null, "wall");
        provider.Send("OfferwallDisplayed", "{}");
        host.Seconds(3.9f);
        Assert.True(OVAds.IsBusy);
        host.Seconds(0.2f);
        Assert.False(OVAds.IsBusy);
    });

    [Fact]
    public void RefusalsAreReportedWithTheEventDataThatTheirKindPassesOn() => Isolated.Run(_ =>
    {
        var provider = new FakeAdProvider();
        var rig = new AdRig(provider);
        Dictionary<string, object?> data = [];
        // An empty dictionary is enough here, because the rig marks a refusal "with data" whenever
        // the reference is not null.
        InterstitialAds.Instance.show("Other", null, "intro", data);
        IncentVideoAds.Instance.cache("Other", null, "balls", data);
        AdRig.SetOnline(false);
        IncentVideoAds.Instance.show(Fake, null, "balls", data);
        OfferwallAds.Instance.DebugFailDisplay = true;
        // The network is still off at this point, yet the debug failure is the error reported.
        OfferwallAds.Instance.show(Fake, null, "wall", data);

        Assert.Empty(provider.Calls);
        Assert.Equal(
            ["ERROR_OV_NO_PROVIDER", "ERROR_OV_NO_PROVIDER", "ERROR_OV_NOT_CONNECTED", "ERROR_OV_DEBUG_FAIL"], rig.Events);
        // The cache refusal arrives without the data it was given, while the shows pass theirs on.
        // The offerwall's refusal raises its event but no metric, so four errors stand against
        // three lines.
        Assert.Equal(
            [
                "refused Interstitial ERROR_OV_NO_PROVIDER with data",
                "refused IncentVideo ERROR_OV_NO_PROVIDER",
                "refused IncentVideo ERROR_OV_NOT_CONNECTED with data",
            ],
            rig.Metrics);
        Assert.Contains(
            "InterstitialAds: show: Couldn't find Interstitial provider for id:'Other' placement: 'intro'", rig.Logs[0]);
    });

    /// <summary>
    /// The amount is looked at first: " +5 " parses to 5 and the failure message beside it is
    /// ignored, while "five" gives a parse error. A null amount counts as absent, so the message
    /// decides, and an empty message is replaced by a general one. Text that is not JSON at all
    /// ends as a reward of 0.
    /// </summary>
    [Theory]
    [InlineData("""{"REWARD_AMOUNT": " +5 ", "REWARD_FAILED_MESSAGE": "ignored"}""", "reward 5")]
    [InlineData("""{"REWARD_AMOUNT": "five"}""", "no reward: Reward string failed to parse into an integer. String: five")]
    [InlineData("""{"REWARD_FAILED_MESSAGE": ""}""", "no reward: Unknown reward error; failure message was not provided")]
    [InlineData("""{"REWARD_AMOUNT": null, "REWARD_FAILED_MESSAGE": "late"}""", "no reward: late")]
    [InlineData("not json", "reward 0")]
    public void ARewardTextDecidesTheOutcome(string json, string outcome) => Isolated.Run(_ =>
    {
        var provider = new FakeAdProvider();
        var rig = new AdRig(provider);
        provider.Send("IncentVideoDisplayed", json);
        provider.Send("IncentVideoRewardGranted", json);
        // These texts hold no placement, so the name after "displayed" is empty.
        Assert.Equal(["displayed ", outcome], rig.Events);
        // No show preceded this notice, so there is no start to measure from and the time reported
        // is int.MaxValue.
        Assert.Equal("request IncentVideo Succeeded 2147483647", rig.Metrics[0]);
        Assert.Equal(outcome.StartsWith("reward"), rig.Metrics.Contains("video reward"));
    });

    [Fact]
    public void AFailedBannerIsRetriedOnceAfterTenSecondsUnlessItLoadsMeanwhile() => Isolated.Run(host =>
    {
        var provider = new FakeAdProvider();
        _ = new AdRig(provider);
        BannerAds.Instance.enable_banner(Fake, BannerPosition.Bottom, "default");
        Assert.Equal(["enable Bottom default"], provider.Calls);
        provider.Send("BannerFailedToLoad", "{}");
        // The second failure comes 3 seconds after the first and must not add a retry of its own.
        // Nothing may happen by 9.9 seconds, and by 14.9 exactly one round of disable, enable and
        // show has run.
        host.Seconds(3);
        provider.Send("BannerFailedToLoad", "{}");
        provider.Calls.Clear();
        host.Seconds(6.9f);
        Assert.Empty(provider.Calls);
        host.Seconds(5);
        Assert.Equal(["disable", "enable Bottom", "show"], provider.Calls);

        provider.Send("BannerFailedToLoad", "{}");
        BannerAds.Instance.hide_banner();
        // The call made by hide_banner is cleared away, so the single "hide" expected at the end
        // comes from the steps after it. A retry within the 11 seconds, or a show while offline,
        // would add further calls.
        provider.Calls.Clear();
        provider.Send("BannerLoaded", "{}");
        host.Seconds(11);
        AdRig.SetOnline(false);
        BannerAds.Instance.show_banner();
        Assert.Equal(["hide"], provider.Calls);
    });

    [Fact]
    public void AnOfferPaysOnceAndEntersTheStoredHistory() => Isolated.Run(_ =>
    {
        const string Key = OfferwallAds.ENTRY_OFFERWALL_REWARDED_HISTORY_SAVE_KEY;
        var store = Orvanta.Core.Save.SaveSystem.Instance;
        store.initialize();
        // Sixty old entries, with doubled bars that leave blanks between them. Two payments make
        // 62, and the history keeps the newest 50: 1 to 12 fall out, so it starts at 13, and the
        // blanks are not counted.
        store.set_string(Key, string.Join("||", Enumerable.Range(1, 60)));
        var provider = new FakeAdProvider();
        var rig = new AdRig(provider);
        OfferwallAds wall = OfferwallAds.Instance;
        // Consumes from inside the pending event. ToList takes a snapshot, since the fake confirms
        // at once and the pending list can change during the walk.
        OfferwallAds.on_offerwall_reward_pending_event += _ => wall.PendingOfferwallRewards.ToList().ForEach(wall.consume);
        OfferwallAds.on_offerwall_reward_consumed_event += reward => rig.Events.Add($"paid {reward.RewardAmount}");
        OfferwallAds.on_offerwall_reward_consume_failed_event += (_, error) => rig.Events.Add(error);

        OfferwallRewardInfo first = new(Fake, "a", "balls", 50), second = new(Fake, "b", "balls", 7);
        provider.Send("OfferwallRewardPending", first);
        provider.Send("OfferwallRewardPending", second);
        // A repeated confirmation for a reward already paid adds nothing, and consuming it again
        // by hand fails as unknown.
        provider.Send("OfferwallRewardConsumed", first);
        wall.consume(first);
        Assert.Equal(["paid 50", "paid 7", "Unknown reward object"], rig.Events);

        string[] stored = store.get_string(Key, "")!.Split('|');
        Assert.Equal((50, "13"), (stored.Length, stored[0]));
        Assert.StartsWith("+7 - Fake - ", stored[^1]);
        StatusReport.Instance.send_system_status_request();
        Assert.StartsWith(
            "\tOfferwall Display History:\n\tOfferwall Reward History:\n\t\t13\n",
            StatusReport.Instance.SystemStatus["Orvanta"]["AdSystem.Offerwall"]);
    });

    /// <summary>
    /// Covers text that is no JSON, empty text, an array where an object is expected, and an object
    /// whose values have the wrong types.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("""{"OV_PROVIDER_NAME": null, "OV_GAME_PLACEMENT_ID": 5, "ERROR_CODE_OV": [], "REWARD_AMOUNT": {}}""")]
    public void AMalformedNoticeNeitherThrowsNorLeavesTheFlagSetNorPays(string json) => Isolated.Run(_ =>
    {
        var provider = new FakeAdProvider();
        var rig = new AdRig(provider);
        string[] answers = ["IncentVideoDisplayed", "IncentVideoFailedToLoad", "InterstitialDisplayed", "InterstitialFailedToLoad"];
        foreach (string answer in answers)
        {
            // The show is a video each time, though two of the answers belong to interstitials:
            // either kind's answer frees the shared flag. Showing again in each round proves that
            // the previous one left it usable.
            IncentVideoAds.Instance.show(Fake, null, "free_balls");
            Assert.True(OVAds.IsBusy);
            provider.Send(answer, json);
            Assert.False(OVAds.IsBusy);
        }

        string[] others =
        [
            "IncentVideoLoaded", "IncentVideoDismissed", "IncentVideoRewardFailed", "InterstitialLoaded",
            "InterstitialClicked", "InterstitialDismissed", "BannerFailedToLoad", "BannerLoaded", "BannerClicked",
            "OfferwallFailedToLoad", "OfferwallLoaded", "OfferwallDisplayed", "OfferwallDismissed",
        ];
        // A handler that throws would throw through Send and fail the test here.
        foreach (string notice in others)
            provider.Send(notice, json);
        provider.Send("IncentVideoRewardGranted", json);
        // A reward of 0 is allowed, as that is what unreadable text yields; any other amount would
        // be a payment out of nothing.
        Assert.DoesNotContain(rig.Events, line => line.StartsWith("reward") && line != "reward 0");
        Assert.False(IncentVideoAds.Instance.IsIncentVideoActive || InterstitialAds.Instance.IsInterstitialActive);
    });
}
