namespace Orvanta.Monetization.Ads;

/// <summary>A provider of banners. Its events carry the JSON text of <see cref="AdPayloadKeys"/>.</summary>
public interface IBanner
{
    event Action<string>? BannerFailedToLoadEvent;
    event Action<string>? BannerLoadedEvent;
    event Action<string>? BannerClickedEvent;

    /// <summary>Creates the banner and tells whether it did. No placement means the SDK's default.</summary>
    bool enable(BannerPosition position, string? provider_placement_id);

    /// <summary>Destroys the banner.</summary>
    void disable();

    void show();

    void hide();
}
