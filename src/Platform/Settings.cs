using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Tumblix.Platform.Ads;

namespace Tumblix.Platform;

public enum NetworkMode
{
    /// <summary>Connected while a network interface with a gateway is up.</summary>
    Auto,
    Online,
    Offline,
}

/// <summary>
/// What can be set without a new build: the built-in keys, the network mode and the outcomes of the simulated
/// services. Read from an optional settings.json in the data folder, whose members bear these properties' names.
/// </summary>
public sealed record Settings
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Raised after <see cref="Current"/> has been replaced.</summary>
    public static event Action? Changed;

    public static Settings Current
    {
        get;
        set
        {
            field = value;
            Changed?.Invoke();
        }
    } = new();

    // Keys. Stored files can be read only with the key they were written with.
    public string EncryptionKey { get; init; } = "Wq7tZp4kR2";
    public string SavePassword { get; init; } = "q4ts7wm2";

    // Device.
    public bool GrantPermissions { get; init; } = true;
    public NetworkMode Network { get; init; } = NetworkMode.Auto;
    public bool HasAdvertiserId { get; init; } = true;

    // Consent service.
    public string ConsentApiKey { get; init; } = "3f6c1a52-8d47-4b09-a1e3-7c25d90b64f8";
    public ConsentMode Consent { get; init; } = ConsentMode.Required;

    // Analytics service.
    public bool AnalyticsStartFails { get; init; }

    // Store.
    public StoreStartOutcome StoreStart { get; init; } = StoreStartOutcome.Success;

    // Ad service.
    public AdOutcome Ads { get; init; } = AdOutcome.Normal;

    /// <summary>The settings of a data folder; the defaults when it has no file.</summary>
    /// <exception cref="JsonException">
    /// The file is not JSON in UTF-8, a setting cannot be used, or it is far larger than any settings file.
    /// </exception>
    /// <exception cref="IOException">The file cannot be read, or is a folder, a pipe, a socket or a device.</exception>
    public static Settings Load(string dataFolder)
    {
        string path = Path.Combine(dataFolder, FileName);
        if (Directory.Exists(path))
            throw new IOException("it is a folder, not a file");
        return File.Exists(path) ? Parse(Decode(ReadBounded(path))) : new Settings();
    }

    /// <summary>
    /// The file's bytes, within the bound of every store's file: read whole, one far beyond it would take its size in
    /// memory, or fail in the runtime's words. Opened without waiting, as a pipe in its place would have it.
    /// </summary>
    private static byte[] ReadBounded(string path)
    {
        using FileStream stream = SafeFile.OpenToRead(path);
        if (stream.Length > StoredFile.LargestDefault)
            throw new JsonException("it is far larger than any settings file: keep in it only the settings you mean");
        return SafeFile.ReadAll(stream);
    }

    /// <summary>A copy with one setting changed; the value is written as it would be in the file, quotes optional.</summary>
    /// <exception cref="JsonException">There is no such setting, or the value does not suit it.</exception>
    public Settings With(string name, string value)
    {
        var members = JsonText.Node(this, Format)!.AsObject();
        string key = members.Select(member => member.Key).FirstOrDefault(known => known.Equals(name, StringComparison.OrdinalIgnoreCase)) ?? name;
        members[key] = bool.TryParse(value, out bool flag) ? flag : value.Trim('"');
        return Parse(JsonText.Of(members));
    }

    /// <summary>Leaves out the values, so that no key can end up in a log.</summary>
    public override string ToString() => nameof(Settings);

    /// <summary>
    /// JSON is UTF-8, with or without the mark that some editors put first. The mark of UTF-16 or UTF-32 is refused by
    /// name: read as UTF-8 the text would fail on a stray character the player cannot see.
    /// </summary>
    private static string Decode(byte[] bytes)
    {
        if (bytes is [0xFF, 0xFE, ..] or [0xFE, 0xFF, ..] or [0, 0, 0xFE, 0xFF, ..])
            throw new JsonException("it is in a text encoding the game does not read: save it as UTF-8");
        try
        {
            return StrictUtf8.GetString(bytes is [0xEF, 0xBB, 0xBF, ..] ? bytes.AsSpan(3) : bytes);
        }
        catch (DecoderFallbackException)
        {
            // Read on, such bytes would become U+FFFD: a key other than the one the files were written with.
            throw new JsonException("it is not in UTF-8, the text encoding the game reads: save it as UTF-8");
        }
    }

    private static Settings Parse(string json)
    {
        Check(json);
        Settings settings = JsonSerializer.Deserialize<Settings>(json, Format)!;

        // A key that cannot key the cipher would leave the files it guards unreadable, or written in the clear.
        foreach ((string name, string key) in new[] { (nameof(EncryptionKey), settings.EncryptionKey), (nameof(SavePassword), settings.SavePassword) })
        {
            if (!NativeCrypto.CanKey(key))
                throw new JsonException($"{name} cannot key the cipher: it is empty, or begins with a NUL character.");
        }

        return settings;
    }

    /// <summary>
    /// Refuses, in words the player can act on, what the serializer would refuse in its own: the JSON, the names and the
    /// kinds of the values; and a setting given twice, of which it would read the last. What passes here the serializer
    /// reads.
    /// </summary>
    private static void Check(string json)
    {
        if (string.IsNullOrWhiteSpace(json))
            throw new JsonException("it is empty: write {} in it for the defaults, or remove it");

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException fault)
        {
            // The reader counts from 0, and a text editor from 1; the position is in bytes, which is characters in ASCII.
            throw new JsonException($"it is not valid JSON: it goes wrong at line {fault.LineNumber + 1}, character {fault.BytePositionInLine + 1}");
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("it must hold one JSON object of settings, such as { \"Network\": \"Offline\" }");

            IList<JsonPropertyInfo> known = Format.GetTypeInfo(typeof(Settings)).Properties;
            HashSet<JsonPropertyInfo> set = [];
            foreach (JsonProperty member in document.RootElement.EnumerateObject())
            {
                JsonPropertyInfo setting = known.FirstOrDefault(each => each.Name.Equals(member.Name, StringComparison.OrdinalIgnoreCase))
                    ?? throw new JsonException($"there is no setting {member.Name}: the settings are {string.Join(", ", known.Select(each => each.Name))}");
                if (!set.Add(setting))
                    throw new JsonException($"{setting.Name} is set more than once: keep only the one you mean");
                if (Takes(setting.PropertyType, member.Value) is { } takes)
                    throw new JsonException($"{setting.Name} takes {takes}, not {Shown(member.Value)}");
            }
        }
    }

    /// <summary>What a setting of the type takes, when the value is not of it; otherwise null.</summary>
    private static string? Takes(Type type, JsonElement value)
    {
        if (type == typeof(bool))
            return value.ValueKind is JsonValueKind.True or JsonValueKind.False ? null : "true or false";
        if (type.IsEnum)
        {
            string[] names = Enum.GetNames(type);
            bool named = value.ValueKind == JsonValueKind.String
                && names.Contains(value.GetString(), StringComparer.OrdinalIgnoreCase);
            return named ? null : $"one of {string.Join(", ", names)}";
        }

        return value.ValueKind == JsonValueKind.String ? null : "a text in quotes";
    }

    /// <summary>The value as it stands in the file, cut short where it is long.</summary>
    private static string Shown(JsonElement value)
    {
        const int Longest = 40;
        string text = value.GetRawText();
        return text.Length <= Longest ? text : string.Concat(text.AsSpan(0, Longest - 3), "...");
    }
}
