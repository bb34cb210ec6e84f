namespace Tumblix.Engine;

/// <summary>
/// How a read, write, deletion or setting aside of a store's file went: the line that tells why it failed, in the store's
/// words, or none where it succeeded.
/// </summary>
public readonly record struct FileResult(string? Failure)
{
    public static FileResult Done => default;

    public bool Succeeded => Failure is null;
}
