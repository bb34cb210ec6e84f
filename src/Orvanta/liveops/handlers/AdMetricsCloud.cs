/*
 * Tracks ad requests and closes, with a running attempt number for each kind of ad. initialize
 * loads the saved numbers and should come first; without it a number starts from 0 and an error is
 * logged. For each attempt store_additional_metric_data raises the number and keeps the caller's
 * data, split into separate parameters and one JSON text. Later track calls build base parameters,
 * merge that data in and send the event through MetricsManager. The state is static, so all
 * instances share the numbers, the stored data and the list of generic keys.
 */
using System.Globalization;
using Orvanta.Monetization.Ads;

namespace Orvanta.LiveOps.Metrics;

/// <summary>Reports ads to the analytics service as "adRequest" and "adClose", and numbers the attempts of each kind.</summary>
public sealed partial class AdMetricsCloud : IAdMetricsHandler
{
    private const string REQUEST_EVENT = "adRequest";
    private const string CLOSE_EVENT = "adClose";
    private const string SEQUENCE_PARAMETER = "adSequence";
    /// <summary>
    /// The ad type's name is appended to form the Preferences key. Changing this text or renaming
    /// an ad type makes initialize look under another key and lose the saved count.
    /// </summary>
    private const string SEQUENCE_KEY_PREFIX = "AdMetricsCloud:sequence_number:";

    /// <summary>
    /// Keys that store_additional_metric_data keeps as separate parameters. The list only grows,
    /// and initialize does not reset it.
    /// </summary>
    private static readonly List<string> s_generic_metric_parameters = [PRODUCTS_RECEIVED];
    private static readonly Dictionary<OVAds.AdType, Dictionary<string, object?>> s_additional_event_data = [];
    /// <summary>
    /// Rendered once, when the data is stored, so the text keeps the attempt number of that moment
    /// even if the counter moves on.
    /// </summary>
    private static readonly Dictionary<OVAds.AdType, string?> s_additional_data_parameter_jsons = [];
    private static readonly Dictionary<OVAds.AdType, int> s_ad_type_sequence_numbers = [];

    public static void increment_sequence_number(OVAds.AdType ad_type)
    {
        if (!s_ad_type_sequence_numbers.TryGetValue(ad_type, out int number))
            log_missing_sequence_number(nameof(increment_sequence_number), ad_type);
        // A missing entry leaves number at 0, so after the error the first attempt becomes 1. The
        // new value is written to Preferences at once, so the count carries on from there after
        // the next initialize.
        s_ad_type_sequence_numbers[ad_type] = ++number;
        Preferences.SetInt(SEQUENCE_KEY_PREFIX + ad_type, number);
    }

    public static int get_sequence_number(OVAds.AdType ad_type)
    {
        // TryAdd returns true only if there was no entry. It also inserts 0, so the lookup below
        // cannot fail and the next read logs nothing.
        if (s_ad_type_sequence_numbers.TryAdd(ad_type, 0))
            log_missing_sequence_number(nameof(get_sequence_number), ad_type);
        return s_ad_type_sequence_numbers[ad_type];
    }

    /// <summary>Stored data under these keys is sent as parameters of its own rather than inside "additionalData".</summary>
    public static void add_generic_metric_parameter_keys(IReadOnlyCollection<string>? keys)
    {
        if (keys is not { Count: > 0 })
        {
            OVLogger.log_error("AdMetricsCloud: add_generic_metric_parameter_keys: no keys provided.");
            return;
        }

        // The query is copied to a new collection first because it reads the list that AddRange
        // changes. Except also removes repeats: with "a" already known, the keys "a", "b", "b",
        // "adType" add only "b".
        s_generic_metric_parameters.AddRange([.. keys.Except(s_generic_metric_parameters).Except(BASE_METRIC_PARAMETER_KEYS)]);
    }

    public void initialize()
    {
        OVAds.AdType[] ad_types = Enum.GetValues<OVAds.AdType>();
        if (ad_types.Length == 0)
            OVLogger.log_error("AdMetricsCloud: initialize: Could not find any valid Ad types");
        foreach (OVAds.AdType ad_type in ad_types)
        {
            // Gives each ad type an empty entry, so data stored before this call is dropped.
            clear_additional_data(ad_type);
            s_ad_type_sequence_numbers[ad_type] = Preferences.GetInt(SEQUENCE_KEY_PREFIX + ad_type);
        }
    }

    /// <summary>Counts an attempt. The data goes with every event of that kind of ad until the next call.</summary>
    public void store_additional_metric_data(OVAds.AdType ad_type, Dictionary<string, object?>? new_data)
    {
        // Must precede to_sequenced_json below, which reads the number back: after attempt 4 the
        // stored JSON says 5. Counting and clearing happen even when there is no new data, so an
        // old attempt's data is not sent with the new one.
        increment_sequence_number(ad_type);
        clear_additional_data(ad_type);
        if (new_data is not { Count: > 0 })
            return;

        Dictionary<string, object?> others = [];
        // The entry for ad_type exists because clear_additional_data has just created it. Writing
        // to a fresh map for the rest leaves the caller's dictionary unchanged.
        foreach ((string key, object? value) in new_data)
            (s_generic_metric_parameters.Contains(key) ? s_additional_event_data[ad_type] : others)[key] = value;
        // Runs even if all keys were generic, so the JSON then holds the sequence number alone.
        s_additional_data_parameter_jsons[ad_type] = to_sequenced_json(ad_type, others);
    }

