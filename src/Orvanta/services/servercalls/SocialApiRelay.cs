namespace Orvanta.Core.ServerCalls;

/// <summary>The base of requests to the social-API endpoint, which all share one dispatcher.</summary>
public abstract class SocialApiRelay : OVServerRelay
{
    protected const string KEY_ACTION_TYPE = "ActionType";

    private const string DEVELOPMENT_HOST = "social-dev.orvanta.example";
    private const string PRODUCTION_HOST = "social.orvanta.example";
    private const string PATH = "cloud_data.php";
    private const int SYSTEM_VERSION = 1;

    private static Dispatch? s_dispatch;

    public string? PlayerId { get; set; }
    public Dictionary<string, string?>? SecondaryPlayerIds { get; set; }

    protected static Dictionary<string, object?> get_base_data_dictionary() => new() { ["Build"] = AppInfo.Version };

    protected static void set_social_api_dispatch_controls(Dispatch dispatch)
    {
        dispatch.set_control(DispatchOVServer.CONTROL_QUERY_PARAMS, new Dictionary<string, object?> { ["ru"] = true });
        dispatch.set_control(DispatchOVServer.CONTROL_SYSTEM_VERSION, SYSTEM_VERSION);
    }

    protected virtual Dispatch? get_dispatch() =>
        s_dispatch ??= Dispatch.connect($"ovs://{(App.IsDebugBuild ? DEVELOPMENT_HOST : PRODUCTION_HOST)}/{PATH}", "");

    protected Dictionary<string, object?> get_base_server_data_dictionary()
    {
        Dictionary<string, object?> data = new()
        {
            ["AdvertiserId"] = UserIDsManager.Instance.get_user_id(UserIDsManager.ID_ADVERTISER),
            ["VendorId"] = UserIDsManager.Instance.get_user_id(UserIDsManager.ID_VENDOR),
            ["Timestamp"] = DateTimeUtilities.get_seconds_since_epoch_string(),
        };
        if (!string.IsNullOrEmpty(PlayerId))
            data["PlayerId"] = PlayerId;
        if (SecondaryPlayerIds is not null)
        {
            data["SecondaryPlayerIds"] = SecondaryPlayerIds
                .Where(id => id.Key.Length > 0 && !string.IsNullOrEmpty(id.Value))
                .Select(id => $"{id.Key}_{id.Value}")
                .ToList();
        }

        return data;
    }
}
