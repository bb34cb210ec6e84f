namespace SaveSystemClassDef;

/// <summary>
/// A value on its way to the save file, under its already enciphered name. A failed write is logged; the save asset
/// keeps the value for its next write that succeeds.
/// </summary>
public abstract class FileSaveNodeBase(string name)
{
    public readonly string variable_name = name;

    public abstract void save_to_file(string save_file, SaveAssetSettings settings);

    // A file that cannot be written is told once, and again only after a write of it has succeeded.
    private static string? s_last_failure;

    protected void write<T>(T value, string save_file, SaveAssetSettings settings) where T : IConvertible =>
        guarded((value, identifier: save_file + SaveAsset.TagSeparator + variable_name, settings),
            static save => SaveAsset.Save(save.value, save.identifier, save.settings));

    /// <summary>Writes the values that the save asset keeps from failed writes, as when room has come back on the disk.</summary>
    /// <remarks>At every save, mostly with nothing to write: it allocates nothing then.</remarks>
    public static void write_unwritten(string save_file, SaveAssetSettings settings) =>
        guarded((save_file, settings), static file => SaveAsset.Flush(file.save_file, file.settings));

    private static void guarded<TState>(TState state, Action<TState> write)
    {
        try
        {
            write(state);
            s_last_failure = null;
        }
        catch (SaveAssetException exception)
        {
            // The save asset's own words; it keeps the value for its next write that succeeds.
            if (exception.Message != s_last_failure)
                OVLogger.log_error(exception.Message);
            s_last_failure = exception.Message;
        }
        catch (Exception exception)
        {
            OVLogger.log_error(exception.ToString());
        }
    }
}

public sealed class FileSaveNodeInt(string name, int value) : FileSaveNodeBase(name)
{
    public readonly int value_to_save = value;

    public override void save_to_file(string save_file, SaveAssetSettings settings) => write(value_to_save, save_file, settings);
}

public sealed class FileSaveNodeFloat(string name, float value) : FileSaveNodeBase(name)
{
    public readonly float value_to_save = value;

    public override void save_to_file(string save_file, SaveAssetSettings settings) => write(value_to_save, save_file, settings);
}

public sealed class FileSaveNodeString(string name, string value) : FileSaveNodeBase(name)
{
    public readonly string value_to_save = value;

    public override void save_to_file(string save_file, SaveAssetSettings settings) => write(value_to_save, save_file, settings);
}
