/*
 * Manages offerwall displays and the rewards earned there. A provider announces a reward as
 * pending, the game answers with consume, and the provider then confirms or refuses; confirmation
 * is the step that records, tracks and announces the payout. Pending and consumed rewards are kept
 * in two in-memory lists compared with is_same_reward, which is how unknown requests and repeated
 * confirmations are caught. Displays follow the shared path of FullScreenAdKind.
 */
using Orvanta.Monetization.Attribution;

namespace Orvanta.Monetization.Ads;

/// <summary>A full-screen list of offers, whose rewards stay pending until the game consumes them.</summary>
public partial class OfferwallAds() : FullScreenAdKind<OfferwallAds, IOfferwall>(OVAds.AdType.Offerwall, "offerwall")
{
    public const string ATTRIBUTION_REVENUE_TYPE_OFFERWALL_COMPLETED = "OfferCompleted";
    private const string UNKNOWN_REWARD = "Unknown reward object";

    /// <summary>
    /// Rewards already paid out, kept so that a second confirmation can be recognised. A reward
    /// leaves the list when its provider announces it as pending again.
    /// </summary>
    private readonly List<OfferwallRewardInfo> m_consumed_rewards = [];

    public static event Action<OVAds.PlacementInfo, string>? on_offerwall_failed_event;
    public static event Action<OVAds.PlacementInfo>? on_offerwall_loaded_event;
    public static event Action<OVAds.PlacementInfo>? on_offerwall_displayed_event;
    public static event Action<OVAds.PlacementInfo>? on_offerwall_dismissed_event;
    public static event Action<OfferwallRewardInfo>? on_offerwall_reward_pending_event;
    public static event Action<OfferwallRewardInfo>? on_offerwall_reward_consumed_event;
    public static event Action<OfferwallRewardInfo, string>? on_offerwall_reward_consume_failed_event;

    public bool HasStarted { get; private set; }

    public bool IsOfferwallActive
    {
        get => IsOnScreen;
        set => IsOnScreen = value;
    }

    /// <summary>In order of arrival; a restart forgets them.</summary>
    public List<OfferwallRewardInfo> PendingOfferwallRewards { get; } = [];

    /// <summary>
    /// Hands the base class the current subscribers of events that only this class may raise.
    /// </summary>
    protected override Action<OVAds.PlacementInfo, string>? FailedListeners => on_offerwall_failed_event;
    protected override Action<OVAds.PlacementInfo>? LoadedListeners => on_offerwall_loaded_event;
    protected override Action<OVAds.PlacementInfo>? DisplayedListeners => on_offerwall_displayed_event;
    protected override Action<OVAds.PlacementInfo>? DismissedListeners => on_offerwall_dismissed_event;
    protected override bool NeedsProvider => false;
    protected override bool LeavesCacheBreadcrumb => false;
    protected override int ElapsedMilliseconds => OVAds.NO_REQUEST_TIME;

    /// <summary>
    /// Starts each provider once. With no providers registered it returns without setting
    /// HasStarted, so a later call can still start them; providers added after a successful start
    /// are not started here.
    /// </summary>
    public void start_reward_handlers()
    {
        if (HasStarted || m_ad_providers.Count == 0)
            return;
        HasStarted = true;
        foreach (IOfferwall provider in m_ad_providers.Values)
            provider.start();
    }

    /// <summary>Asks for a pending reward; the answer is the consumed or the consume-failed event.</summary>
    public void consume(OfferwallRewardInfo reward_info)
    {
        // The checks run from general to specific, and each refusal raises the consume-failed
        // event before this method returns. A request that passes them all is answered later
        // through the provider's events.
        if (!IsInitialized)
        {
            OVLogger.log_warning("OfferwallAds: consume: called while system not initialized for placement!");
            on_offerwall_reward_consume_failed_event?.Invoke(reward_info, UNKNOWN_REWARD);
        }
        else if (!PendingOfferwallRewards.Exists(reward_info.is_same_reward))
        {
            on_offerwall_reward_consume_failed_event?.Invoke(reward_info, UNKNOWN_REWARD);
        }
        else if (m_ad_providers.TryGetValue(reward_info.ProviderName, out IOfferwall? provider))
        {
            // The reward stays in the pending list until the provider answers, so a refused
            // attempt can be repeated.
            provider.consume_reward(reward_info);
        }
        else
        {
            // The reward is known, but its ProviderName matches no key in m_ad_providers, so
            // nobody can be asked to confirm it.
            OVLogger.log_error($"OfferwallAds: consume: Couldn't find offerwall provider for id:'{reward_info.ProviderName}'");
            on_offerwall_reward_consume_failed_event?.Invoke(reward_info, AdErrorCodes.NO_PROVIDER);
        }
    }

