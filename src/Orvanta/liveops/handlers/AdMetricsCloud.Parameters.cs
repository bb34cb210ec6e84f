/*
 * Builds the parameter maps for ad events and ad rewards. Each builder first sets the base
 * parameters from the ad's details or reward, then calls merge_additional_data to add what
 * store_additional_metric_data has kept for that kind of ad. The stored data is only read here, so
 * it can go with several events. Base values win over stored ones because the merge adds a key
 * only if it is absent, and so the order of assignment and merge matters in each builder.
 */
using Orvanta.Monetization.Ads;

namespace Orvanta.LiveOps.Metrics;

public sealed partial class AdMetricsCloud
{
    private const string AD_CLICKED = "adClicked";
    private const string AD_ERROR = "adError";
    private const string AD_PROVIDER = "adProvider";
    private const string AD_STATUS = "adStatus";
    private const string AD_TYPE = "adType";
    private const string AD_REQUEST_TIME = "adRequestTimeMs";
    private const string ADDITIONAL_DATA = "additionalData";
    private const string TRANSACTION_ERROR = "transactionError";
    private const string TRANSACTION_NAME = "transactionName";
    private const string TRANSACTION_STATUS = "transactionStatus";
    private const string TRANSACTION_TYPE = "transactionType";
    private const string UI_LOCATION = "uiLocation";
    private const string UI_SOURCE = "uiSource";
    private const string PRODUCTS_RECEIVED = "productsReceived";

    /// <summary>
    /// add_generic_metric_parameter_keys refuses these keys, since as separate parameters they
    /// could collide with the base ones in merge_additional_data. PRODUCTS_RECEIVED is not among
    /// them; it is a generic key from the start.
    /// </summary>
    public static readonly IReadOnlyList<string> BASE_METRIC_PARAMETER_KEYS =
    [
        AD_CLICKED, AD_ERROR, AD_PROVIDER, AD_STATUS, AD_TYPE, AD_REQUEST_TIME, ADDITIONAL_DATA,
        TRANSACTION_ERROR, TRANSACTION_NAME, TRANSACTION_STATUS, TRANSACTION_TYPE, UI_LOCATION, UI_SOURCE,
    ];

    /// <summary>
    /// get_base_metrics_dictionary sends "Unknown" for a status that has no entry, but
    /// track_early_failure indexes Failed directly and would throw if that entry were removed.
    /// </summary>
    public static readonly IReadOnlyDictionary<AdStatus, string> AD_STATUS_STRINGS = new Dictionary<AdStatus, string>
    {
        [AdStatus.Completed] = "Completed",
        [AdStatus.Dismissed] = "Dismissed",
        [AdStatus.Failed] = "Failed",
        [AdStatus.Succeeded] = "Succeeded",
    };

    /// <summary>
    /// Empty details give an empty map without even the ad type. The track methods check the
    /// details with is_reportable first, so their events do not take that path.
    /// </summary>
    public static Dictionary<string, object?> get_base_metrics_dictionary(
        OVAds.AdType ad_type, AdStatus ad_status, Dictionary<string, object?>? details)
    {
        if (details is not { Count: > 0 })
            return [];

        Dictionary<string, object?> parameters = new()
        {
            [AD_TYPE] = ad_type.ToString(),
            [AD_STATUS] = AD_STATUS_STRINGS.GetValueOrDefault(ad_status, "Unknown"),
            [AD_PROVIDER] = details.GetValueOrDefault("OV_PROVIDER_NAME"),
            [UI_SOURCE] = details.GetValueOrDefault("OV_PROVIDER_PLACEMENT_ID") ?? "",
            [UI_LOCATION] = details.GetValueOrDefault("OV_GAME_PLACEMENT_ID") ?? "",
        };

        // The defaults are not empty, so an ad without trouble has this parameter too.
        string?[] error_parts =
        [
            details.string_or_default("ERROR_CODE_OV", "No OV ErrorCode", false),
            details.string_or_default("ERROR_CODE_SDK", "No SDK ErrorCode", false),
            details.string_or_default("SDK_ERROR_MESSAGE", "No Error Message", false),
        ];
        // With only ERROR_CODE_SDK present, as "3", the text is "No OV ErrorCode | 3 | No Error
        // Message". The parameter is left out only when all three parts come back empty.
        if (!error_parts.All(string.IsNullOrEmpty))
            parameters[AD_ERROR] = string.Join(" | ", error_parts);

        // Products received are held back from request and close events. These become custom
        // events in CloudMetricsAdapter, where a nested map would be logged and dropped.
        merge_additional_data(ad_type, parameters, nameof(get_base_metrics_dictionary), skipped_key: PRODUCTS_RECEIVED);
        return parameters;
    }

