namespace Orvanta.Core.Identity;

/// <summary>The build's identity. Until <see cref="initialize"/> has read it, the texts are null and the numbers 0.</summary>
[AppIDClass]
public static class AppInfo
{
    public const string DATA_RESOURCES_PATH = "Orvanta.CoreFramework/BuildProcess/AppInfo";
    public const string DATA_FULL_PATH = AppIDs.GENERATED_RESOURCES_FOLDER + DATA_RESOURCES_PATH + AppIDs.DATA_FILE_EXTENSION;

    public static readonly AppID PACKAGE_BUNDLE_IDENTIFIER = new(
        "package_bundle_id", false, "", "The app's bundle id, which must equal its package identifier at run time.");

    public static readonly AppID ABBREVIATED_GAME_NAME = new(
        "abbreviated_game_name", false, "Platform", "A short name of the game, for instance for talking to servers.");

    public static readonly AppID ORVANTA_APP_ID = new(
        "app_group_id", false, "Orvanta", "The app's id across all platforms, for calls to the Orvanta back-end.");

    public static readonly AppID ORVANTA_APP_PLATFORM_ID = new(
        "internal_cross_promotion_id", false, "Orvanta", "The app's id on this platform, for calls to the Orvanta back-end.");

    public static float Version { get; private set; }
    public static string? VersionString { get; private set; }
    public static int ReleaseBuildNumber { get; private set; }
    public static string? CommitString { get; private set; }
    public static string? ProductName { get; private set; }

    /// <summary>Selects the per-platform resources: ids and offers.</summary>
    public static string? BuildName { get; private set; }

    public static void initialize()
    {
        if (Resources.LoadText(DATA_RESOURCES_PATH) is not { } text)
            return;
        var data = text.dictionary_from_json();
        Version = data.float_or_default("Version", 0, true);
        VersionString = data.string_or_default("VersionString", "", true);
        ReleaseBuildNumber = data.int_or_default("ReleaseBuildNumber", 0, true);
        CommitString = data.string_or_default("CommitString", "", true);
        ProductName = data.string_or_default("ProductName", "", true);
        BuildName = data.string_or_default("DataSyncPlatformName", "", true);
    }
}