    protected override void subscribe_to_provider(IOfferwall provider)
    {
        provider.OfferwallFailedToLoadEvent += failed_to_load_listener;
        provider.OfferwallLoadedEvent += loaded_listener;
        provider.OfferwallDisplayedEvent += displayed_listener;
        provider.OfferwallDismissedEvent += dismissed_listener;
        provider.OfferwallRewardPendingEvent += offerwall_reward_pending_listener;
        provider.OfferwallRewardConsumedEvent += offerwall_reward_consumed_listener;
        provider.OfferwallRewardConsumeFailedEvent += offerwall_reward_consume_failed_listener;
    }

    /// <summary>
    /// Every handler added in subscribe_to_provider is removed here. The reward handlers matter
    /// most, as they change the lists and report payouts.
    /// </summary>
    protected override void unsubscribe_from_provider(IOfferwall provider)
    {
        provider.OfferwallFailedToLoadEvent -= failed_to_load_listener;
        provider.OfferwallLoadedEvent -= loaded_listener;
        provider.OfferwallDisplayedEvent -= displayed_listener;
        provider.OfferwallDismissedEvent -= dismissed_listener;
        provider.OfferwallRewardPendingEvent -= offerwall_reward_pending_listener;
        provider.OfferwallRewardConsumedEvent -= offerwall_reward_consumed_listener;
        provider.OfferwallRewardConsumeFailedEvent -= offerwall_reward_consume_failed_listener;
    }

    protected override void subscribe_to_services()
    {
        base.subscribe_to_services();
        // Removing the listener first means that a repeated call still leaves one registration,
        // and so one copy of the histories in a report.
        StatusReport.Instance.unsubscribe(on_request_status_listener);
        StatusReport.Instance.subscribe(on_request_status_listener);
    }

    protected override void unsubscribe_from_services()
    {
        base.unsubscribe_from_services();
        StatusReport.Instance.unsubscribe(on_request_status_listener);
    }

    private void offerwall_reward_pending_listener(OfferwallRewardInfo reward_info)
    {
        // A new pending notice reopens the reward: without this removal, its next confirmation
        // would be dropped as a repeat.
        m_consumed_rewards.RemoveAll(reward_info.is_same_reward);
        if (!PendingOfferwallRewards.Exists(reward_info.is_same_reward))
            PendingOfferwallRewards.Add(reward_info);
        // Raised even if the reward was already in the list, so a provider's reminder reaches the
        // game without creating a duplicate entry.
        on_offerwall_reward_pending_event?.Invoke(reward_info);
    }

    private void offerwall_reward_consumed_listener(OfferwallRewardInfo reward_info)
    {
        // A repeated notice must not pay again.
        if (m_consumed_rewards.Exists(reward_info.is_same_reward))
            return;
        // Both lists are updated before anything is reported. A listener of the consumed event
        // therefore no longer finds the reward pending, and a repeated confirmation is already
        // recognised.
        m_consumed_rewards.Add(reward_info);
        PendingOfferwallRewards.RemoveAll(reward_info.is_same_reward);

        (string provider, string id, string type, int amount) = reward_info;
        // For provider P, id 7, type coins and amount 50 the breadcrumb ends in "P-7::coins-50".
        AppHealthManager.Instance.breadcrumb(
            FormattableString.Invariant($"Ads:Offerwall:rewarded: {provider}-{id}::{type}-{amount}"));
        record_reward(reward_info);
        Metrics?.track_reward_grant_info(AdStatus.Succeeded, reward_info);
        AttributionManager.track_revenue(ATTRIBUTION_REVENUE_TYPE_OFFERWALL_COMPLETED, provider, amount);
        on_offerwall_reward_consumed_event?.Invoke(reward_info);
    }

    /// <summary>
    /// With remove_pending false the reward remains available for another consume call. With true
    /// it is dropped, and a further consume fails as an unknown reward.
    /// </summary>
    private void offerwall_reward_consume_failed_listener(OfferwallRewardInfo reward_info, string error, bool remove_pending)
    {
        if (remove_pending)
            PendingOfferwallRewards.RemoveAll(reward_info.is_same_reward);
        on_offerwall_reward_consume_failed_event?.Invoke(reward_info, error);
    }
}
