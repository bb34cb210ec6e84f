namespace Tumblix.Engine;

public static partial class SafeFile
{
    /// <summary>The name under which the first damaged copy of a file is kept.</summary>
    public const string DamagedSuffix = ".damaged";

    /// <summary>
    /// Moves a file that cannot be used out of the way, byte for byte, so that what it holds may yet be recovered: to
    /// <c>NAME.damaged</c>, or where a copy is kept there already, to the first free <c>NAME.damaged.2</c>,
    /// <c>NAME.damaged.3</c>, .... A kept copy is never replaced, and nothing is copied: a rename takes no room on the
    /// disk, however large the file.
    /// </summary>
    /// <returns>The path the file is now kept at.</returns>
    /// <exception cref="IOException">Also <see cref="UnauthorizedAccessException"/>: the file stays where it was.</exception>
    public static string SetAside(string path)
    {
        for (int copy = 1; ; copy++)
        {
            string kept = AsidePath(path, copy);
            if (File.Exists(kept) || Directory.Exists(kept))
                continue;

            // A plain rename to the name found free: the runtime's move that refuses to replace makes a hard link, and
            // where it cannot (a file marked immutable or append-only, a file system without links) copies the file,
            // however large, and leaves the copy when the file then cannot be deleted. Only one copy of the game uses
            // the folder, so nothing else names a kept copy in between.
            File.Move(path, kept, overwrite: true);
            return kept;
        }
    }

    /// <summary>Where <see cref="SetAside"/> keeps the copy of that number, the first one numbered 1.</summary>
    public static string AsidePath(string path, int copy) =>
        copy <= 1 ? path + DamagedSuffix : $"{path}{DamagedSuffix}.{copy}";
}
