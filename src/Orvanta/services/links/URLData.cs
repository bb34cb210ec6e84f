namespace Orvanta.Core.Links;

public enum URLType
{
    NONE = 0,
    Tumblix = 15,
    TermsOfService = 21,
    PrivacyPolicy = 22,
}

/// <summary>The store page and the legal pages, per platform.</summary>
public static class URLData
{
    private const string PACKAGE_ID = "com.orvanta.tumblix";
    private const string TERMS_PAGE = "https://orvanta.example/terms-of-service";
    private const string PRIVACY_PAGE = "https://orvanta.example/privacy-policy";

    private static readonly Dictionary<PlatformType, Dictionary<URLType, AppData>> URL_DATA = new()
    {
        [PlatformType.Android] = new()
        {
            [URLType.Tumblix] = new($"https://store.example/apps/details?id={PACKAGE_ID}", PACKAGE_ID),
            [URLType.TermsOfService] = new($"{TERMS_PAGE}/", TERMS_PAGE),
            [URLType.PrivacyPolicy] = new($"{PRIVACY_PAGE}/", PRIVACY_PAGE),
        },
        [PlatformType.iOS] = new()
        {
            [URLType.Tumblix] = new("https://store.example/app/id1000000015", PACKAGE_ID),
            [URLType.TermsOfService] = new($"{TERMS_PAGE}/", $"{TERMS_PAGE}/"),
            [URLType.PrivacyPolicy] = new($"{PRIVACY_PAGE}/", $"{PRIVACY_PAGE}/"),
        },
    };

    private static Dictionary<URLType, AppData>? s_urls;

    public enum PlatformType
    {
        Android = 0,
        iOS = 1,
    }

    public static string TumblixURL => get_url_by_app_type(URLType.Tumblix);
    public static string TermsOfServiceURL => get_url_by_app_type(URLType.TermsOfService);
    public static string PrivacyPolicyURL => get_url_by_app_type(URLType.PrivacyPolicy);

    private static Dictionary<URLType, AppData> Urls => s_urls ??= load_urls();

    public static string get_url_by_app_type(URLType type)
    {
        if (Urls.TryGetValue(type, out AppData row))
            return row.URL;
        OVLogger.log_warning($"URLData: get_url_by_app_type: could not find URL for URL Type \"{type}\"");
        return "";
    }

    public static string get_package_by_app_type(URLType type)
    {
        if (Urls.TryGetValue(type, out AppData row))
            return row.Package;
        OVLogger.log_warning($"URLData: get_package_by_app_type: could not find Package for URL Type: {type}");
        return "";
    }

    private static Dictionary<URLType, AppData> load_urls()
    {
        PlatformType platform = App.Device == DeviceKind.Android ? PlatformType.Android : PlatformType.iOS;
        if (URL_DATA.GetValueOrDefault(platform) is { Count: > 0 } urls)
            return urls;
        OVLogger.log_error("URLData: load_urls: Could not load urls for current platform");
        return [];
    }

    public readonly record struct AppData(string URL, string Package);
}
