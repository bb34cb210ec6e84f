using System.Text;

namespace Tumblix.Platform;

/// <summary>Appends lines to a file in batches. A full file becomes the ".old" one, so two bound the space taken.</summary>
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
            File.AppendAllText(path, waiting.ToString());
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
}
