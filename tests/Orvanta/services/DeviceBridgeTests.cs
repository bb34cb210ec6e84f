/*
 * Checks the calls a game makes to its device: permissions, dialogs, update checks, preferences
 * and storage. The answers come back through events or callbacks, so the tests collect them in a
 * list, run a few frames and compare the whole list, which also catches extra or misordered
 * answers. Each test has its own isolated host.
 */
using Orvanta.Core.Utilities.Native;

namespace Tumblix.Tests;

public class DeviceBridgeTests
{
    [Theory]
    [InlineData(true, DevicePermissionState.Authorized)]
    [InlineData(false, DevicePermissionState.Denied)]
    public void APermissionRequestIsAnsweredLater(bool grant, DevicePermissionState expected) => Isolated.Run(host =>
    {
        Settings.Current = Settings.Current with { GrantPermissions = grant };
        MainThreadDispatcher.initialize();
        DevicePermissions.request_permission(DevicePermissionTypes.POST_NOTIFICATIONS);
        // Lets the first request finish before anyone listens, so that the list below holds the
        // second answer alone. The first one's outcome is still readable at the end through
        // get_permission_state.
        host.Frames(2);

        List<(DevicePermissionTypes, DevicePermissionState)> results = [];
        DevicePermissions.OnRequestPermissionResultEvent += (type, state) => results.Add((type, state));
        DevicePermissions.request_permission(DevicePermissionTypes.AD_TRACKING);
        // The answer must not arrive inside the request call itself, only in a later frame.
        Assert.Empty(results);
        host.Frames(2);
        Assert.Equal([(DevicePermissionTypes.AD_TRACKING, expected)], results);
        Assert.Equal(expected, DevicePermissions.get_permission_state(DevicePermissionTypes.POST_NOTIFICATIONS));
    });

    [Fact]
    public void EachDialogRunsItsOwnCallbackOnce() => Isolated.Run(host =>
    {
        var log = new LoggedMessages();
        Stage.Show();
        List<string> answers = [];
        foreach (string name in (string[])["first", "second"])
            DeviceUtilities.show_native_dialog(name, "?", "Yes", "No", false, null, () => answers.Add(name));
        host.Frames();
        // Back answers the dialog shown last and leaves the first one unanswered.
        DeviceUtilities.simulate_back_button_press();
        host.Frames(2);
        // Id 1 has no callback left by now, so this call logs one message and adds no answer.
        DeviceUtilities.invoke_native_dialog_callback(1, false);

        Assert.Equal(["second"], answers);
        Assert.Equal(["DeviceUtilities: invoke_native_dialog_callback: Failed to find request_id: 1"], log.Take());
    });

    [Fact]
    public void VersionMessagesBecomeEvents() => Isolated.Run(host =>
    {
        List<string> heard = [];
        NativeUtilitiesCallbackManager manager = NativeUtilitiesCallbackManager.Instance;
        manager.OnVersionCheckFailed += heard.Add;
        manager.OnVersionCheckNewVersionAvailable += details => heard.Add(details.Version);
        // Three sources feed one list, so their order is checked too: the unsupported check fails,
        // the valid message yields its version, and the cut-off JSON ends as a failure event
        // instead of an exception.
        MarketUtilities.perform_update_check();
        manager.Receive("versionCheckNewVersionAvailable", """{"Version":"2.0", "ReleaseNotes":""}""");
        manager.Receive("versionCheckNewVersionAvailable", "{");
        Assert.Equal(
            ["Update checking not currently supported on Android!", "2.0", "Failed to parse JSON for version details!"], heard);
    });

    [Fact]
    public void ReportsPreferenceTypesAndStorageSpace() => Isolated.Run(host =>
    {
        Preferences.SetFloat("volume", 0.5f);
        // The comparison covers the whole map, so a preference stored by anything else would fail
        // it.
        Assert.Equal(new() { ["volume"] = "float" }, DeviceUtilities.get_player_prefs_keys_to_types_map());
        Assert.True(DeviceUtilities.is_enough_space_available(App.DataFolder, 1));
        Assert.False(DeviceUtilities.is_enough_space_available(App.DataFolder, long.MaxValue));
    });
}
