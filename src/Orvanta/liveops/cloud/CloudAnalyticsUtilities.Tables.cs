/*
 * Maps the texts found in event data, and the engine's languages, to the values that the analytics
 * events use. Each method is one switch with no state, and its last arm answers for null or an
 * unlisted input, so a caller gets a value without checking first.
 * convert_data_to_ad_impression_event reads three texts from its map and passes each through the
 * matching method here. In the language table the three Chinese members share "zh", so the script
 * is lost, and SerboCroatian becomes "sr".
 */
namespace Orvanta.LiveOps;

// All texts are compared exactly, letter case included.
public static partial class CloudAnalyticsUtilities
{
    /// <summary>
    /// Null, which matches no text pattern, ends in Other just as an unlisted name does. A new
    /// provider needs an arm here, or its impressions are counted under Other.
    /// </summary>
    public static AdProvider convert_to_ad_provider(string? provider) => provider switch
    {
        "admob" => AdProvider.AdMob,
        "applovin" => AdProvider.AppLovin,
        "facebook" => AdProvider.Facebook,
        "fyber" => AdProvider.Fyber,
        "hyprmx" => AdProvider.HyprMX,
        "inmobi" => AdProvider.InMobi,
        "tapjoy" => AdProvider.Tapjoy,
        "engineads" => AdProvider.EngineAds,
        "vungle" => AdProvider.Vungle,
        "ironsource" => AdProvider.IronSource,
        _ => AdProvider.Other,
    };

    /// <summary>
    /// The fallback is Incomplete, so a missing status is reported as an ad that was not finished:
    /// null gives Incomplete, "partial" gives Partial.
    /// </summary>
    public static AdCompletionStatus convert_to_ad_completion_status(string? status) => status switch
    {
        "completed" => AdCompletionStatus.Completed,
        "partial" => AdCompletionStatus.Partial,
        _ => AdCompletionStatus.Incomplete,
    };

    /// <summary>
    /// The input names differ from the member names: "rewarded_video" becomes REWARDED. A text such
    /// as "rewarded" matches no arm and becomes OTHER.
    /// </summary>
    public static AdPlacementType convert_to_ad_type(string? ad_type) => ad_type switch
    {
        "banner" => AdPlacementType.BANNER,
        "rewarded_video" => AdPlacementType.REWARDED,
        "interstitial" => AdPlacementType.INTERSTITIAL,
        _ => AdPlacementType.OTHER,
    };

    /// <summary>The two-letter ISO 639-1 code; English for an unknown language.</summary>
    public static string get_iso_code_from_language(SystemLanguage language) => language switch
    {
        SystemLanguage.Afrikaans => "af",
        SystemLanguage.Arabic => "ar",
        SystemLanguage.Basque => "eu",
        SystemLanguage.Belarusian => "be",
        SystemLanguage.Bulgarian => "bg",
        SystemLanguage.Catalan => "ca",
        SystemLanguage.Chinese => "zh",
        SystemLanguage.Czech => "cs",
        SystemLanguage.Danish => "da",
        SystemLanguage.Dutch => "nl",
        SystemLanguage.English => "en",
        SystemLanguage.Estonian => "et",
        SystemLanguage.Faroese => "fo",
        SystemLanguage.Finnish => "fi",
        SystemLanguage.French => "fr",
        SystemLanguage.German => "de",
        SystemLanguage.Greek => "el",
        SystemLanguage.Hebrew => "he",
        SystemLanguage.Hungarian => "hu",
        SystemLanguage.Icelandic => "is",
        SystemLanguage.Indonesian => "id",
        SystemLanguage.Italian => "it",
        SystemLanguage.Japanese => "ja",
        SystemLanguage.Korean => "ko",
        SystemLanguage.Latvian => "lv",
        SystemLanguage.Lithuanian => "lt",
        SystemLanguage.Norwegian => "no",
        SystemLanguage.Polish => "pl",
        SystemLanguage.Portuguese => "pt",
        SystemLanguage.Romanian => "ro",
        SystemLanguage.Russian => "ru",
        SystemLanguage.SerboCroatian => "sr",
        SystemLanguage.Slovak => "sk",
        SystemLanguage.Slovenian => "sl",
        SystemLanguage.Spanish => "es",
        SystemLanguage.Swedish => "sv",
        SystemLanguage.Thai => "th",
        SystemLanguage.Turkish => "tr",
        SystemLanguage.Ukrainian => "uk",
        SystemLanguage.Vietnamese => "vi",
        SystemLanguage.ChineseSimplified => "zh",
        SystemLanguage.ChineseTraditional => "zh",
        _ => "en",
    };
}
