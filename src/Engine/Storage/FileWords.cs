namespace Tumblix.Engine;

/// <summary>
/// What a store says of its file, in the game's words. Each line is whole: it names the file and what follows for the
/// player. The reasons handed in come from <see cref="FileFault"/> and follow a colon.
/// </summary>
public sealed record FileWords
{
    /// <summary>A damaged file, or one far larger than any the store writes, was set aside; given the kept copy's name.</summary>
    public required Func<string, string> Damaged { get; init; }

    /// <summary>A file far larger than any the store writes was set aside unread; by default told as a damaged one.</summary>
    public Func<string, string>? TooLarge { get; init; }

    /// <summary>
    /// A file that could not be read was set aside before a write replaced it; given the kept copy's name. By default told
    /// as a damaged one.
    /// </summary>
    public Func<string, string>? UnreadableKept { get; init; }

    /// <summary>A damaged file could not be set aside, and nothing is written over it until it can be; given the reason.</summary>
    public required Func<string, string> NotKept { get; init; }

    /// <summary>The file, or the folder it is in, could not be read; given the path that failed and the reason.</summary>
    public required Func<string, string, string> Unreadable { get; init; }

    /// <summary>The file could not be written; given the path that failed and the reason.</summary>
    public required Func<string, string, string> Unwritable { get; init; }

    /// <summary>
    /// A whole write larger than any file of the store's was refused, and is not made again: the last good file stays.
    /// Given the path and the reason; by default told as a write that failed.
    /// </summary>
    public Func<string, string, string>? Refused { get; init; }

    /// <summary>The file could not be deleted; given the reason. By default told as a write that failed.</summary>
    public Func<string, string>? Undeletable { get; init; }

    /// <summary>The backup could not be replaced, so the file was written without one; given the reason.</summary>
    public Func<string, string>? BackupUnwritable { get; init; }

    /// <summary>
    /// The file is another's backup, replaced only by that file's writes, which tell what keeps it out
    /// (<see cref="BackupUnwritable"/>): a read of it tells nothing of a folder, or anything else, in its place.
    /// </summary>
    public bool IsBackup { get; init; }

    /// <summary>
    /// The store's callers hear of each failure and tell it as they will, taking its line from the
    /// <see cref="FileResult"/> each call gives: the file itself then tells only what it did, such as setting a damaged
    /// file aside.
    /// </summary>
    public bool ToldByCallers { get; init; }

    /// <summary>Where the lines go: the engine's log as warnings, unless the store logs another way.</summary>
    public Action<string> Tell { get; init; } = Log.Warning;
}
