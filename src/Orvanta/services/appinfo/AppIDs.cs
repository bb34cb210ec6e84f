namespace Orvanta.Core.Identity;

/// <summary>This build's external ids, loaded on first use (so after <see cref="AppInfo.initialize"/>).</summary>
public sealed class AppIDs : Singleton<AppIDs>, IDisposable
{
    public const string APP_IDS_DATA_RESOURCES_PATH = "Orvanta.CoreFramework/AppIDs/";
    public const string DATA_FILE_POSTFIX_EDITOR = "(Editor)";
    public const string DATA_FILE_EXTENSION = ".txt";

    internal const string GENERATED_RESOURCES_FOLDER = "Assets/Orvanta.Frameworks.Generated/Resources/";

    private readonly Dictionary<string, string?> m_loaded_ids_dict = load_ids(AppInfo.BuildName, false);

    public static string? get_string_id(string id_name)
    {
        if (!Instance.m_loaded_ids_dict.TryGetValue(id_name, out string? value))
            OVLogger.log_error($"AppIDs: get_string_id: failed to retrieve id value for {id_name}");
        return value;
    }

    public static bool has_string_id(string id_name) => Instance.m_loaded_ids_dict.ContainsKey(id_name);

    public static Dictionary<string, string?> load_ids(string? platform_name, bool editor_only_ids)
    {
        Dictionary<string, string?> ids = [];
        string resource_name = APP_IDS_DATA_RESOURCES_PATH + platform_name + (editor_only_ids ? DATA_FILE_POSTFIX_EDITOR : "");
        if (Resources.LoadText(resource_name) is not { } text)
            return ids;
        if (text.dictionary_from_json() is not { } data)
        {
            OVLogger.log_error($"AppIDs: load_ids: Could not parse ID data from file: {resource_name}");
            return ids;
        }

        foreach ((string name, object? value) in data)
        {
            if (name.Length == 0)
                OVLogger.log_error("AppIDs: load_ids: Could not parse an id name from the data object.");
            else
                ids[name] = value as string;
        }

        return ids;
    }

    /// <summary>A build-time check, relative to the project folder.</summary>
    public static bool validate_platform_sku(string platform_name) =>
        File.Exists(GENERATED_RESOURCES_FOLDER + APP_IDS_DATA_RESOURCES_PATH + platform_name + DATA_FILE_EXTENSION);

    public void Dispose()
    {
    }
}
