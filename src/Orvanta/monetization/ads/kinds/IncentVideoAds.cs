/*
 * Passes a provider's rewarded-video callbacks on to the game as static events. Load, failure,
 * display and dismissal go through listeners inherited from FullScreenAdKind, which obtains this
 * kind's subscribers from the overridden listener properties. Reward callbacks are handled here:
 * the JSON payload becomes an IncentVideoRewardInfo, and its error text decides whether a granted
 * callback ends as a granted or a failed event. Only a grant without an error reaches metrics and
 * attribution.
 */
using System.Globalization;
using Orvanta.Monetization.Attribution;

namespace Orvanta.Monetization.Ads;

/// <summary>Rewarded videos. A reward may be reported before or after the video's dismissal.</summary>
public class IncentVideoAds() : FullScreenAdKind<IncentVideoAds, IIncentVideo>(OVAds.AdType.IncentVideo, "incent video")
{
    public delegate void IncentVideoRewardGrantedAction(IncentVideoRewardInfo reward_info);

    public delegate void IncentVideoRewardFailedAction(IncentVideoRewardInfo reward_info);

    /// <summary>
    /// These events are static, so a subscriber stays attached, and is kept alive, until it
    /// unsubscribes, whichever instance raises the event.
    /// </summary>
    public static event Action<OVAds.PlacementInfo, string>? on_incent_video_failed_event;
    public static event Action<OVAds.PlacementInfo>? on_incent_video_loaded_event;
    public static event Action<OVAds.PlacementInfo>? on_incent_video_displayed_event;
    public static event Action<OVAds.PlacementInfo>? on_incent_video_dismissed_event;
    public static event IncentVideoRewardGrantedAction? on_incent_video_reward_granted_event;
    public static event IncentVideoRewardFailedAction? on_incent_video_reward_failed_event;

    public bool IsIncentVideoActive
    {
        get => IsOnScreen;
        set => IsOnScreen = value;
    }

    /// <summary>
    /// C# lets only the declaring class raise an event, so the base class gets the delegates
    /// through these properties. Each read returns the current subscribers, or null when there are
    /// none.
    /// </summary>
    protected override Action<OVAds.PlacementInfo, string>? FailedListeners => on_incent_video_failed_event;
    protected override Action<OVAds.PlacementInfo>? LoadedListeners => on_incent_video_loaded_event;
    protected override Action<OVAds.PlacementInfo>? DisplayedListeners => on_incent_video_displayed_event;
    protected override Action<OVAds.PlacementInfo>? DismissedListeners => on_incent_video_dismissed_event;

    protected override void subscribe_to_provider(IIncentVideo provider)
    {
        provider.IncentVideoFailedToLoadEvent += failed_to_load_listener;
        provider.IncentVideoLoadedEvent += loaded_listener;
        provider.IncentVideoDisplayedEvent += displayed_listener;
        provider.IncentVideoDismissedEvent += dismissed_listener;
        provider.IncentVideoRewardGrantedEvent += incent_video_reward_granted_listener;
        provider.IncentVideoRewardFailedEvent += incent_video_reward_failed_listener;
    }

    /// <summary>
    /// Must mirror subscribe_to_provider line by line; a handler left attached would keep this
    /// object reachable from the provider and still receive its callbacks.
    /// </summary>
    protected override void unsubscribe_from_provider(IIncentVideo provider)
    {
        provider.IncentVideoFailedToLoadEvent -= failed_to_load_listener;
        provider.IncentVideoLoadedEvent -= loaded_listener;
        provider.IncentVideoDisplayedEvent -= displayed_listener;
        provider.IncentVideoDismissedEvent -= dismissed_listener;
        provider.IncentVideoRewardGrantedEvent -= incent_video_reward_granted_listener;
        provider.IncentVideoRewardFailedEvent -= incent_video_reward_failed_listener;
    }

    private static IncentVideoRewardInfo parse_incent_video_reward_info(string json_data)
    {
        Dictionary<string, object?>? details = json_data.dictionary_from_json();
        string provider = details.string_or_default(AdPayloadKeys.PROVIDER_NAME, "", true);
        string provider_placement = details.string_or_default(AdPayloadKeys.PROVIDER_PLACEMENT_ID, "unknown", true);
        string game_placement = details.string_or_default(AdPayloadKeys.GAME_PLACEMENT_ID, "", true);
        (int amount, string error) = parse_outcome(details);
        return new IncentVideoRewardInfo(provider, provider_placement, game_placement, amount, error);
    }

    /// <summary>An amount wins over a failure message; with neither, the reward counts as granted with amount 0.</summary>
    private static (int Amount, string Error) parse_outcome(Dictionary<string, object?>? details)
    {
        // The amount is looked up first, so a payload holding both amount "25" and a failure
        // message gives (25, "") and the message is never read.
        if (details.try_get_string(AdPayloadKeys.REWARD_AMOUNT, out string amount_text, true))
        {
            // Only whole numbers parse, independent of the device's culture: "25" gives 25, while
            // "2.5" or "abc" gives amount 0 and an error that quotes the text.
            if (int.TryParse(amount_text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int amount))
                return (amount, "");
            string error = "Reward string failed to parse into an integer. String: " + amount_text;
            OVLogger.log_error(error);
            return (0, error);
        }

        if (!details.try_get_string(AdPayloadKeys.REWARD_FAILED_MESSAGE, out string message, true))
            return (0, "");
        // A failure key with blank text must still count as a failure. Callers recognise one by a
        // non-empty error, so a stock message is put in its place.
        return (0, message.Length > 0 ? message : "Unknown reward error; failure message was not provided");
    }

    private void incent_video_reward_granted_listener(string json_data)
    {
        IncentVideoRewardInfo info = parse_incent_video_reward_info(json_data);
        // Left before the error check, so the breadcrumb appears even when the payload turns out
        // to hold a failure.
        leave_breadcrumb("rewarded", new OVAds.PlacementInfo(info.ProviderName, info.ProviderPlacementID, info.GamePlacementID));
        // A granted callback can still carry an error, for example an amount that did not parse.
        // It is then announced as failed, and the return keeps it out of metrics and attribution.
        if (info.ErrorMessage.Length > 0)
        {
            on_incent_video_reward_failed_event?.Invoke(info);
            return;
        }

        on_incent_video_reward_granted_event?.Invoke(info);
        Metrics?.track_reward_grant_info(AdStatus.Succeeded, info);
        AttributionManager.track_video_ad(info.GamePlacementID);
    }

    /// <summary>
    /// The provider has already ruled the reward failed, so the event is raised whatever error text
    /// or amount the payload yields.
    /// </summary>
    private void incent_video_reward_failed_listener(string json_data)
    {
        IncentVideoRewardInfo info = parse_incent_video_reward_info(json_data);
        on_incent_video_reward_failed_event?.Invoke(info);
    }
}
