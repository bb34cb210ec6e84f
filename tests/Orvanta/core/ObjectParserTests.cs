/*
 * Checks how loosely typed values, such as those decoded from JSON, are converted to numbers,
 * booleans, dates, enumerations and other types. The first two theories call the converter
 * directly; the others go through the dictionary lookups, which find a key, convert its value and
 * fall back to a default. Failures are logged only in a debug build, so one test expects silence
 * and another the exact messages.
 */
using static Orvanta.Core.OVLogger;

namespace Tumblix.Tests;

public class ObjectParserTests
{
    /// <summary>
    /// Halves round to the even neighbour, so 4.5 gives 4 and 5.5 gives 6. 3e10 does not fit an int
    /// and is refused, not cut down. Text may have spaces around it and, for doubles, thousands
    /// separators. A char converts to its code as an int only.
    /// </summary>
    [Theory]
    [InlineData(4.5, 4, 4.5, true)]
    [InlineData(5.5, 6, 5.5, true)]
    [InlineData(3e10, null, 3e10, true)]
    [InlineData(" -12 ", -12, -12d, null)]
    [InlineData("1,000.5", null, 1000.5, null)]
    [InlineData("1e999", null, null, null)]
    [InlineData(" tRUe ", null, null, true)]
    [InlineData(false, 0, 0d, false)]
    [InlineData('A', 65, null, null)]
    [InlineData(null, null, null, null)]
    public void ConvertsWhatItCan(object? value, int? asInt, double? asDouble, bool? asBool)
    {
        Assert.Equal(asInt, ObjectParser.try_convert_to_int(value, out int whole, false) ? whole : null);
        // A null in the row means that conversion fails, which shows here as the default of -7; no
        // row converts to -7 itself.
        Assert.Equal(asDouble ?? -7, ObjectParser.double_or_default(value, -7, false));
        Assert.Equal(asBool, ObjectParser.try_convert_to_bool(value, out bool flag, false) ? flag : null);
    }

    /// <summary>
    /// Names must match in case, and a number has to belong to a defined member, so 9 is refused.
    /// </summary>
    [Theory]
    [InlineData(4d, LogLevel.LogError)]
    [InlineData("LogWarning", LogLevel.LogWarning)]
    [InlineData("logwarning", null)]
    [InlineData("9", null)]
    public void ConvertsEnumerations(object value, LogLevel? expected) =>
        Assert.Equal(expected, ObjectParser.try_convert_to_enum(value, out LogLevel level, false) ? level : null);

    [Fact]
    public void LooksUpTypedValues() => Isolated.Run(host =>
    {
        var record = """{"n":3,"day":"10.05.2024","list":[],"huge":"1e39"}""".dictionary_from_json();
        Assert.Equal("3", record.string_or_default("n"));
        Assert.Equal((false, ""), (record.try_get_string("absent", out string text), text));
        Assert.Equal(new DateTime(2024, 5, 10), record.date_time_or_default("day", string_format: "dd.MM.yyyy"));
        // Without a format the same text is read month first, giving 5 October instead of 10 May.
        Assert.Equal(new DateTime(2024, 10, 5), record.date_time_or_default("day"));
        // 1e39 is beyond the range of a float, so the default is returned and not infinity.
        Assert.Equal(2, record.float_or_default("huge", 2));
        Assert.True(record.try_get_type("list", out List<object?>? _));
        Assert.Null(record.type_or_default<string>("list"));
        // Several lookups above failed, yet nothing is logged outside a debug build.
        Assert.Empty(host.DeviceLog);
    });

    [Fact]
    public void ExplainsItselfInDebugBuilds() => Isolated.Run(host =>
    {
        App.IsDebugBuild = true;
        Dictionary<string, object?> record = new() { ["whole"] = 4d, ["text"] = "x", ["null"] = null };
        // A clean conversion is silent, and so is the next call, which turns errors off. The five
        // calls after that give six lines, because the failed date writes both a warning and an
        // error.
        record.int_or_default("whole");
        record.int_or_default("absent", show_errors: false);
        record.int_or_default("absent");
        record.try_get_bool("null", out _);
        record.try_get_date_time("text", out _, "yyyy");
        record.try_get_type("text", out Version? _);
        DictionaryExtensions.try_get_float(null, "whole", out _);
        Assert.Equal(
            [
                "4 DictionaryExtensions: int_or_default: Key not found in dictionary: absent",
                "4 ObjectParser: try_convert_to_bool: Invalid obj provided",
                "3 ObjectParser: try_convert_to_date_time: value does not match expected DateTime formats: x",
                "4 ObjectParser: try_convert_to_date_time: Could not parse date string: x using format: yyyy",
                "4 ObjectParser: try_convert_to_object<T>:Could not convert obj x to type: System.Version",
                "4 DictionaryExtensions: try_get_float: dictionary was null!",
            ],
            host.DeviceLog.Select(line => $"{line.Level} {line.Text.Split('\n')[0]}"));
    });
}
