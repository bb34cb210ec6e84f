/*
 * Offers rewarded videos through a Channel and adds the reward handling that the channel lacks.
 * Cache and show calls go to the channel, whose delegates raise the public events. A reward
 * callback becomes a granted or failed payload built on the ids of the last show, and
 * m_reward_reported limits each show to one grant.
 */
using System.Globalization;
using Tumblix.Platform.Ads;

namespace Orvanta.Monetization.Ads;

public partial class OVIronSource
{
    private readonly Channel m_incent_video;
    /// <summary>
    /// Set by a grant and reset by the channel's Showing callback just before the next video opens.
    /// </summary>
    private bool m_reward_reported;

    public event Action<string>? IncentVideoFailedToLoadEvent;
    public event Action<string>? IncentVideoLoadedEvent;
    public event Action<string>? IncentVideoDisplayedEvent;
    public event Action<string>? IncentVideoClickedEvent;
    public event Action<string>? IncentVideoDismissedEvent;
    public event Action<string>? IncentVideoRewardGrantedEvent;
    public event Action<string>? IncentVideoRewardFailedEvent;

    /// <summary>
    /// Implemented explicitly, so a call is routed by the provider interface it is made through and
    /// reaches the video channel.
    /// </summary>
    void IFullScreenProvider<IIncentVideo>.cache(string? provider_placement_id, string game_placement_id) =>
        m_incent_video.cache(provider_placement_id, game_placement_id);

    void IFullScreenProvider<IIncentVideo>.show(string? provider_placement_id, string game_placement_id) =>
        m_incent_video.show(provider_placement_id, game_placement_id);

    /// <summary>
    /// The placement is ignored; readiness belongs to the whole video unit.
    /// </summary>
    bool IFullScreenProvider<IIncentVideo>.has_cached(string? provider_placement_id) => m_incent_video.has_cached();

    /// <summary>
    /// Each lambda looks up its event when called, so the channel can be created before anyone has
    /// subscribed.
    /// </summary>
    private Channel create_incent_video_channel() => new(m_sdk.RewardedVideo, "OVIronSourceIncentVideo IIncentVideo")
    {
        FailedToLoad = json => IncentVideoFailedToLoadEvent?.Invoke(json),
        Loaded = json => IncentVideoLoadedEvent?.Invoke(json),
        Displayed = json => IncentVideoDisplayedEvent?.Invoke(json),
        Clicked = json => IncentVideoClickedEvent?.Invoke(json),
        Dismissed = json => IncentVideoDismissedEvent?.Invoke(json),
        Showing = () => m_reward_reported = false,
    };

    private void subscribe_to_incent_video()
    {
        m_incent_video.subscribe();
        m_sdk.RewardedVideo.Unavailable += () => MainThreadDispatcher.call_on_main(incent_video_unavailable_listener);
        m_sdk.RewardedVideo.Rewarded += on_main<AdReward?>(incent_video_reward_granted_listener);
    }

    private void incent_video_unavailable_listener()
    {
        // Loss of availability matters only while a show is waiting. The game then gets a failure
        // instead of waiting for a load that may not come; at other times the notice is ignored.
        if (m_incent_video.IsShowPending)
            m_incent_video.fail(m_incent_video.last_request_payload().with_error(AdErrorCodes.POSSIBLE_NO_FILL));
    }

    private void incent_video_reward_granted_listener(AdReward? reward)
    {
        // One video pays once, however often the SDK reports it.
        if (m_reward_reported)
            return;
        Payload payload = m_incent_video.last_request_payload();
        if (reward is null)
        {
            OVLogger.log_error(
                "OVIronSourceIncentVideo: incent_video_reward_granted_listener: Reward placement is null, marking as failed.");
            payload.with_error(AdErrorCodes.REWARDING_ERROR).send_to(IncentVideoRewardFailedEvent);
            return;
        }

        // Written with the invariant culture because IncentVideoAds parses it the same way: 1000
        // travels as "1000", without separators.
        payload.with(AdPayloadKeys.REWARD_AMOUNT, reward.Amount.ToString(CultureInfo.InvariantCulture));
        // Zero and negative amounts are reported as failed. The flag stays unset here, as for a
        // missing reward, so a later valid report for the same video can still be granted.
        if (reward.Amount <= 0)
        {
            payload.with_error(AdErrorCodes.REWARDING_ERROR).with(AdPayloadKeys.REWARD_FAILED_MESSAGE, "Reward Less Then 0");
            payload.send_to(IncentVideoRewardFailedEvent);
            return;
        }

        // Set before the event goes out, so a repeated SDK report is ignored from this point until
        // the next show.
        m_reward_reported = true;
        payload.send_to(IncentVideoRewardGrantedEvent);
    }
}
