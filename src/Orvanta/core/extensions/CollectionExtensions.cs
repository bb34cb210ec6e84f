using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Orvanta.Core.Extensions;

/// <summary>Collection tests that accept null.</summary>
public static class CollectionExtensions
{
    [OverloadResolutionPriority(1)]
    public static bool is_null_or_empty<T>([NotNullWhen(false)] this ICollection<T>? source) => source is not { Count: > 0 };

    public static bool is_null_or_empty<T>([NotNullWhen(false)] this IReadOnlyCollection<T>? source) =>
        source is not { Count: > 0 };

    /// <summary>By the element type's own equality, whatever comparer the collection has.</summary>
    public static bool contains<T>(this IEnumerable<T>? source, T value) =>
        source is not null && source.Contains(value, EqualityComparer<T>.Default);
}
