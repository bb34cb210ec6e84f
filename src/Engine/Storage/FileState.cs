namespace Tumblix.Engine;

/// <summary>What a read of a store's file found.</summary>
public enum FileState
{
    Missing,
    Whole,

    /// <summary>The store could not have written it, or it is far larger than any it writes.</summary>
    Damaged,

    /// <summary>It, or the folder it is in, could not be read.</summary>
    Unreadable,
}
