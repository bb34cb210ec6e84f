using System.Globalization;

namespace Orvanta.Core.Utilities.Native;

/// <summary>A newer version of the app.</summary>
public readonly record struct VersionDetails(string Version, string ReleaseNotes);

/// <summary>The persistent object that takes the plug-in's named messages and raises them as events.</summary>
public sealed class NativeUtilitiesCallbackManager : Component, INativeMessageReceiver
{
    internal const string VERSION_CHECK_FAILED = "versionCheckFailed";

    private static NativeUtilitiesCallbackManager? s_instance;

    public event Action<string>? OnVersionCheckFailed;
    public event Action? OnVersionCheckNoNewVersion;
    public event Action<VersionDetails>? OnVersionCheckNewVersionAvailable;
    public event Action<bool>? OnVersionCheckDidShowNativeDialog;
    public event Action<string>? OnVersionCheckUserAttemptedDownload;
    public event Action<string>? OnVersionCheckUserRequestedReminder;
    public event Action<string>? OnVersionCheckUserIgnoredUpdate;

    public static NativeUtilitiesCallbackManager Instance
    {
        get
        {
            if (s_instance.Exists())
                return s_instance;
            SceneObject host = World.Find(NativeMessages.CallbackObject) ?? SceneObject.Create(NativeMessages.CallbackObject);
            host.KeepAcrossScenes();
            s_instance = host.GetOrAdd<NativeUtilitiesCallbackManager>();
            return s_instance;
        }
    }

    public void Receive(string message, string argument)
    {
        Action<string>? handler = message switch
        {
            VERSION_CHECK_FAILED => OnVersionCheckFailed,
            "versionCheckNoNewVersion" => _ => OnVersionCheckNoNewVersion?.Invoke(),
            "versionCheckNewVersionAvailable" => on_new_version_available,
            "versionCheckDidShowNativeDialog" => on_did_show_native_dialog,
            "versionCheckUserAttemptedDownload" => OnVersionCheckUserAttemptedDownload,
            "versionCheckUserRequestedReminder" => OnVersionCheckUserRequestedReminder,
            "versionCheckUserIgnoredUpdate" => OnVersionCheckUserIgnoredUpdate,
            NativeMessages.DialogPositive => id => on_generic_dialog_button_clicked_internal(true, id),
            NativeMessages.DialogNegative => id => on_generic_dialog_button_clicked_internal(false, id),
            _ => null,
        };
        handler?.Invoke(argument);
    }

    private void on_new_version_available(string json)
    {
        if (json.dictionary_from_json() is not { } details)
        {
            const string ERROR = "Failed to parse JSON for version details!";
            OVLogger.log_error(ERROR);
            OnVersionCheckFailed?.Invoke(ERROR);
            return;
        }

        string version = details.GetValueOrDefault("Version") as string ?? "";
        string notes = details.GetValueOrDefault("ReleaseNotes") as string ?? "";
        OnVersionCheckNewVersionAvailable?.Invoke(new VersionDetails(version, notes));
    }

    private void on_did_show_native_dialog(string json)
    {
        if (json.dictionary_from_json()?.GetValueOrDefault("DidShow") is bool did_show)
            OnVersionCheckDidShowNativeDialog?.Invoke(did_show);
    }

    private static void on_generic_dialog_button_clicked_internal(bool positive, string request_id)
    {
        if (int.TryParse(request_id, CultureInfo.InvariantCulture, out int id))
        {
            DeviceUtilities.invoke_native_dialog_callback(id, positive);
            return;
        }

        OVLogger.log_warning("NativeUtilitiesCallbackManager: on_generic_dialog_button_clicked_internal: "
            + $"Positive clicked: {positive}, Unexpected request_id: {request_id}");
    }
}
