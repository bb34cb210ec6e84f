/// <summary>
/// Save keys kept once built, each under the parts it is made of. Everything is saved twice a second, and building
/// the same keys anew each time was most of what a save allocated. A part that changes gives its own key, as the
/// builder would; the parts of a game's keys are few, so the cache stays small.
/// </summary>
/// <typeparam name="TParts">The parts of a key, usually a tuple: compared by value, and never held beyond the key.</typeparam>
public sealed class SaveKeyCache<TParts>(Func<TParts, string> build) where TParts : notnull
{
    private readonly Dictionary<TParts, string> m_keys = [];

    public string get(TParts parts)
    {
        if (!m_keys.TryGetValue(parts, out string? key))
            m_keys[parts] = key = build(parts);
        return key;
    }
}
