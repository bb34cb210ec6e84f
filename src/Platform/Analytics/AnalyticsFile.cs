using System.Text;

namespace Tumblix.Platform;

/// <summary>
/// Appends lines to a file in batches. A full file becomes the ".old" one, so two bound the space taken. Every line of
/// the file is whole: an append that fails is taken back, and a last line cut short, by a game killed in a write, is
/// found at the start. A file found far larger than any the game grows is set aside unread, as every store's is.
/// </summary>
internal sealed class AnalyticsFile
{
    private const long MaxBytes = 2 * 1024 * 1024;
    private const float FlushDelay = 5;

    private readonly string path;
    private readonly FileWords words;
    private readonly StoredFile file;
    private readonly StringBuilder waiting = new();

    // A file that could not become the ".old" one grows on for the rest of the run, rather than losing its lines.
    private bool cannotMakeRoom;

    // The file found at the start waits to be set aside, which the store does before the first lines it takes: it is
    // the player's as it was found, and is not to replace the ".old" one.
    private bool notSetAside;

    public AnalyticsFile(string path)
    {
        this.path = path;
        words = new FileWords
        {
            Damaged = kept => $"The analytics events in {path} end in a line cut short: the file is kept as {kept}, and its whole lines go on",
            NotKept = reason => $"The analytics events in {path} end in a line cut short, and the file cannot be set aside: {reason}",
            Unreadable = (failed, reason) => $"The analytics events could not be read from {failed}: {reason}",
            Unwritable = (failed, reason) => $"The analytics events could not be written to {failed}: {reason}",
        };
        file = StoredFile.At(path, words, largest: 4 * MaxBytes);
        SetAsideTornOrFarLarger();
        App.PauseChanged += _ => Flush();
        App.Quitting += Flush;
    }

    public void Append(string line)
    {
        if (waiting.Length == 0)
            MainLoop.After(FlushDelay, Flush);
        waiting.Append(line).Append('\n');

        // Pause and quit listeners send events too, some after ours has run, and no frame may follow.
        if (App.IsSuspended || App.HasQuit)
            Flush();
    }

    /// <summary>
    /// Lines that cannot be written wait, the newest of them, and go before the next; a run of failures is told once.
    /// </summary>
    public void Flush()
    {
        if (waiting.Length == 0)
            return;
        if (!cannotMakeRoom && !notSetAside && new FileInfo(path) is { Exists: true } current && current.Length + waiting.Length > MaxBytes)
            MakeRoom(current);
        notSetAside &= !file.Append(Encoding.UTF8.GetBytes(waiting.ToString())).Succeeded;
        waiting.Clear();
    }

    private void MakeRoom(FileInfo current)
    {
        string old = path + ".old";
        try
        {
            current.MoveTo(old, overwrite: true);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            cannotMakeRoom = true;
            file.TellOnce($"The analytics events in {path} cannot make room by becoming {old}, so the file grows on: {FileFault.Of(old, exception)}");
        }
    }

    /// <summary>
    /// Keeps a file whose last line was cut short as it was found, and writes its whole lines back in its place, so that
    /// the next line is not glued to the torn one. The kept copy is the file itself, renamed, which costs no room; a copy
    /// kept before is never replaced. Until the file can be kept, no line is added to it, nor is it made the ".old" one.
    /// A file far larger than the game lets it grow is set aside unread, however it ends.
    /// </summary>
    private void SetAsideTornOrFarLarger()
    {
        byte[]? found;
        try
        {
            using FileStream stream = SafeFile.OpenToRead(path);
            if (!stream.CanSeek || stream.Length == 0)
                return;

            // Far larger than the game lets the file grow: none of it is read, nor written back, however it ends.
            if (stream.Length > file.Largest)
                found = null;
            else
            {
                stream.Seek(-1, SeekOrigin.End);
                if (stream.ReadByte() == '\n')
                    return;
                found = new byte[stream.Length];
                stream.Seek(0, SeekOrigin.Begin);
                stream.ReadExactly(found);
            }
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            // None there, or none that can be read, or what is no file, as a pipe: the first append tells it.
            return;
        }

        FileWords? tooLarge = found is null ? words with
        {
            Damaged = kept => $"The analytics events in {path} are far more than the game keeps: the file is kept as {kept}, and new events start anew",
            NotKept = reason => $"The analytics events in {path} are far more than the game keeps, and the file cannot be set aside: {reason}",
        } : null;
        notSetAside = !file.SetAside(tooLarge).Succeeded;
        if (!notSetAside && found is not null && Array.LastIndexOf(found, (byte)'\n') + 1 is > 0 and int whole)
            file.Write(found[..whole]);
    }
}