    public void track_ad_request_info(
        OVAds.AdType ad_type, AdStatus ad_status, Dictionary<string, object?>? event_details_dictionary, int request_time_ms)
    {
        if (!is_reportable(nameof(track_ad_request_info), ad_status, event_details_dictionary))
            return;
        Dictionary<string, object?> parameters = get_base_metrics_dictionary(ad_type, ad_status, event_details_dictionary);
        send(REQUEST_EVENT, parameters, request_time_ms, was_pressed: null);
    }

    /// <summary>
    /// Differs from a request in the event name and in was_pressed, where null means that it is not
    /// known and the parameter is left out.
    /// </summary>
    public void track_ad_close_info(
        OVAds.AdType ad_type,
        AdStatus ad_status,
        Dictionary<string, object?>? event_details_dictionary,
        bool? was_pressed,
        int request_time_ms)
    {
        if (!is_reportable(nameof(track_ad_close_info), ad_status, event_details_dictionary))
            return;
        Dictionary<string, object?> parameters = get_base_metrics_dictionary(ad_type, ad_status, event_details_dictionary);
        send(CLOSE_EVENT, parameters, request_time_ms, was_pressed);
    }

    /// <summary>The service has no event for a reward.</summary>
    public void track_reward_grant_info(AdStatus ad_status, IncentVideoRewardInfo incent_video_reward_info)
    {
    }

    /// <inheritdoc cref="track_reward_grant_info(AdStatus, IncentVideoRewardInfo)"/>
    public void track_reward_grant_info(AdStatus ad_status, OfferwallRewardInfo reward_info)
    {
    }

    /// <summary>Counts an attempt, and writes its number into <paramref name="additional_data"/>.</summary>
    public void track_early_failure(
        OVAds.AdType ad_type, OVAds.PlacementInfo placement_info, string ov_error, Dictionary<string, object?>? additional_data)
    {
        // Raised before the map is built, so the JSON has this attempt's number. Data stored
        // earlier for the ad type is neither sent nor cleared here.
        increment_sequence_number(ad_type);
        MetricsManager.Instance.track_event(REQUEST_EVENT, new Dictionary<string, object?>
        {
            [AD_TYPE] = ad_type.ToString(),
            [AD_PROVIDER] = placement_info.ProviderName,
            [AD_STATUS] = AD_STATUS_STRINGS[AdStatus.Failed],
            [UI_SOURCE] = placement_info.ProviderPlacementID ?? "",
            [UI_LOCATION] = placement_info.GamePlacementID ?? "",
            [AD_ERROR] = ov_error,
            [ADDITIONAL_DATA] = to_sequenced_json(ad_type, additional_data ?? []),
        });
    }

    /// <summary>
    /// The time is formatted with the invariant culture, so 1.5 does not become "1,5" on some
    /// devices.
    /// </summary>
    public void track_provider_initialized(string provider, float time) => AppHealthManager.Instance.log_info(
        "AdProviderInitialized",
        false,
        new Dictionary<string, string> { [AD_PROVIDER] = provider, ["time"] = time.ToString(CultureInfo.InvariantCulture) });

    private static void log_missing_sequence_number(string operation, OVAds.AdType ad_type) =>
        OVLogger.log_error($"AdMetricsCloud: {operation}: could not find sequence number for ad type: {ad_type}");

    private static void clear_additional_data(OVAds.AdType ad_type)
    {
        s_additional_event_data[ad_type] = [];
        s_additional_data_parameter_jsons[ad_type] = "";
    }

    /// <summary>
    /// Adds the number to the given map itself, replacing any "adSequence" already there. A caller
    /// that needs its map unchanged must pass a copy.
    /// </summary>
    private static string? to_sequenced_json(OVAds.AdType ad_type, Dictionary<string, object?> data)
    {
        data[SEQUENCE_PARAMETER] = get_sequence_number(ad_type);
        return data.to_json();
    }

    /// <summary>
    /// The status is tested first, so a call with both problems logs only the status error. On
    /// false the caller sends nothing.
    /// </summary>
    private static bool is_reportable(string operation, AdStatus ad_status, Dictionary<string, object?>? details)
    {
        if (ad_status == AdStatus.Invalid)
            OVLogger.log_error($"AdMetricsCloud: {operation}: ad_status is Invalid, this should not occur!");
        else if (details is not { Count: > 0 })
            OVLogger.log_error($"AdMetricsCloud: {operation}: event_details_dictionary is empty, this should not occur!");
        else
            return true;
        return false;
    }

    private static void send(string event_name, Dictionary<string, object?> parameters, int request_time_ms, bool? was_pressed)
    {
        // A negative time means there is none to report, while 0 is sent. Likewise a press of
        // false is sent and only null is left out.
        if (request_time_ms >= 0)
            parameters[AD_REQUEST_TIME] = request_time_ms;
        if (was_pressed is { } pressed)
            parameters[AD_CLICKED] = pressed;
        MetricsManager.Instance.track_event(event_name, parameters);
    }
}
