namespace Orvanta.Monetization.Ads;

/// <summary>The screen edge that a banner lies on.</summary>
public enum BannerPosition
{
    Bottom = 0,
    Top = 1,
}
