public static partial class EngineHelper
{
    /// <summary>The words of a name run together, for metric names.</summary>
    public static string? remove_whitespace(string? input) =>
        input is null ? null : string.Concat(input.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));

    public static string? remove_underscores(string? input) => input?.Replace("_", "", StringComparison.Ordinal);
}
