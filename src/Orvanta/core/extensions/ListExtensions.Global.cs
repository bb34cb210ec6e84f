/// <summary>Random picks from lists, and popping. Not the class of the same name in <c>Orvanta.Core.Extensions</c>.</summary>
public static class ListExtensions
{
    /// <returns>-1 for a null or empty list.</returns>
    public static int get_random_index<T>(this IList<T>? source, string system_identifier = "") =>
        source.is_null_or_empty() ? -1 : RandomHelper.random(0, source.Count, system_identifier);

    public static T? get_random_entry<T>(this IList<T>? source) => source.value_or_default(source.get_random_index());

    /// <summary>Removes and returns an element: the last one unless <paramref name="index"/> is valid.</summary>
    public static T? pop<T>(this IList<T>? source, int index = -1)
    {
        if (source.is_null_or_empty())
            return default;
        if (index < 0 || index >= source.Count)
            index = source.Count - 1;
        T element = source[index];
        source.RemoveAt(index);
        return element;
    }
}
