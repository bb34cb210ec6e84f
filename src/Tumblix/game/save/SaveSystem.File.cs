using SaveSystemClassDef;

// The save file, its write queue, and the choice of mode for the device.
public partial class SaveSystem
{
    private const string RUN_COUNT_KEY = "GameBase::number_of_runs";

    private static readonly string s_save_file = "save.dat";
    private static readonly Lock m_queue_lock = new();
    private static SaveAssetSettings? s_save_settings;
    private static Queue<FileSaveNodeBase>? s_save_to_file_queue;
    private static string? s_read_failure;

    private static string ENCRYPTION_PASSWORD => Settings.Current.SavePassword;
    private static SaveAssetSettings SaveSettings => s_save_settings ??= new SaveAssetSettings();

    /// <summary>The board file of the first scene, which the spawner writes.</summary>
    public static string get_existing_save_file_path() => SpawnerBase.get_board_file_path(0);

    /// <summary>
    /// A folder, or a file that cannot be replaced, where the player's progress must be written, or a file of it that
    /// cannot be read, or null: the preferences, the framework's save file or the board of the game scene. While one
    /// stands there, nothing played could be kept, or what was kept before would be lost, and a start would only seem to
    /// play. Only looks.
    /// </summary>
    public static SafeFile.Obstacle? in_the_way_of_progress() =>
        Preferences.InTheWay()
        ?? Orvanta.Core.Save.SaveSystem.in_the_way()
        ?? SpawnerBase.in_the_way(0);

    /// <summary>Writes every queued value, and then what earlier writes could not, as on a full disk.</summary>
    public static void force_save_queue()
    {
        lock (m_queue_lock)
        {
            write_queued(int.MaxValue);
            FileSaveNodeBase.write_unwritten(s_save_file, SaveSettings);
        }
    }

    public static void DeleteSaveFile()
    {
        try
        {
            if (SaveAsset.Exists(s_save_file, SaveSettings))
                SaveAsset.Delete(s_save_file, SaveSettings);
        }
        catch (SaveAssetException exception)
        {
            OVLogger.log_error(exception.Message);
        }
    }

    /// <summary>
    /// Turns the save file on for the listed models. A board without a run count means the preferences were lost.
    /// </summary>
    public static void CheckSaveCorruption(IEnumerable<string> save_file_devices)
    {
        if (!save_file_devices.Any(fragment => App.DeviceModel.Contains(fragment, StringComparison.OrdinalIgnoreCase)))
            return;
        bool preferences_lost = Preferences.GetInt(RUN_COUNT_KEY) == 0 && File.Exists(get_existing_save_file_path());
        SetFileMode(preferences_lost ? FileMode.SAVE_FILE : FileMode.PLAYER_PREFS_AND_SAVE_FILE);
    }

    /// <summary>Deletes a board that has outlived the rest of the player's data; one that cannot be is told, and not played.</summary>
    public static void CheckDataCleared()
    {
        if (GetInt(RUN_COUNT_KEY, 0) == 0)
            SpawnerBase.delete_board_file(0);
    }

    protected override void Awake()
    {
        // Writes left by an earlier scene's store keep their place.
        lock (m_queue_lock)
            s_save_to_file_queue ??= [];
        StartRoutine(write_one_per_frame());
    }

    private static IEnumerator<Wait?> write_one_per_frame()
    {
        while (s_save_to_file_queue is not null)
        {
            yield return Wait.EndOfFrame;
            write_queued(1);
        }
    }

    private static void write_queued(int limit)
    {
        lock (m_queue_lock)
        {
            for (; limit > 0 && s_save_to_file_queue is { Count: > 0 }; limit--)
                s_save_to_file_queue.Dequeue().save_to_file(s_save_file, SaveSettings);
        }
    }

    private static void write_to_file(FileSaveNodeBase node)
    {
        lock (m_queue_lock)
        {
            if (s_save_to_file_queue is null)
                node.save_to_file(s_save_file, SaveSettings);
            else
                s_save_to_file_queue.Enqueue(node);
        }
    }

    /// <summary>Does not see the writes that are still queued.</summary>
    private static T read_from_file<T>(string variable_name, T fallback) where T : IParsable<T>
    {
        try
        {
            return file_has_key(variable_name) == true ? SaveAsset.Load<T>(identifier_of(variable_name), SaveSettings) : fallback;
        }
        catch (Exception exception)
        {
            tell_read_failure(exception);
            return fallback;
        }
    }

    /// <summary>Null when the file is not in use or cannot be read.</summary>
    private static bool? file_has_key(string variable_name)
    {
        try
        {
            if (!UsesFile)
                return null;
            bool has_key = SaveAsset.Exists(identifier_of(variable_name), SaveSettings);
            s_read_failure = null;
            return has_key;
        }
        catch (Exception exception)
        {
            tell_read_failure(exception);
            return null;
        }
    }

    /// <summary>
    /// The save asset's failures are told in its own words, once, and again only after a read has succeeded: every read
    /// of a damaged file fails alike until a write sets it aside. Anything else is a fault, traced.
    /// </summary>
    private static void tell_read_failure(Exception exception)
    {
        if (exception is not SaveAssetException)
        {
            OVLogger.log_error(exception.ToString());
            return;
        }

        if (exception.Message != s_read_failure)
            OVLogger.log_error(exception.Message);
        s_read_failure = exception.Message;
    }

    private static string identifier_of(string variable_name) => s_save_file + SaveAsset.TagSeparator + tag_of(variable_name);

    private static string tag_of(string variable_name) => EngineHelper.ov_rc4_encrypt(variable_name, ENCRYPTION_PASSWORD);
}
