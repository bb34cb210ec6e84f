/*
 * Links the game's video placements and the offerwall to the objects that pay rewards.
 * show_incentivized turns a placement into its name and requests a video; the grant event brings a
 * placement name back, and the listener chooses the reward object by it. A failure listener is
 * attached for each request and detached by whichever comes first, grant or failure. Offerwall
 * rewards go another way: pending ones are consumed, and the consumed event pays balls.
 */
using Orvanta.Monetization.Ads;

/// <summary>
/// Names the game's rewarded-video placements, asks for a video at one of them, tells the player when none can be
/// shown, and hands a granted reward to the reward object of its placement.
/// </summary>
public class IncentivizedManager : Component
{
    public const string PROVIDER_NAME = "IronSource";

    public enum IncentivizedPlacements
    {
        FreeBalls = 0,
        OutOfBalls = 1,
        DailyDouble = 2,
        MysteryBoxDouble = 3,
    }

    /// <summary>
    /// The grant listener compares against these same words as literals, so a name must be changed
    /// in both places or its grant pays nothing. DailyDouble, for example, goes out as
    /// "daily_reward" and is matched by that text.
    /// </summary>
    public static readonly IReadOnlyDictionary<IncentivizedPlacements, string> PLACEMENT_ENUM_TO_NAMES =
        new Dictionary<IncentivizedPlacements, string>
        {
            [IncentivizedPlacements.FreeBalls] = "free_balls",
            [IncentivizedPlacements.OutOfBalls] = "out_of_balls",
            [IncentivizedPlacements.DailyDouble] = "daily_reward",
            [IncentivizedPlacements.MysteryBoxDouble] = "mystery_box",
        };

    protected override void Start()
    {
        IncentVideoAds.on_incent_video_reward_granted_event += on_incent_video_reward_granted_listener;
        OfferwallAds.on_offerwall_reward_pending_event += on_offerwall_reward_pending_listener;
        OfferwallAds.on_offerwall_reward_consumed_event += on_offerwall_reward_consumed_listener;
    }

    /// <summary>
    /// The ad events are static and outlive this component, so each subscription made in Start has
    /// its counterpart here; otherwise a reloaded scene would handle each grant twice.
    /// </summary>
    protected override void OnDestroy()
    {
        IncentVideoAds.on_incent_video_reward_granted_event -= on_incent_video_reward_granted_listener;
        OfferwallAds.on_offerwall_reward_pending_event -= on_offerwall_reward_pending_listener;
        OfferwallAds.on_offerwall_reward_consumed_event -= on_offerwall_reward_consumed_listener;
    }

    public static void show_incentivized(IncentivizedPlacements placement)
    {
        GameMetricsManager.Instance.refresh_global_game_data();
        if (PLACEMENT_ENUM_TO_NAMES.TryGetValue(placement, out string? name))
        {
            // Subscribed before the request, so that a failure raised during the call to show is
            // heard too.
            IncentVideoAds.on_incent_video_failed_event += on_incent_video_failed_listener;
            IncentVideoAds.Instance.show(PROVIDER_NAME, null, name);
            return;
        }

        OVLogger.log_error("Tried to call for unknown incentivized placement.");
        show_no_offers();
    }

    /// <summary>Any failure of a requested video, whichever placement it concerns.</summary>
    public static void on_incent_video_failed_listener(OVAds.PlacementInfo placement_info, string error)
    {
        // Detaching first keeps this to one pop-up per request; later failures that the game did
        // not ask about stay silent.
        IncentVideoAds.on_incent_video_failed_event -= on_incent_video_failed_listener;
        show_no_offers();
    }

    public static void handle_pending_offerwall_rewards()
    {
        List<OfferwallRewardInfo> pending = OfferwallAds.Instance.PendingOfferwallRewards;
        if (pending.Count == 0)
            return;
        // The loop runs over a copy because consuming may change the pending list, and a List
        // changed during foreach throws.
        foreach (OfferwallRewardInfo reward in pending.ToArray())
            OfferwallAds.Instance.consume(reward);
    }

    public static void tapjoy_action_complete(string action_id)
    {
    }

    private static void on_incent_video_reward_granted_listener(IncentVideoRewardInfo info)
    {
        // The request has succeeded, so a later failure of some other video must not bring up the
        // "No Offers" message.
        IncentVideoAds.on_incent_video_failed_event -= on_incent_video_failed_listener;
        string placement = info.GamePlacementID ?? "";
        // Ball placements match anywhere in the identifier, while the two doubling placements need
        // the exact name. A null identifier has become an empty text and matches none of them.
        if (placement.Contains("free_balls", StringComparison.Ordinal) || placement.Contains("out_of_balls", StringComparison.Ordinal))
        {
            // Ball videos pay the game's own amount, whatever the network granted.
            IncentiveRewardBalls? balls = IncentiveRewardBalls.Instance;
            balls?.on_success(balls.DefaultReward);
        }
        else if (placement == "daily_reward")
        {
            // Here the amount only separates success from failure: 1 and 5 both raise one doubling
            // event, 0 shows the error pop-up.
            IncentiveRewardDaily.Instance?.on_success(info.RewardAmount);
        }
        else if (placement == "mystery_box")
        {
            IncentiveRewardMysteryBox.Instance?.on_success(info.RewardAmount);
        }
    }

    /// <summary>
    /// Works through the whole pending list, not just the reward named in the event.
    /// </summary>
    private static void on_offerwall_reward_pending_listener(OfferwallRewardInfo info) => handle_pending_offerwall_rewards();

    private static void on_offerwall_reward_consumed_listener(OfferwallRewardInfo info)
    {
        // Unlike ball videos, the offerwall pays the amount it granted, so 20 gives 20 balls.
        if (info.RewardAmount > 0)
            IncentiveRewardBalls.Instance?.on_success(info.RewardAmount);
        else
            OVLogger.log_warning("PopupManager: on_offerwall_reward_consumed_listener listener fired with no reward");
    }

    private static void show_no_offers() =>
        PopUpContainer.get_instance()?.GenericPopup.OrNull()?.show_popup("No Offers Available", "Please Try\nAgain Later");
}