    /// <summary>
    /// Stored products received are not skipped here, so the merge supplies them for a rewarded
    /// video. The error parameter is added only when there is a message.
    /// </summary>
    public static Dictionary<string, object?> get_base_reward_metrics_dictionary(
        OVAds.AdType ad_type, AdStatus ad_status, IncentVideoRewardInfo reward_info, string transaction_type)
    {
        Dictionary<string, object?> parameters = start_reward(transaction_type, reward_info.ProviderName, ad_status);
        parameters[UI_SOURCE] = reward_info.ProviderPlacementID ?? "";
        parameters[UI_LOCATION] = reward_info.GamePlacementID ?? "";
        if (!string.IsNullOrEmpty(reward_info.ErrorMessage))
            parameters[TRANSACTION_ERROR] = reward_info.ErrorMessage;
        merge_additional_data(ad_type, parameters, nameof(get_base_reward_metrics_dictionary));
        return parameters;
    }

    public static Dictionary<string, object?> get_base_reward_metrics_dictionary(
        OVAds.AdType ad_type, AdStatus ad_status, OfferwallRewardInfo reward_info, string transaction_type)
    {
        Dictionary<string, object?> parameters = start_reward(transaction_type, reward_info.ProviderName, ad_status);
        // Runs before the products are set below. In the other order, stored products would be
        // reported as a duplicate key; this way the offerwall's own reward replaces them without a
        // log entry.
        merge_additional_data(ad_type, parameters, "get_base_reward_metrics_dict");
        Dictionary<string, object?> currency = new()
        {
            ["virtualCurrencyName"] = reward_info.RewardType,
            ["virtualCurrencyAmount"] = reward_info.RewardAmount,
            ["virtualCurrencyType"] = "PREMIUM_GRIND",
        };
        // The nesting is a list of maps, each with one "virtualCurrency" map inside. A reward of
        // 50 "gems" gives virtualCurrencies: [ { virtualCurrency: { name, amount 50, type } } ].
        parameters[PRODUCTS_RECEIVED] = new Dictionary<string, object?>
        {
            ["virtualCurrencies"] = new List<object?> { new Dictionary<string, object?> { ["virtualCurrency"] = currency } },
        };
        return parameters;
    }

    /// <summary>
    /// The status is stored as the enum value, not as a text from AD_STATUS_STRINGS, and a missing
    /// provider gives an empty transaction name.
    /// </summary>
    private static Dictionary<string, object?> start_reward(string transaction_type, string? provider, AdStatus status) => new()
    {
        [TRANSACTION_TYPE] = transaction_type,
        [TRANSACTION_NAME] = provider ?? "",
        [TRANSACTION_STATUS] = status,
    };

    private static void merge_additional_data(
        OVAds.AdType ad_type, Dictionary<string, object?> parameters, string operation, string? skipped_key = null)
    {
        foreach ((string key, object? value) in s_additional_event_data.GetValueOrDefault(ad_type) ?? [])
        {
            // The skipped key is tested first, so it is neither added nor reported. For any other
            // key TryAdd keeps the existing value when there is a clash, and the stored one is
            // lost apart from the log entry.
            if (key != skipped_key && !parameters.TryAdd(key, value))
            {
                OVLogger.log_error($"AdMetricsCloud: {operation}: additional data has a duplicate key [{key}] "
                    + "to base metrics data, this should never happen.");
            }
        }

        // clear_additional_data leaves an empty text here, which fails the length test, so the
        // parameter is absent when nothing was stored.
        if (s_additional_data_parameter_jsons.GetValueOrDefault(ad_type) is { Length: > 0 } json)
            parameters[ADDITIONAL_DATA] = json;
    }
}
