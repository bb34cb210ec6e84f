namespace Orvanta.Monetization.Ads;

/// <summary>The reward of one video; granted when the error message is empty.</summary>
public readonly record struct IncentVideoRewardInfo(
    string ProviderName, string ProviderPlacementID, string GamePlacementID, int RewardAmount, string ErrorMessage);
