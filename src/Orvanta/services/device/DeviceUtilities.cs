namespace Orvanta.Core.Utilities.Native;

/// <summary>Storage, network type, native dialogs, volume and screen facts of the device.</summary>
public static class DeviceUtilities
{
    private static readonly Dictionary<int, GenericDialogCallback> s_generic_dialog_request_mapping = [];
    private static int s_generic_dialog_request_id;
    private static NetworkType s_previous_network_type = NetworkType.Invalid;
    private static ScreenSafeAreaBounds? s_safe_area_bounds;

    public enum NetworkType
    {
        Mobile,
        NonMobile,
        Invalid,
    }

    /// <summary>The margins, in pixels, that the screen's cut-outs take.</summary>
    public readonly record struct ScreenSafeAreaBounds(float Top, float Bottom, float Left, float Right)
    {
        public override string ToString() =>
            FormattableString.Invariant($"Top: {Top} Bottom: {Bottom} Left: {Left} Right: {Right}");
    }

    private readonly record struct GenericDialogCallback(Action? CallbackPositive, Action? CallbackNegative);

    /// <summary>Android lays the app out inside the safe area, so no margin is left.</summary>
    public static ScreenSafeAreaBounds ScreenSafeArea => s_safe_area_bounds ??= new ScreenSafeAreaBounds(0, 0, 0, 0);

    public static string get_internal_storage_path() => DeviceUtilitiesAndroid.get_internal_storage_path();

    public static string get_external_storage_path() => DeviceUtilitiesAndroid.get_external_storage_path();

    public static void copy_internal_files_to_external_storage(string src_dir_name, string dest_dir_name) =>
        DeviceUtilitiesAndroid.copy_internal_files_to_external_storage(src_dir_name, dest_dir_name);

    public static long get_available_space(string path) => DeviceUtilitiesAndroid.get_available_space_in_bytes(path);

    public static long get_total_space(string path) => DeviceUtilitiesAndroid.get_total_space_in_bytes(path);

    public static bool is_enough_space_available(string path, long bytes_required) =>
        DeviceUtilitiesAndroid.is_enough_space_available(path, bytes_required);

    public static NetworkType get_current_network_type()
    {
        // Only a member's own name: a number, or names joined by commas, would otherwise pass for a network type.
        string? reply = DeviceUtilitiesAndroid.get_current_network_type();
        if (reply is not null && Enum.GetNames<NetworkType>().Contains(reply, StringComparer.Ordinal))
        {
            s_previous_network_type = Enum.Parse<NetworkType>(reply);
        }
        else
        {
            OVLogger.log_warning(
                $"DeviceUtilities: get_current_network_type: Invalid network type response: Requested value '{reply}' was not found.");
            s_previous_network_type = NetworkType.Invalid;
        }

        return s_previous_network_type;
    }

    public static void invoke_native_dialog_callback(int request_id, bool positive)
    {
        if (s_generic_dialog_request_mapping.Remove(request_id, out GenericDialogCallback callbacks))
            (positive ? callbacks.CallbackPositive : callbacks.CallbackNegative)?.Invoke();
        else
            OVLogger.log_warning($"DeviceUtilities: invoke_native_dialog_callback: Failed to find request_id: {request_id}");
    }

    public static void show_native_dialog(
        string title,
        string message,
        string button_positive,
        string button_negative,
        bool should_negative_be_bold,
        Action? callback_positive,
        Action? callback_negative)
    {
        // The answer comes as a message to the manager's object, which must exist by then.
        _ = NativeUtilitiesCallbackManager.Instance;
        s_generic_dialog_request_mapping[s_generic_dialog_request_id] = new(callback_positive, callback_negative);
        DeviceUtilitiesAndroid.show_generic_dialog_activity(
            s_generic_dialog_request_id, title, message, button_positive, button_negative, should_negative_be_bold);
        s_generic_dialog_request_id++;
    }

    public static void simulate_back_button_press() => DeviceUtilitiesAndroid.simulate_back_button();

    public static string get_player_prefs_and_metadata() => DeviceUtilitiesAndroid.get_player_prefs_and_metadata();

    public static Dictionary<string, string> get_player_prefs_keys_to_types_map()
    {
        Dictionary<string, string> types = [];
        foreach ((string key, object? metadata) in get_player_prefs_and_metadata().dictionary_from_json() ?? [])
        {
            if (metadata is IDictionary<string, object?> members && members.TryGetValue("type", out object? type)
                && type is string { Length: > 0 } name)
                types[key] = name;
        }

        return types;
    }

    public static float get_media_volume_percentage() => DeviceUtilitiesAndroid.get_media_volume_percentage();

    public static Vector2 transform_engine_to_device_coordinates(float point_x, float point_y) =>
        new(point_x, Screen.Height - point_y);
}
