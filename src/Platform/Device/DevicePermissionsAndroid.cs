/*
 * Simulates permission requests with one in-memory state per type. A request is answered through
 * the main loop: the first settles the type as Authorized or Denied, and later ones only report
 * that state again to the single callback.
 */
namespace Tumblix.Platform;

/// <summary>The plug-in's callback interface "DevicePermissions.PermissionRequestCallback".</summary>
public interface IPermissionRequestCallback
{
    void request_permission_result_callback(int permission_type, int result_state);
}

/// <summary>
/// The plug-in class "com.orvanta.CoreFramework.DevicePermissions.DevicePermissions". A desktop has nothing to ask the
/// player, so <see cref="Settings.GrantPermissions"/> answers each request.
/// </summary>
public static class DevicePermissionsAndroid
{
    private const int PermissionCount = 26;
    private const int Unknown = -1;
    private const int NotDetermined = 0;
    private const int Denied = 1;
    private const int Authorized = 2;

    /// <summary>
    /// A new array holds zeros, which is NotDetermined. Nothing is saved, so each run starts
    /// undetermined.
    /// </summary>
    private static readonly int[] States = new int[PermissionCount];
    private static IPermissionRequestCallback? callback;

    public static void set_request_callback(IPermissionRequestCallback proxy) => callback = proxy;

    /// <summary>
    /// Valid types are 0 to 25; 26 gives -1, which counts as neither granted nor requestable.
    /// </summary>
    public static int get_permission_state(int type) => type is >= 0 and < PermissionCount ? States[type] : Unknown;

    public static bool is_permission_granted(int type) => get_permission_state(type) == Authorized;

    public static bool can_request_permission(int type) => get_permission_state(type) == NotDetermined;

    public static void request_permission(int type) => MainLoop.After(0, () =>
    {
        // Also keeps an out-of-range type from indexing the array; the callback then receives -1.
        if (can_request_permission(type))
            States[type] = Settings.Current.GrantPermissions ? Authorized : Denied;
        callback?.request_permission_result_callback(type, get_permission_state(type));
    });

    public static void open_device_settings(int type) =>
        Log.Info($"Permission {type} follows {nameof(Settings.GrantPermissions)} in {Settings.FileName}.");
}
