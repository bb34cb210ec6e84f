using System.Globalization;

/// <summary>Small helpers over the engine, the device and the save store.</summary>
public static partial class EngineHelper
{
    private const int OS_VERSION_WORD = 2;

    /// <summary>The value of an upper-case hex digit, indexed by its distance from '0'.</summary>
    public static readonly byte[] hex_lookup = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 0, 0, 0, 0, 0, 0, 0, 10, 11, 12, 13, 14, 15];

    private static readonly byte[] question_mark_png = Texture.Placeholder.EncodeToPng();

    /// <summary>The "13" of "Android OS 13 / API-33". Fails on a description of fewer than three words.</summary>
    public static string GetOSVersionNumber() => App.OperatingSystem.Split(' ')[OS_VERSION_WORD];

    /// <summary>One dot-separated part of the version: 0 when it is not a number, -1 when there is no such part.</summary>
    public static int GetOSVersionSubset(int set) =>
        GetOSVersionNumber().Split('.').ElementAtOrDefault(set) is { } part ? parse_version_part(part) : -1;

    public static int GetNumberOfOSVersionSets() => GetOSVersionNumber().Split('.').Length;

    /// <summary>Compares only as many parts as <paramref name="ver"/> has.</summary>
    public static bool IsOSVersionEqualToThisVersion(string ver) =>
        ver.Split('.').Index().All(part => parse_version_part(part.Item) == GetOSVersionSubset(part.Index));

    public static void set_layer_recursively(SceneObject? parent, int layer)
    {
        if (!parent.Exists())
            return;

        foreach (SceneObject child in parent.Children)
            set_layer_recursively(child, layer);
        parent.Layer = layer;
    }

    public static bool is_error_texture(Texture? texture) =>
        texture is null || equivalent(texture.EncodeToPng(), question_mark_png);

    public static bool equivalent(byte[] bytes1, byte[] bytes2) => bytes1.AsSpan().SequenceEqual(bytes2);

    private static int parse_version_part(string part) =>
        int.TryParse(part, CultureInfo.InvariantCulture, out int number) ? number : 0;
}
