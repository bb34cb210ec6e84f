/*
 * Describes an offer's reward and compares two by provider and reward id alone, so one id with
 * amounts 5 and 10 is the same reward.
 */
namespace Orvanta.Monetization.Ads;

/// <summary>The reward of one completed offer.</summary>
public readonly record struct OfferwallRewardInfo(string ProviderName, string RewardID, string RewardType, int RewardAmount)
{
    public bool is_valid() =>
        !string.IsNullOrEmpty(ProviderName) && !string.IsNullOrEmpty(RewardID) && !string.IsNullOrEmpty(RewardType)
        && RewardAmount > 0;

    public bool is_same_reward(OfferwallRewardInfo other) => ProviderName == other.ProviderName && RewardID == other.RewardID;
}
