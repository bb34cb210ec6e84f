using Orvanta.Core.Save;

namespace Orvanta.Core.Identity;

/// <summary>The ids of this install and its player, by name.</summary>
public sealed class UserIDsManager : Singleton<UserIDsManager>, IDisposable
{
    public const string ID_INSTALL = "id_install";
    public const string ID_PLAYER = "id_player";
    public const string ID_USERNAME = "id_username";
    public const string ID_VENDOR = "id_vendor";
    public const string ID_DEVICE = "id_device";
    public const string ID_ADVERTISER = "id_advertiser";
    public const string AD_TRACKING_DISABLED_ID = "00000000-0000-0000-0000-000000000000";

    private const string SAVE_KEY_PREFIX = "UserIDs::";
    private const string PLAYER_ID_PREFIX = "playerid.";

    private readonly Dictionary<string, string> m_user_id_repository = [];

    /// <summary>The id's name, then its new value.</summary>
    public static event Action<string, string>? on_user_id_changed_event;

    public bool IsInitialized { get; private set; }

    public void initialize()
    {
        if (IsInitialized)
            return;
        IsInitialized = true;
        load_id(ID_INSTALL, create_install_id);
        load_id(ID_PLAYER, () => set_player_id(""));
        load_id(ID_USERNAME, () => set_username(""));
        m_user_id_repository[ID_VENDOR] = OVUserIDs.get_vendor_id();
        m_user_id_repository[ID_DEVICE] = OVUserIDs.system_info_device_unique_identifier();
        m_user_id_repository[ID_ADVERTISER] = read_advertiser_id();
        StatusReport.Instance.unsubscribe(report_status);
        StatusReport.Instance.subscribe(report_status);
    }

    /// <summary>Empty for an unknown name.</summary>
    public string get_user_id(string id_name)
    {
        if (IsInitialized)
            return m_user_id_repository.GetValueOrDefault(id_name, "");
        OVLogger.log_error("UserIDs: get_user_id: System has not been initialized!");
        return "";
    }

    /// <summary>Only the player id and the username outlive the run.</summary>
    public void set_user_id(string id_name, string id_value)
    {
        switch (id_name)
        {
            case ID_PLAYER:
                set_player_id(id_value);
                break;
            case ID_USERNAME:
                set_username(id_value);
                break;
            case ID_INSTALL:
                OVLogger.log_warning("UserIDs: set_user_id: trying to overwrite Install ID.  This value should not be changed "
                    + "ever, as it needs to remain the same for the moment it is set on first app run.");
                break;
            default:
                m_user_id_repository[id_name] = id_value;
                on_user_id_changed_event?.Invoke(id_name, id_value);
                break;
        }
    }

    /// <summary>An empty value makes a new id.</summary>
    public void set_player_id(string? value) =>
        set_stored_id(ID_PLAYER, string.IsNullOrEmpty(value) ? PLAYER_ID_PREFIX + new_guid() : value);

    /// <inheritdoc cref="set_player_id"/>
    public void set_username(string? value) => set_stored_id(ID_USERNAME, string.IsNullOrEmpty(value) ? new_guid() : value);

    /// <summary>Those of the named ids that hold a value; without names, all that do.</summary>
    public Dictionary<string, string> get_available_ids(IReadOnlyCollection<string>? id_names = null) => m_user_id_repository
        .Where(id => !string.IsNullOrEmpty(id.Value) && (id_names is null or { Count: 0 } || id_names.Contains(id.Key)))
        .ToDictionary();

    public void Dispose()
    {
    }

    private static string new_guid() => Guid.NewGuid().ToString();

    private static string read_advertiser_id()
    {
        if (OVUserIDs.get_advertiser_id() is { Length: > 0 } id)
            return id;
        AppHealthManager.Instance.log_error("UserIDs: failed to load AdvertiserID before initialization.");
        return AD_TRACKING_DISABLED_ID;
    }

    private void load_id(string id_name, Action create)
    {
        if (SaveSystem.Instance.get_string(SAVE_KEY_PREFIX + id_name, "") is { Length: > 0 } stored)
            m_user_id_repository[id_name] = stored;
        else
            create();
    }

    private void create_install_id() => store_id(ID_INSTALL, new_guid());

    private void store_id(string id_name, string value)
    {
        m_user_id_repository[id_name] = value;
        SaveSystem.Instance.set_string(SAVE_KEY_PREFIX + id_name, value);
    }

    private void set_stored_id(string id_name, string value)
    {
        value = value.ToLowerInvariant();
        if (m_user_id_repository.GetValueOrDefault(id_name) == value)
            return;
        store_id(id_name, value);
        SaveSystem.Instance.save_state(true);
        on_user_id_changed_event?.Invoke(id_name, value);
    }

    private void report_status(out string system, out string subsystem, out string status, out List<FileInfo>? files)
    {
        string lines = string.Concat(m_user_id_repository.Select(id => $"\t\t{id.Key}: {id.Value}\n"));
        (system, subsystem, status, files) = ("Orvanta", "UserIDs", "\tAvailable IDs:\n" + lines, null);
    }
}
