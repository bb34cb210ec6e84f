namespace Orvanta.Core.Utilities.Native;

/// <summary>Other apps, install dates and the update check, which Android does not have.</summary>
public static class MarketUtilities
{
    /// <summary>The plug-in finds the store page itself; <paramref name="market_url"/> is not passed on.</summary>
    public static void launch_application(string package_name, string? market_url) =>
        MarketUtilitiesPlugin.launch_application(package_name, true);

    public static bool is_application_installed(string package_name) =>
        MarketUtilitiesPlugin.is_application_installed(package_name);

    public static DateTime get_first_install_time() => to_date(MarketUtilitiesPlugin.get_first_install_time(App.Identifier));

    public static DateTime get_last_update_time() => to_date(MarketUtilitiesPlugin.get_last_update_time(App.Identifier));

    public static void perform_update_check()
    {
        const string UNSUPPORTED = "Update checking not currently supported on Android!";
        string receiver = NativeUtilitiesCallbackManager.Instance.Name;
        if (!NativeMessages.Send(receiver, NativeUtilitiesCallbackManager.VERSION_CHECK_FAILED, UNSUPPORTED))
            OVLogger.log_error($"MarketUtilities: perform_update_check: Could not reach {receiver}. {UNSUPPORTED}");
    }

    public static void set_use_native_update_dialog(bool use_native_dialog)
    {
    }

    public static void reset_ignored_version()
    {
    }

    public static string? get_ignored_version() => null;

    private static DateTime to_date(long milliseconds) =>
        milliseconds > 0 ? DateTime.UnixEpoch.AddMilliseconds(milliseconds) : DateTime.MinValue;
}
