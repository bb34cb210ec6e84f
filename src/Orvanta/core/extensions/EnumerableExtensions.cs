namespace Orvanta.Core.Extensions;

/// <summary>Lazy views of sequences; a null sequence counts as empty.</summary>
public static class EnumerableExtensions
{
    /// <summary>The same elements, in a sequence that cannot be cast back to the collection behind it.</summary>
    public static IEnumerable<T> create_pure_enumerable<T>(this IEnumerable<T>? source)
    {
        foreach (T element in source ?? [])
            yield return element;
    }

    /// <inheritdoc cref="create_pure_enumerable{T}(IEnumerable{T})"/>
    public static IEnumerable<T> create_pure_enumerable<T>(this T[]? source) => create_pure_enumerable((IEnumerable<T>?)source);

    public static IEnumerable<T> without_last<T>(this IEnumerable<T>? source) => source.create_pure_enumerable().SkipLast(1);
}
