/*
 * Pins down the JSON reader and writer: the exact text written for values and maps, what the
 * writer refuses, and how far the reader tolerates malformed input. The reader leaves its outcome
 * in shared state, LastErrorIndex and LastDecodeSuccessful, so those are read straight after a
 * decode and such tests run inside Isolated.Run. Refusal is a null result, not an exception. The
 * formatter and the System.Text.Json converter are checked separately.
 */
using System.Collections;
using System.Text.Json;

namespace Tumblix.Tests;

public class JsonTests
{
    /// <summary>
    /// The sum 0.1 + 0.2 is really 0.30000000000000004, so doubles are written with fewer digits
    /// than a round trip needs, while a long above 2^53 keeps every digit. An enumeration is
    /// refused as a value, though it is accepted as a key.
    /// </summary>
    [Theory]
    [InlineData(0.1 + 0.2, "0.3")]
    [InlineData(1e15, "1E+15")]
    [InlineData(1e-5, "1E-05")]
    [InlineData(0.0001, "0.0001")]
    [InlineData(-0d, "0")]
    [InlineData(-0f, "0")]
    [InlineData(double.NaN, "NaN")]
    [InlineData(float.NegativeInfinity, "-Infinity")]
    [InlineData(1 / 3f, "0.3333333")]
    [InlineData(1e7f, "1E+07")]
    [InlineData(9007199254740993L, "9007199254740993")]
    [InlineData('x', "\"x\"")]
    [InlineData("a/\"\\\n\u007fé😀", @"""a/\""\\\n\u007f\u00e9\ud83d\ude00""")]
    [InlineData(DayOfWeek.Monday, null)]
    public void WritesValues(object value, string? expected) => Assert.Equal(expected, JSONUtility.encode_json(value));

    [Fact]
    public void WritesMapsSortedByKey()
    {
        // Case is ignored in the order: an ordinal sort would put B before a. The decimal comes
        // out as a quoted string.
        Assert.Equal(
            """{"a":[true, null], "B":"2"}""", new Hashtable { ["B"] = 2m, ["a"] = new object?[] { true, null } }.to_json());
        // Integer keys sort by number; as text, 10 would come before 2.
        Assert.Equal("""{"-1":3, "2":2, "10":1}""", new Hashtable { [10] = 1, [2] = 2, [-1] = 3 }.to_json());
        Assert.Equal("""{"7":2, "Monday":1}""", new Hashtable { [DayOfWeek.Monday] = 1, [7L] = 2 }.to_json());
    }

    [Fact]
    public void RefusesWhatItCannotWrite()
    {
        List<object> holdsItself = [];
        // Holding itself twice makes the paths double at each level, so a depth limit alone would
        // not end the walk in reasonable time.
        holdsItself.AddRange([holdsItself, holdsItself]);
        Assert.Null(holdsItself.to_json());
        Assert.Null(new Hashtable { [1] = 1, ["a"] = 2 }.to_json());
        Assert.Null(new Hashtable { ["a"] = new[] { DateTime.MinValue } }.to_json());
    }

    [Theory]
    [InlineData("[1 2.5,,-3e1,] tail", "[1, 2.5, -30]", -1)]
    [InlineData("""{,"a":1 'b":false,"a":null}""", """{"a":null, "b":false}""", -1)]
    [InlineData(@"""\ud83d\uDE00\x\/""", @"""\ud83d\ude00/""", -1)]
    [InlineData("""[{"a" 1 2]""", "[null, 2]", -1)]
    [InlineData("null", "null", -1)]
    [InlineData("", "null", 0)]
    [InlineData("]", "null", 0)]
    [InlineData("tru", "null", 0)]
    [InlineData("1e999", "null", 0)]
    [InlineData("{\"a\":1", "null", 6)]
    [InlineData("[1,2", "null", 4)]
    [InlineData("\"abc", "null", 4)]
    [InlineData(@"""\u12g4""", "null", 3)]
    public void ReadsLenientlyAndReportsFailure(string json, string rewritten, int errorIndex) => Isolated.Run(_ =>
    {
        Assert.Equal(rewritten, JSONUtility.encode_json(JSONUtility.decode_json(json, true)));
        Assert.Equal((errorIndex, errorIndex < 0), (JSONUtility.LastErrorIndex, JSONUtility.LastDecodeSuccessful));
    });

    [Fact]
    public void WrappersGiveTheirOwnKindOnly()
    {
        // The second z replaces the value without moving the key, so z stays first.
        Assert.Equal(["z", "a"], """{"z":1,"a":2,"z":3}""".dictionary_from_json()?.Keys);
        Assert.Equal([1d], "[1]".list_from_json());
        Assert.IsType<ArrayList>("""{"a":[]}""".hash_table_from_json()?["a"]);
        Assert.Null("[1]".dictionary_from_json());
        Assert.Null("{}".array_list_from_json());
    }

    [Fact]
    public void SurvivesDamagedAndDeepTexts() => Isolated.Run(_ =>
    {
        const string Sample = """{"a":[1,-2.5e3,true,null,{"b":"x\u00e9\\"}],"c":{"d":[[false]]}}""";
        // The fixed seed makes a failing round repeatable.
        var random = new Random(3);
        for (int round = 0; round < 5000; round++)
        {
            char[] text = Sample[..random.Next(1, Sample.Length + 1)].ToCharArray();
            for (int flips = random.Next(4); flips > 0; flips--)
                text[random.Next(text.Length)] ^= (char)(1 << random.Next(7));
            object? value = JSONUtility.decode_json(new string(text), round % 2 == 0);
            // This would not hold for the text null, which decodes successfully to null.
            Assert.Equal(value is not null, JSONUtility.LastDecodeSuccessful);
            Assert.NotNull(JSONFormatter.format(new string(text)));
        }

        // Unbounded recursion would overflow the stack here, which .NET cannot catch, and the
        // whole test run would end.
        Assert.Null(JSONUtility.decode_json(new string('[', 200_000) + new string(']', 200_000)));
        Assert.Null(JSONUtility.decode_json("{\"a\":".repeat(200_000)));
        Assert.False(JSONUtility.LastDecodeSuccessful);
    });

    /// <summary>
    /// An empty object still gets its indented blank line. In the third row an escaped backslash
    /// lets the next quote close the text, while an escaped quote does not.
    /// </summary>
    [Theory]
    [InlineData("""{"a":[1, 2], "b":{}}""", "{\n-\"a\": [\n--1,\n--2\n-],\n-\"b\": {\n--\n-}\n}")]
    [InlineData("\"a, b:{\"", "\"a, b:{\"")]
    [InlineData("""["a\\", "b\", c"]""", "[\n-\"a\\\\\",\n-\"b\\\", c\"\n]")]
    [InlineData(null, "")]
    public void FormatsWithoutTouchingTexts(string? json, string expected) =>
        Assert.Equal(expected, JSONFormatter.format(json, "-"));

    [Fact]
    public void ConverterWritesTextFormsAndCannotRead()
    {
        var options = new JsonSerializerOptions { Converters = { new ToStringJsonConverter() } };
        Assert.Equal("\"Monday\"", JsonText.Of(DayOfWeek.Monday, options));
        Assert.Throws<InvalidOperationException>(() => JsonSerializer.Deserialize<Version>("\"1.2\"", options));
    }
}
