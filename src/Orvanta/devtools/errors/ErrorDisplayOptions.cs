/*
 * Loads the settings into a dictionary once, when Instance is first used, and looks a key up there
 * each time its property is read, with the default given beside it. Whitelist is the exception:
 * the constructor builds it once, after the field initializer has filled m_values. Changes to the
 * resource after that are not seen.
 */
using System.Globalization;

namespace Orvanta.DevTools;

/// <summary>The error display's settings, from a JSON text resource. A missing or mistyped key keeps its default.</summary>
public class ErrorDisplayOptions
{
    public const string RESOURCE_NAME = "ErrorDisplayOptions";

    private readonly Dictionary<string, object?> m_values = load_data();

    /// <summary>
    /// A value that is not a list gives an empty whitelist. Entries keep their positions: "a", 5,
    /// "b" becomes "a", null, "b".
    /// </summary>
    private ErrorDisplayOptions() => Whitelist = [.. read<List<object?>>("Whitelist", []).Select(entry => entry as string)];

    public static ErrorDisplayOptions Instance => field ??= new ErrorDisplayOptions();

    public bool TargetEngineEngineLogs => read("TargetEngineEngineLogs", true);
    public bool TargetOVLoggerLogs => read("TargetOVLoggerLogs", true);
    public bool AutoOutputToFile => read("AutoOutputToFile", true);
    public bool OutputWarningsToFile => read("OutputWarningsToFile", false);

    /// <summary>Seconds; negative means never.</summary>
    public float ErrorDismissibleDelay => read_number("ErrorDismissibleDelay", -1);

    /// <inheritdoc cref="ErrorDismissibleDelay"/>
    public float WarningDismissibleDelay => read_number("WarningDismissibleDelay", 1);

    public bool ShowWarnings => read("ShowWarnings", false);
    public bool PauseEditorOnError => read("PauseEditorOnError", false);
    public bool PauseEditorOnWarning => read("PauseEditorOnWarning", false);

    /// <summary>An element that is not a text leaves an empty slot.</summary>
    public IReadOnlyList<string?> Whitelist { get; }

    public bool ShowDuplicateMessages => read("ShowDuplicateMessages", true);
    public bool AllowDismissAll => read("AllowDismissAll", true);
    public bool AllowMinimize => read("AllowMinimize", true);

    /// <summary>A fraction of the screen height.</summary>
    public float MinimizedPositionBufferPercent => read_number("MinimizedPositionBufferPercent", 0);

    public bool WordWrapEnabled => read("WordWrapEnabled", true);
    public string ButtonColor => read("ButtonColor", "#000000A6");
    public string ErrorBackgroundColor => read("ErrorBackgroundColor", "#FF0000C7");
    public string WarningBackgroundColor => read("WarningBackgroundColor", "#FFAF00C7");

    private static Dictionary<string, object?> load_data()
    {
        // A resource that parses to null counts as empty and logs nothing; the warning below is
        // for a resource that cannot be loaded.
        if (Resources.LoadText(RESOURCE_NAME) is { } text)
            return text.dictionary_from_json() ?? [];
        OVLogger.log_warning(
            "ErrorDisplayOptions: load_data: Could not load ErrorDisplayOptions.  Set options in the menu at "
            + "VadoRaro->ErrorDisplay->Options");
        return [];
    }

    /// <summary>
    /// The type must match as stored, without conversion: the text "true" is not a bool and gives
    /// the default, as does a JSON null.
    /// </summary>
    private T read<T>(string key, T default_value) => m_values.GetValueOrDefault(key) is T value ? value : default_value;

    private float read_number(string key, float default_value)
    {
        // Goes through text so that a whole number, a fraction or a quoted number such as "1.5"
        // all work, whichever type the parser stored. The invariant culture on both sides keeps
        // the point as decimal sign on every device. An absent key gives an empty text, which
        // fails to parse and yields the default.
        string? text = Convert.ToString(m_values.GetValueOrDefault(key), CultureInfo.InvariantCulture);
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) ? number : default_value;
    }
}
