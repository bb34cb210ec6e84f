namespace Orvanta.Monetization.Ads;

/// <summary>The outcome of an ad request or display, as reported to metrics.</summary>
public enum AdStatus
{
    Completed = 0,
    Dismissed = 1,
    Failed = 2,
    Succeeded = 3,
    Invalid = -1,
}
