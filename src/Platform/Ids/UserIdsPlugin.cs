namespace Tumblix.Platform;

/// <summary>The device plug-in's ids. Each is random, made once per install, and says nothing about the hardware.</summary>
public sealed class UserIdsPlugin
{
    public string GetVendorId() => Stored("UserIdsPlugin::VendorId");

    public string GetDeviceId() => Stored("UserIdsPlugin::DeviceId");

    /// <summary>Empty when the device offers none.</summary>
    public string GetAdvertiserId() => Settings.Current.HasAdvertiserId ? Stored("UserIdsPlugin::AdvertiserId") : "";

    private static string Stored(string key)
    {
        if (Preferences.GetString(key).Length == 0)
            Preferences.SetString(key, Guid.NewGuid().ToString());
        return Preferences.GetString(key);
    }
}
