/// <summary>Shared equality comparers.</summary>
public static class EqualityComparers
{
    public static readonly IntEqualityComparer s_int_equality_comparer = new();
}

/// <summary>Equality for int keys, without boxing.</summary>
public sealed class IntEqualityComparer : IEqualityComparer<int>
{
    public bool Equals(int x, int y) => x == y;

    public int GetHashCode(int obj) => obj;
}
