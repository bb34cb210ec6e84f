namespace Tumblix.Desktop;

internal static partial class DataFolder
{
    /// <summary>
    /// Refuses a start in which nothing played could be kept, as a folder stands where the progress is written. A game
    /// that played on would load what was kept before and lose the rest at every quit. Looks only: the folder is left as
    /// it was.
    /// </summary>
    public static void RefuseWhereProgressCannotBeKept()
    {
        if (SaveSystem.folder_in_the_way_of_progress() is { } folder)
        {
            throw new StartupException(
                $"the game cannot save its progress, as {folder} is a folder: move that folder away, or use another data folder");
        }
    }
}
