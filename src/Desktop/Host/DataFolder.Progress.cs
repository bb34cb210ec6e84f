namespace Tumblix.Desktop;

internal static partial class DataFolder
{
    /// <summary>
    /// Refuses a start in which nothing played could be kept, or what was kept before would be lost: the data folder
    /// is marked so that nothing in it can be replaced, a folder or a file that cannot be replaced stands where the
    /// progress is written, or a file of it cannot be read. A game that played on would load what was kept before and
    /// lose the rest at every quit, or lose at its first save what it could not read. Looks only: the folder is left
    /// as it was.
    /// </summary>
    public static void RefuseWhereProgressCannotBeKept()
    {
        // New files can still be made in an append-only folder: only the moves that replace a save fail, one by one.
        if (Directory.Exists(App.DataFolder) && SafeFile.MarkOfTarget(App.DataFolder) is { IsSet: true } mark)
        {
            throw new StartupException(
                $"the game cannot save its progress, as the data folder {App.DataFolder} is marked {mark.Name}: {Clear(mark)}, or use another data folder");
        }

        switch (SaveSystem.in_the_way_of_progress())
        {
            case { IsFolder: true } folder:
                throw new StartupException(
                    $"the game cannot save its progress, as {folder.Path} is a folder: move that folder away, or use another data folder");
            case { NotAFile: { } what } other:
                throw new StartupException(
                    $"the game cannot save its progress, as {other.Path} is {what}, not a file: move it away, or use another data folder");
            case { IsUnreadable: true } file:
                throw new StartupException(
                    $"the game cannot read the progress kept in {file.Path}: make that file readable, or use another data folder");
            case { } file when OperatingSystem.IsWindows():
                throw new StartupException(
                    $"the game cannot save its progress, as {file.Path} is read-only: make that file writable, or use another data folder");

            // Such a file can be neither moved nor made writable until its flag is cleared.
            case { } file:
                FileMark flags = SafeFile.MarkOf(file.Path) is { IsSet: true } known ? known : new FileMark(true, true);
                throw new StartupException(
                    $"the game cannot save its progress, as {file.Path} is marked {flags.Name}: {Clear(flags)}, or use another data folder");
        }
    }

    /// <summary>Nothing else helps: neither a change of mode nor removal is allowed while the mark is set.</summary>
    private static string Clear(FileMark mark) => $"clear that mark ({mark.Command()})";
}
