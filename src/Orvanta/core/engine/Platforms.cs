namespace Orvanta.Core.Utilities.Engine;

/// <summary>The mobile platform that the build reports.</summary>
public static class Platforms
{
    public static bool IsAndroid => App.Device == DeviceKind.Android;
    public static bool IsiOS => App.Device == DeviceKind.iOS;
}
