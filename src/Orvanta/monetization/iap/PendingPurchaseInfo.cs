using System.Globalization;

namespace Orvanta.Monetization.IAP;

/// <summary>What the game said about a purchase that the store has not answered yet.</summary>
public sealed class PendingPurchaseInfo
{
    public const int EXPIRE_HOURS = 72;

    private const string OFFER_ID_KEY = "offer_id";
    private const string EXPIRE_TIME_KEY = "expire_time";
    private const string GAME_INFO_KEY = "game_info";
    private const string EVENT_DATA_KEY = "event_data";

    public PendingPurchaseInfo(
        string? offer_id, DateTime purchase_time, string? game_info, Dictionary<string, object?>? event_data)
    {
        OfferID = offer_id;
        EventData = event_data;
        update_info(purchase_time, game_info);
    }

    /// <summary>A text that is not a whole record gives one that is not <see cref="IsValid"/>.</summary>
    public PendingPurchaseInfo(string json)
    {
        if (json.dictionary_from_json() is not { } members
            || !members.TryGetValue(OFFER_ID_KEY, out object? offer_id)
            || !members.TryGetValue(EXPIRE_TIME_KEY, out object? expire_text)
            || !members.TryGetValue(GAME_INFO_KEY, out object? game_info)
            || !members.TryGetValue(EVENT_DATA_KEY, out object? event_data)
            || !DateTime.TryParse(expire_text as string, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime expiry))
        {
            return;
        }

        OfferID = offer_id as string;
        ExpireTime = expiry;
        GameInfo = game_info as string;
        EventData = event_data as Dictionary<string, object?>;
    }

    public string? OfferID { get; } = "";

    /// <summary>When it stops blocking a new attempt. Local wall-clock time, stored without a zone.</summary>
    public DateTime ExpireTime { get; private set; } = DateTime.MinValue;

    public string? GameInfo { get; private set; } = "";

    /// <summary>Read back from the file, every number in it is a double.</summary>
    public Dictionary<string, object?>? EventData { get; }

    public bool IsExpired => Clock.Now >= ExpireTime;
    public bool IsValid => !string.IsNullOrEmpty(OfferID) && ExpireTime != DateTime.MinValue;

    public void update_info(DateTime purchase_time, string? game_info)
    {
        ExpireTime = purchase_time.AddHours(EXPIRE_HOURS);
        GameInfo = game_info;
    }

    /// <summary>Null when the event data holds something that JSON cannot.</summary>
    public string? to_json() => new Dictionary<string, object?>
    {
        [OFFER_ID_KEY] = OfferID,
        [EXPIRE_TIME_KEY] = ExpireTime.ToString(CultureInfo.InvariantCulture),
        [GAME_INFO_KEY] = GameInfo,
        [EVENT_DATA_KEY] = EventData,
    }.to_json();
}
