/*
 * Registers two JSON texts, the build's details and its service ids, and copies the package id and
 * version into App. The constants feed both, so each value is changed in one place.
 */
using Orvanta.Core.Identity;

namespace Tumblix.Content;

/// <summary>This build's version and the ids by which outside services know it.</summary>
public static class BuildResources
{
    /// <summary>Also the last part of the path of every per-platform resource.</summary>
    public const string BuildName = "Android";

    public const string PackageId = "com.orvanta.tumblix";
    public const string Version = "1.1";

    /// <summary>
    /// Version goes in unquoted as well as quoted, so it must stay a valid JSON number: "1.1"
    /// works, "1.1.0" would break the text. Single braces are literal here; double ones are filled
    /// in.
    /// </summary>
    private const string Info = $$"""
        {
            "Version": {{Version}},
            "VersionString": "{{Version}}",
            "ReleaseBuildNumber": 1,
            "CommitString": "a1f4",
            "ProductName": "Tumblix",
            "DataSyncPlatformName": "{{BuildName}}"
        }
        """;

    private const string Ids = $$"""
        {
            "package_bundle_id": "{{PackageId}}",
            "abbreviated_game_name": "tmbx",
            "app_group_id": "15",
            "internal_cross_promotion_id": "1501",
            "ironsource_app_key": "simulated"
        }
        """;

    public static void Register()
    {
        App.Identifier = PackageId;
        App.Version = Version;
        Resources.Register(AppInfo.DATA_RESOURCES_PATH, Info);
        Resources.Register(AppIDs.APP_IDS_DATA_RESOURCES_PATH + BuildName, Ids);
    }
}
