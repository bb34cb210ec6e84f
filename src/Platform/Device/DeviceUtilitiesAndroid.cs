/*
 * Answers the plug-in's device queries from the desktop: storage from the data folder and the
 * drive of a given path, the network from App, the back key as queued input. Results are returned
 * directly, except for the dialog, whose answer arrives later as a message carrying the caller's
 * id. Recognised file errors end as a log line or a 0 and do not reach the caller.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Tumblix.Platform;

/// <summary>The plug-in class "com.orvanta.CoreFramework.Utilities.DeviceUtilities", under its own operation names.</summary>
public static class DeviceUtilitiesAndroid
{
    public static string get_internal_storage_path() => App.DataFolder;

    public static string get_external_storage_path() => Path.Combine(App.DataFolder, "External");

    public static void copy_internal_files_to_external_storage(string sourceName, string destinationName)
    {
        // Path.Join keeps the storage path in front even if the name starts with a separator,
        // where Path.Combine would drop it.
        var source = new DirectoryInfo(Path.Join(get_internal_storage_path(), sourceName));
        if (!source.Exists)
            return;
        try
        {
            DirectoryInfo destination = Directory.CreateDirectory(Path.Join(get_external_storage_path(), destinationName));
            // Copies only the files directly in the folder, not its subfolders. A failure midway
            // leaves the earlier copies in place.
            foreach (FileInfo file in source.GetFiles())
                file.CopyTo(Path.Combine(destination.FullName, file.Name), overwrite: true);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            Log.Error($"The files of {sourceName} could not be copied: {exception.Message}");
        }
    }

    public static long get_available_space_in_bytes(string path) => Measure(path, drive => drive.AvailableFreeSpace);

    public static long get_total_space_in_bytes(string path) => Measure(path, drive => drive.TotalSize);

    /// <summary>
    /// A path that cannot be measured has 0 bytes, so it is enough only for a request of 0 or less.
    /// </summary>
    public static bool is_enough_space_available(string path, long bytes) => get_available_space_in_bytes(path) >= bytes;

    public static string get_current_network_type() => App.IsInternetReachable ? "NonMobile" : "Invalid";

    /// <summary>The answer is a message to <see cref="NativeMessages.CallbackObject"/>. The back key answers no.</summary>
    public static void show_generic_dialog_activity(
        int id, string title, string message, string positiveLabel, string negativeLabel, bool negativeIsBold)
    {
        // The button and the back key share this action, so the receiver cannot tell them apart.
        Action negative = Answer(NativeMessages.DialogNegative);
        DialogChoice[] choices =
        [
            new(positiveLabel, Answer(NativeMessages.DialogPositive), IsPrimary: !negativeIsBold),
            new(negativeLabel, negative, IsPrimary: negativeIsBold),
        ];
        SystemDialog.Show(title, message, choices, back: negative);

        Action Answer(string name) =>
            () => NativeMessages.Send(NativeMessages.CallbackObject, name, id.ToString(CultureInfo.InvariantCulture));
    }

    public static void simulate_back_button()
    {
        // Both halves are queued, so that the key does not stay held down.
        InputQueue.KeyDown(Key.Back);
        InputQueue.KeyUp(Key.Back);
    }

    /// <summary>A JSON object with a "type" and a "value" for each preference key.</summary>
    public static string get_player_prefs_and_metadata()
    {
        JsonObject described = [];
        foreach ((string key, object value) in Preferences.All)
        {
            // The value is text whatever its type, in invariant form: a float of 0.5 gives "0.5"
            // in every locale, and "type" says how to parse it.
            described[key] = new JsonObject
            {
                ["type"] = value switch { int => "int", float => "float", _ => "string" },
                ["value"] = FormattableString.Invariant($"{value}"),
            };
        }

        return JsonText.Of(described);
    }

    /// <summary>From 0 to 1. A desktop's own volume cannot be read, so it counts as full.</summary>
    public static float get_media_volume_percentage() => 1;

    /// <summary>0 for a path that is on no drive.</summary>
    private static long Measure(string path, Func<DriveInfo, long> size)
    {
        try
        {
            // The size is read inside the try as well, since a drive that is not ready throws only
            // then.
            return size(new DriveInfo(Path.GetFullPath(path)));
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception) || exception is ArgumentException)
        {
            return 0;
        }
    }
}
