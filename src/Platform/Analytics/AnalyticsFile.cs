using System.Text;

namespace Tumblix.Platform;

/// <summary>
/// Appends lines to a file in batches. A full file becomes the ".old" one, so two bound the space taken. Every line of
/// the file is whole: an append that fails is taken back, and a last line cut short, by a game killed in a write, is
/// found at the start.
/// </summary>
internal sealed class AnalyticsFile
{
    private const long MaxBytes = 2 * 1024 * 1024;
    private const float FlushDelay = 5;

    private readonly string path;
    private readonly StringBuilder waiting = new();
    private bool failureReported;

    public AnalyticsFile(string path)
    {
        this.path = path;
        SetAsideALineCutShort();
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

    /// <summary>Lines that cannot be written are lost; a run of failures is reported once.</summary>
    public void Flush()
    {
        if (waiting.Length == 0)
            return;

        try
        {
            if (new FileInfo(path) is { Exists: true } current && current.Length + waiting.Length > MaxBytes)
                current.MoveTo(path + ".old", overwrite: true);
            AppendWhole(Encoding.UTF8.GetBytes(waiting.ToString()));
            failureReported = false;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            if (!failureReported)
                Log.Warning($"The analytics events could not be written to {path}: {FileFault.Of(path, exception)}");
            failureReported = true;
        }

        waiting.Clear();
    }

    /// <summary>
    /// Appends the lines, or where that fails part-way, as on a disk that fills, cuts the file back to what it was, and
    /// removes a file that the append made.
    /// </summary>
    private void AppendWhole(byte[] lines)
    {
        bool existed = File.Exists(path);
        try
        {
            using var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read, bufferSize: 1);

            // A device in the file's place, such as the one that is always full, has no end to go back to.
            long end = file.CanSeek ? file.Seek(0, SeekOrigin.End) : -1;
            try
            {
                file.Write(lines);
                file.Flush();
            }
            catch (IOException) when (end >= 0)
            {
                TakeBack(file, end);
                throw;
            }
        }
        catch (IOException) when (!existed && File.Exists(path))
        {
            SafeFile.RemoveQuietly(path);
            throw;
        }
    }

    /// <summary>
    /// Keeps a file whose last line was cut short as it was found, and writes its whole lines back in its place, so that
    /// the next line is not glued to the torn one. The kept copy is the file itself, renamed, which costs no room; a copy
    /// kept before is never replaced.
    /// </summary>
    private void SetAsideALineCutShort()
    {
        byte[]? found;
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            if (!file.CanSeek || file.Length == 0)
                return;
            file.Seek(-1, SeekOrigin.End);
            if (file.ReadByte() == '\n')
                return;

            // Far larger than the game lets the file grow: no line of it is written back.
            found = file.Length > 4 * MaxBytes ? null : new byte[file.Length];
            if (found is not null)
            {
                file.Seek(0, SeekOrigin.Begin);
                file.ReadExactly(found);
            }
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            // None there, or none that can be read, which the first append tells.
            return;
        }

        string kept;
        try
        {
            kept = SafeFile.SetAside(path);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            Log.Warning($"The analytics events in {path} end in a line cut short, and the file cannot be set aside: {FileFault.Of(path, exception)}");
            return;
        }

        int whole = found is null ? 0 : Array.LastIndexOf(found, (byte)'\n') + 1;
        try
        {
            // Written whole or not at all: a file written back in part would be found torn again.
            if (whole > 0)
                SafeFile.WriteTemporary(path, found.AsSpan(0, whole));
            Log.Warning($"The analytics events in {path} end in a line cut short: the file is kept as {Path.GetFileName(kept)}, and its whole lines go on");
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            Log.Warning($"The analytics events in {path} end in a line cut short: the file is kept as {Path.GetFileName(kept)}, and its whole lines cannot be written back: {FileFault.Of(path, exception)}");
        }
    }

    private static void TakeBack(FileStream file, long end)
    {
        try
        {
            file.SetLength(end);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            // What is left is found at the next start, as after a game killed in a write.
        }
    }
}
