namespace SaveSystemClassDef;

/// <summary>
/// A value on its way to the save file, under its already enciphered name. A failed write is logged and dropped.
/// </summary>
public abstract class FileSaveNodeBase(string name)
{
    public readonly string variable_name = name;

    public abstract void save_to_file(string save_file, SaveAssetSettings settings);

    protected void write<T>(T value, string save_file, SaveAssetSettings settings) where T : IConvertible
    {
        try
        {
            SaveAsset.Save(value, save_file + SaveAsset.TagSeparator + variable_name, settings);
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
