namespace Orvanta.Monetization.Ads;

/// <summary>Where the ad layer reports what happens to its ads.</summary>
public interface IAdMetricsHandler
{
    void initialize();

    /// <summary>The extra data of a cache or show request, to be kept for the next reports of that ad type.</summary>
    void store_additional_metric_data(OVAds.AdType ad_type, Dictionary<string, object?>? new_data);

    void track_ad_request_info(
        OVAds.AdType ad_type, AdStatus ad_status, Dictionary<string, object?> event_details_dictionary, int request_time_ms);

    void track_ad_close_info(
        OVAds.AdType ad_type, AdStatus ad_status, Dictionary<string, object?> event_details_dictionary, bool? was_pressed,
        int request_time_ms);

    void track_reward_grant_info(AdStatus ad_status, IncentVideoRewardInfo incent_video_reward_info);

    void track_reward_grant_info(AdStatus ad_status, OfferwallRewardInfo reward_info);

    /// <summary>A request was refused before any SDK was asked.</summary>
    void track_early_failure(
        OVAds.AdType ad_type, OVAds.PlacementInfo placement_info, string ov_error, Dictionary<string, object?>? additional_data);

    /// <param name="time">Seconds of game time since the providers were started.</param>
    void track_provider_initialized(string provider, float time);
}
