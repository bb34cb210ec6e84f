namespace Orvanta.Monetization.Ads;

/// <summary>A provider of an offerwall. Its text events carry the JSON text of <see cref="AdPayloadKeys"/>.</summary>
public interface IOfferwall : IFullScreenProvider<IOfferwall>
{
    /// <param name="remove_pending">The reward can never be consumed and should be forgotten.</param>
    delegate void RewardConsumeFailedAction(OfferwallRewardInfo reward_info, string error, bool remove_pending);

    event Action<string>? OfferwallFailedToLoadEvent;
    event Action<string>? OfferwallLoadedEvent;
    event Action<string>? OfferwallDisplayedEvent;
    event Action<string>? OfferwallClickedEvent;
    event Action<string>? OfferwallDismissedEvent;
    event Action<OfferwallRewardInfo>? OfferwallRewardPendingEvent;
    event Action<OfferwallRewardInfo>? OfferwallRewardConsumedEvent;
    event RewardConsumeFailedAction? OfferwallRewardConsumeFailedEvent;

    /// <summary>Starts the provider's reward handling.</summary>
    void start();

    /// <summary>The answer comes later, through the consumed or the consume-failed event.</summary>
    bool consume_reward(OfferwallRewardInfo reward_info);
}
