/// <summary>
/// Save keys kept once built, each under the parts it is made of. Everything is saved twice a second, and building
/// the same keys anew each time was most of what a save allocated. A part that changes gives its own key, as the
/// builder would; the parts of a game's keys are few, so the cache stays small.
/// </summary>
/// <remarks>All caches share one kind of parts: a map is compiled for each kind of key at its first use, on the frame of the first save.</remarks>
public sealed class SaveKeyCache(Func<SaveKeyCache.Parts, string> build)
{
    private readonly Dictionary<Parts, string> m_keys = [];

    public string get(Parts parts)
    {
        if (!m_keys.TryGetValue(parts, out string? key))
            m_keys[parts] = key = build(parts);
        return key;
    }

    /// <summary>What a key is made of: a scene, up to two numbers and up to two texts, as its owner uses them.</summary>
    public readonly struct Parts(int scene, int first = 0, int second = 0, string? text = null, string? other = null) : IEquatable<Parts>
    {
        public int Scene { get; } = scene;
        public int First { get; } = first;
        public int Second { get; } = second;
        public string? Text { get; } = text;
        public string? Other { get; } = other;

        public bool Equals(Parts parts) =>
            Scene == parts.Scene && First == parts.First && Second == parts.Second
            && string.Equals(Text, parts.Text, StringComparison.Ordinal) && string.Equals(Other, parts.Other, StringComparison.Ordinal);

        public override bool Equals(object? other) => other is Parts parts && Equals(parts);

        public override int GetHashCode() =>
            (((Scene * 31 + First) * 31 + Second) * 31 + (Text?.GetHashCode(StringComparison.Ordinal) ?? 0)) * 31
            + (Other?.GetHashCode(StringComparison.Ordinal) ?? 0);
    }
}
