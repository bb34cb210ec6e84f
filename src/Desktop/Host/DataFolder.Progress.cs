namespace Tumblix.Desktop;

internal static partial class DataFolder
{
    /// <summary>
    /// Refuses a start in which nothing played could be kept, as a folder, or a file that cannot be replaced, stands
    /// where the progress is written. A game that played on would load what was kept before and lose the rest at every
    /// quit. Looks only: the folder is left as it was.
    /// </summary>
    public static void RefuseWhereProgressCannotBeKept()
    {
        switch (SaveSystem.in_the_way_of_progress())
        {
            case { IsFolder: true } folder:
                throw new StartupException(
                    $"the game cannot save its progress, as {folder.Path} is a folder: move that folder away, or use another data folder");
            case { } file when OperatingSystem.IsWindows():
                throw new StartupException(
                    $"the game cannot save its progress, as {file.Path} is read-only: make that file writable, or use another data folder");

            // Such a file can be neither moved nor made writable until its flag is cleared.
            case { } file:
                throw new StartupException(
                    $"the game cannot save its progress, as {file.Path} is marked immutable or append-only: clear that mark (chattr -i -a), or use another data folder");
        }
    }
}
