namespace Tumblix.Engine;

// A damaged file set aside, and what is told of the file: once for one cause.
public sealed partial class StoredFile
{
    private bool damagedInPlace;

    // The store's words for the damage it found in what it read, until the file is set aside.
    private FileWords? damage;
    private string? told;
    private bool backupTold;

    /// <summary>
    /// Sets the file aside as damaged, where the store finds it so after reading it, and tells it. While it cannot be, it
    /// stays in place, and no write lands over it until it can be set aside.
    /// </summary>
    /// <param name="words">
    /// The store's lines for this damage, where they differ by what it found (such as what of the file is lost); they
    /// hold until the file is set aside, and go where its other lines go. By default those it was given.
    /// </param>
    public FileResult SetAside(FileWords? words = null)
    {
        lock (gate)
        {
            Use();
            damage = words;
            return SetAsideNow();
        }
    }

    /// <summary>
    /// Tells a line of the store's own about its file, once for one cause: not again until a write has succeeded, or
    /// another line was told.
    /// </summary>
    public void TellOnce(string line)
    {
        lock (gate)
        {
            if (line != told)
                words.Tell(line);
            told = line;
        }
    }

    private FileResult SetAsideNow()
    {
        FileWords said = damage ?? words;
        try
        {
            if (IsFileThere())
            {
                string kept = System.IO.Path.GetFileName(SafeFile.SetAside(Path));
                damagedInPlace = false;
                words.Tell(said.Damaged(kept));
            }

            damagedInPlace = false;
            damage = null;
            return FileResult.Done;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            damagedInPlace = true;
            return Fail(said.NotKept(FileFault.Of(Path, exception).Reason));
        }
    }

    private FileResult Succeeded()
    {
        owed = null;
        told = null;
        return FileResult.Done;
    }

    /// <summary>Tells a failure once for its cause, unless the store's callers tell it; either way, it is theirs.</summary>
    private FileResult Fail(string line)
    {
        if (!words.ToldByCallers)
            TellOnce(line);
        return new FileResult(line);
    }
}
