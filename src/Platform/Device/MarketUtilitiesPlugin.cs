namespace Tumblix.Platform;

/// <summary>
/// The plug-in class "com.orvanta.CoreFramework.Utilities.MarketUtilities". This app is the only one installed.
/// </summary>
public static class MarketUtilitiesPlugin
{
    private const string StorePage = "https://store.example.com/apps/details?id=";

    public static bool is_application_installed(string packageName) => packageName == App.Identifier;

    public static void launch_application(string packageName, bool openStoreIfMissing)
    {
        if (openStoreIfMissing && !is_application_installed(packageName))
            App.OpenUrl(StorePage + Uri.EscapeDataString(packageName));
    }

    /// <summary>Milliseconds since 1970 UTC; 0 for an app that is not installed.</summary>
    public static long get_first_install_time(string packageName) =>
        Milliseconds(packageName, Directory.GetCreationTimeUtc(App.DataFolder));

    /// <inheritdoc cref="get_first_install_time"/>
    public static long get_last_update_time(string packageName) =>
        Math.Max(
            get_first_install_time(packageName), Milliseconds(packageName, Directory.GetLastWriteTimeUtc(App.InstallFolder)));

    private static long Milliseconds(string packageName, DateTime time) =>
        is_application_installed(packageName) ? new DateTimeOffset(time).ToUnixTimeMilliseconds() : 0;
}
