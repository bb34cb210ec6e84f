namespace Orvanta.Core.Utilities.Native;

/// <summary>The device's runtime permissions.</summary>
public static class DevicePermissions
{
    private static bool s_has_set_callback;

    /// <summary>Raised on the main thread at the end of every request.</summary>
    public static event Action<DevicePermissionTypes, DevicePermissionState> OnRequestPermissionResultEvent
    {
        add
        {
            if (!s_has_set_callback)
                DevicePermissionsAndroid.set_request_callback(new PermissionRequestCallback());
            s_has_set_callback = true;
            on_request_permission_result_event += value;
        }
        remove => on_request_permission_result_event -= value;
    }

    private static event Action<DevicePermissionTypes, DevicePermissionState>? on_request_permission_result_event;

    public static bool is_permission_granted(DevicePermissionTypes type) =>
        DevicePermissionsAndroid.is_permission_granted((int)type);

    public static bool can_request_permission(DevicePermissionTypes type) =>
        DevicePermissionsAndroid.can_request_permission((int)type);

    public static void request_permission(DevicePermissionTypes type) => DevicePermissionsAndroid.request_permission((int)type);

    public static DevicePermissionState get_permission_state(DevicePermissionTypes type) =>
        (DevicePermissionState)DevicePermissionsAndroid.get_permission_state((int)type);

    public static void open_device_settings(DevicePermissionTypes type) =>
        DevicePermissionsAndroid.open_device_settings((int)type);

    public static void on_request_permission_result(DevicePermissionTypes type, DevicePermissionState state) =>
        on_request_permission_result_event?.Invoke(type, state);
}

/// <summary>Brings the plug-in's permission results to the main thread.</summary>
public sealed class PermissionRequestCallback : IPermissionRequestCallback
{
    public void request_permission_result_callback(int permission_type, int result_state) =>
        MainThreadDispatcher.call_on_main(() => DevicePermissions.on_request_permission_result(
            (DevicePermissionTypes)permission_type, (DevicePermissionState)result_state));
}
