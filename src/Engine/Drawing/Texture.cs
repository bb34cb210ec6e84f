namespace Tumblix.Engine;

/// <summary>A picture kept in its PNG encoding.</summary>
public sealed class Texture(byte[] png) : Asset
{
    /// <summary>The 8 × 8 question mark that stands in for a picture that failed to load.</summary>
    public static readonly Texture Placeholder = new(Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAgAAAAIAQAAAADsdIMmAAAAGnRFWHRUaXRsZQBUZXh0dXJlIG5vdCByZWFk"
        + "YWJsZQoh2fUAAAAbSURBVHgBARAA7/8APABmAAYADAAYABgAAAAYCqgA/Tq/J50AAAAASUVORK5CYII="));

    public byte[] EncodeToPng() => [.. png];
}
