/*
 * Holds a definition that cannot change once built, either from given values or from a parsed JSON
 * map. The JSON constructor replaces missing fields by defaults instead of throwing, so a caller
 * has to look at the values to learn whether the input was usable.
 */
namespace Orvanta.Core.LocalNotifications;

/// <summary>A notification definition in its JSON form.</summary>
public sealed class LocalNotificationRecord
{
    public LocalNotificationRecord(
        string? identifier,
        string? group_id,
        bool enabled,
        int[]? repeat_times,
        int calculated_time_offset,
        string? title,
        string? text,
        string?[]? text_variables,
        string? icon_name,
        string? action,
        string? action_parameter,
        string? channel_id)
    {
        Identifier = identifier;
        GroupID = group_id;
        Enabled = enabled;
        RepeatTimes = repeat_times;
        CalculatedTimeOffset = calculated_time_offset;
        Title = title;
        Text = text;
        TextVariables = text_variables;
        IconName = icon_name;
        Action = action;
        ActionParameter = action_parameter;
        ChannelID = channel_id;
    }

    public LocalNotificationRecord(object? json)
    {
        // Anything but a filled map leaves the strings and arrays null and Enabled false, so the
        // record reads as disabled.
        if (json is not Dictionary<string, object?> { Count: > 0 } data)
        {
            OVLogger.log_error("LocalNotificationRecord: constructor: Could not parse Event data.");
            return;
        }

        Identifier = data.string_or_default("Identifier", "", true);
        GroupID = data.string_or_default("GroupID", "", true);
        Enabled = data.bool_or_default("Enabled", false, true);
        // Stays null when the list is missing, empty or of another type. An entry that yields no
        // integer is passed 0 as its default, so the entries keep their number and order.
        if (data.GetValueOrDefault("RepeatTimes") is List<object?> { Count: > 0 } repeats)
            RepeatTimes = [.. repeats.Select(seconds => ObjectParser.int_or_default(seconds, 0, false))];
        CalculatedTimeOffset = data.int_or_default("CalculatedTimeOffset", 0, true);
        Title = data.string_or_default("Title", "", true);
        Text = data.string_or_default("Text", "", true);
        List<object?> variables = data.type_or_default<List<object?>>("TextVariables", null, true) ?? [];
        // Entries that are not strings become null instead of being dropped, so the positions
        // hold: "Ann", 5, "gold" gives "Ann", null, "gold". Unlike RepeatTimes, a missing list
        // gives an empty array.
        TextVariables = [.. variables.Select(variable => variable as string)];
        IconName = data.string_or_default("IconName", "", false);
        Action = data.string_or_default("Action", "", false);
        ActionParameter = data.string_or_default("ActionParameter", "", false);
        ChannelID = data.string_or_default("ChannelID", "", false);
    }

    public string? Identifier { get; }
    public string? GroupID { get; }
    public bool Enabled { get; }
    public int[]? RepeatTimes { get; }
    public int CalculatedTimeOffset { get; }
    public string? Title { get; }
    public string? Text { get; }
    public string?[]? TextVariables { get; }
    public string? IconName { get; }
    public string? Action { get; }
    public string? ActionParameter { get; }
    public string? ChannelID { get; }
}
