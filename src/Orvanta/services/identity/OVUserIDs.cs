namespace Orvanta.Core.Identity;

/// <summary>The bridge to the ids that the plug-in supplies.</summary>
public static class OVUserIDs
{
    private static readonly UserIdsPlugin s_plugin = new();

    public static string get_vendor_id() => s_plugin.GetVendorId();

    public static string system_info_device_unique_identifier() => s_plugin.GetDeviceId();

    /// <summary>Empty when none is available.</summary>
    public static string get_advertiser_id() => s_plugin.GetAdvertiserId();
}
