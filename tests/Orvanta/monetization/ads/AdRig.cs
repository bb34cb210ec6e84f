/*
 * Sets up the ad layer for a test and turns what it does into short lines of text that can be
 * compared. The constructor prepares the stage, the dispatcher and the network, then initialises
 * OVAds with the given providers and with itself as the metrics handler. From then on the layer's
 * static events fill Events, its calls to the IAdMetricsHandler methods fill Metrics, and the
 * logger fills Logs. The handlers are added to static events and not removed, so build one rig per
 * isolated run.
 */
using Orvanta.Monetization.Ads;

namespace Tumblix.Tests;

/// <summary>The ad layer on an empty stage, with a record of its events, its metrics and its log lines.</summary>
internal sealed class AdRig : IAdMetricsHandler
{
    public AdRig(params AdProviderBase?[] providers)
    {
        App.IsDebugBuild = true;
        Stage.Show();
        MainThreadDispatcher.initialize();
        SetOnline(true);
        // Attached before OVAds is initialised, so that messages logged during initialisation are
        // kept too.
        OVLogger.on_log_event += log => Logs.Add(log.Message);
        OVAds.Instance.initialize(providers, this);

        EngineEventManager.Instance.on_engine_pause_event += paused => Events.Add(paused ? "pause" : "resume");
        InterstitialAds.on_interstitial_displayed_event += ad => Events.Add($"displayed {ad.GamePlacementID}");
        InterstitialAds.on_interstitial_dismissed_event += ad => Events.Add($"dismissed {ad.GamePlacementID}");
        InterstitialAds.on_interstitial_failed_event += (_, error) => Events.Add(error);
        IncentVideoAds.on_incent_video_displayed_event += ad => Events.Add($"displayed {ad.GamePlacementID}");
        IncentVideoAds.on_incent_video_dismissed_event += ad => Events.Add($"dismissed {ad.GamePlacementID}");
        IncentVideoAds.on_incent_video_failed_event += (_, error) => Events.Add(error);
        IncentVideoAds.on_incent_video_reward_granted_event += reward => Events.Add($"reward {reward.RewardAmount}");
        IncentVideoAds.on_incent_video_reward_failed_event += reward => Events.Add($"no reward: {reward.ErrorMessage}");
        OfferwallAds.on_offerwall_failed_event += (_, error) => Events.Add(error);
    }

    public List<string> Events { get; } = [];
    public List<string> Metrics { get; } = [];
    public List<string> Logs { get; } = [];

    /// <summary>
    /// Moves both switches together, so that code reading either one sees the same network state.
    /// </summary>
    public static void SetOnline(bool online) =>
        NetworkStateManager.Instance.DebugConnectedState = App.IsInternetReachable = online;

    public void initialize()
    {
    }

    public void store_additional_metric_data(OVAds.AdType ad_type, Dictionary<string, object?>? new_data)
    {
    }

    /// <summary>
    /// The SDK's error code comes last if the details have one, as in "... 509"; without it the
    /// trailing space is trimmed.
    /// </summary>
    public void track_ad_request_info(OVAds.AdType ad_type, AdStatus ad_status, Dictionary<string, object?> details, int time) =>
        Metrics.Add($"request {ad_type} {ad_status} {time} {details.GetValueOrDefault("ERROR_CODE_SDK")}".TrimEnd());

    /// <summary>
    /// An unknown press is null and prints as nothing, so the line then ends at the status.
    /// </summary>
    public void track_ad_close_info(
        OVAds.AdType ad_type, AdStatus ad_status, Dictionary<string, object?> _, bool? pressed, int time) =>
        Metrics.Add($"close {ad_type} {ad_status} {pressed}".TrimEnd());

    public void track_reward_grant_info(AdStatus ad_status, IncentVideoRewardInfo reward) => Metrics.Add("video reward");

    public void track_reward_grant_info(AdStatus ad_status, OfferwallRewardInfo reward) => Metrics.Add("offer reward");

    /// <summary>
    /// Tests the reference alone, so an empty dictionary still counts as data.
    /// </summary>
    public void track_early_failure(
        OVAds.AdType ad_type, OVAds.PlacementInfo _, string ov_error, Dictionary<string, object?>? data) =>
        Metrics.Add($"refused {ad_type} {ov_error}{(data is null ? "" : " with data")}");

    public void track_provider_initialized(string provider, float time) => Metrics.Add($"started {provider}");
}
