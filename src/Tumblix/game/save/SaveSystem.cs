using System.Collections;
using SaveSystemClassDef;

/// <summary>
/// The game's key-value store: the engine's preferences, an encrypted file, or both, as chosen for the device.
/// The framework has a store of its own, <see cref="Orvanta.Core.Save.SaveSystem"/>.
/// </summary>
public partial class SaveSystem : Component
{
    private const string BIT_COUNT_SUFFIX = "len";

    // Far beyond any real array; a damaged count must not stall the start.
    private const int MAX_BIT_COUNT = 1 << 20;

    private static FileMode s_file_mode = FileMode.PLAYER_PREFS;

    public enum FileMode
    {
        PLAYER_PREFS,
        SAVE_FILE,

        /// <summary>Writes go to both; the file wins on a read.</summary>
        PLAYER_PREFS_AND_SAVE_FILE,
    }

    private static bool UsesPreferences => s_file_mode != FileMode.SAVE_FILE;
    private static bool UsesFile => s_file_mode != FileMode.PLAYER_PREFS;

    public static void SetFileMode(FileMode file_mode)
    {
        s_file_mode = file_mode;
        if (UsesFile)
            s_save_settings = new SaveAssetSettings { Encrypt = true, Password = ENCRYPTION_PASSWORD };
    }

    public static void SetInt(string variable_name, int value)
    {
        if (UsesPreferences)
            Preferences.SetInt(variable_name, value);
        if (UsesFile)
            write_to_file(new FileSaveNodeInt(tag_of(variable_name), value));
    }

    public static void SetFloat(string variable_name, float value)
    {
        if (UsesPreferences)
            Preferences.SetFloat(variable_name, value);
        if (UsesFile)
            write_to_file(new FileSaveNodeFloat(tag_of(variable_name), value));
    }

    public static void SetString(string variable_name, string value)
    {
        if (UsesPreferences)
            Preferences.SetString(variable_name, value);
        if (UsesFile)
            write_to_file(new FileSaveNodeString(tag_of(variable_name), value));
    }

    public static void SetBool(string variable_name, bool value) => SetInt(variable_name, value ? 1 : 0);

    public static int GetInt(string variable_name, int default_value = 0) =>
        read_from_file(variable_name, UsesPreferences ? Preferences.GetInt(variable_name, default_value) : default_value);

    public static float GetFloat(string variable_name, float default_value = 0) =>
        read_from_file(variable_name, UsesPreferences ? Preferences.GetFloat(variable_name, default_value) : default_value);

    public static string GetString(string variable_name, string default_value = "") =>
        read_from_file(variable_name, UsesPreferences ? Preferences.GetString(variable_name, default_value) : default_value);

    public static bool GetBool(string variable_name, bool default_value = false) =>
        GetInt(variable_name, default_value ? 1 : 0) != 0;

    /// <summary>In both file modes only the file counts.</summary>
    public static bool HasKey(string variable_name) =>
        file_has_key(variable_name) ?? (UsesPreferences && Preferences.HasKey(variable_name));

    public static void SetBitArray(string prefix, BitArray bits)
    {
        SetInt(s_bit_count_keys.get(new(0, text: prefix)), bits.Length);
        BitWords.save(bits, word => s_word_keys.get(new(0, word, text: prefix)));
    }

    public static BitArray GetBitArray(string prefix, int default_size)
    {
        int count = GetInt(prefix + BIT_COUNT_SUFFIX, -1);
        return count is > 0 and <= MAX_BIT_COUNT ? BitWords.load(count, word_keys(prefix), false) : new BitArray(default_size);
    }

    // Saves keep their keys; loads build theirs, as a damaged count could ask for any number of words.
    private static readonly SaveKeyCache s_bit_count_keys = new(static parts => parts.Text + BIT_COUNT_SUFFIX);
    private static readonly SaveKeyCache s_word_keys = new(static parts => word_key(parts.Text!, parts.First));

    private static Func<int, string> word_keys(string prefix) => word => word_key(prefix, word);

    private static string word_key(string prefix, int word) => $"{prefix}{word:00}";
}
