namespace Tumblix.Platform.Ads;

public enum BannerEdge
{
    Bottom,
    Top,
}

/// <summary>The ad service's one banner. Without a loaded banner, displaying and hiding do nothing.</summary>
public interface IBannerUnit
{
    event Action<AdInfo?>? Loaded;
    event Action<AdError>? LoadFailed;
    event Action<AdInfo?>? Clicked;

    /// <summary>The banner appears by itself once it has loaded. No placement means the default one.</summary>
    void Load(BannerEdge edge, string? placement);

    void Destroy();

    void Display();

    void Hide();
}
