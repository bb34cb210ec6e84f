using System.Globalization;
using System.Runtime;
using System.Text;
using Tumblix.Kit;

namespace Tumblix.Desktop;

/// <summary>
/// A developer's measure of the window: one line a picture with how long it was on screen, where the time went, and the
/// pages and pop-ups that came into sight in it. Tab-separated, so that a spreadsheet or awk reads it as it stands.
/// </summary>
internal sealed class FrameLog : IDisposable
{
    /// <summary>
    /// The picture's number; when it was presented and how long after the one before, in milliseconds; the updates
    /// before it and their time; the draw list, its submission, the swap (which waits for the screen); the main
    /// thread's compiling; garbage collections of each generation; and what came into sight.
    /// </summary>
    public const string Columns =
        "frame\tat_ms\tlength_ms\tupdates\tupdate_ms\tcapture_ms\tpaint_ms\tpresent_ms\tjit_ms\tgc0\tgc1\tgc2\topened";

    /// <summary>Past this many, the owners of renderers that may be long gone are worked out afresh.</summary>
    private const int MaxKnownRenderers = 20_000;

    /// <summary>Lines every so often reach the disk, so that a game that is killed leaves most of its log.</summary>
    private const int LinesBetweenFlushes = 60;

    private readonly StreamWriter writer;
    /// <summary>Each renderer with the owner it had when first seen.</summary>
    private readonly Dictionary<Renderer, SceneObject?> owners = [];
    private HashSet<SceneObject> inSight = [];
    private HashSet<SceneObject> wasInSight = [];
    private readonly List<string> opened = [];
    private readonly StringBuilder line = new();
    private long frame;
    private double lastPicture = double.NaN;
    private TimeSpan jit;
    private readonly int[] collections = new int[3];

    public FrameLog(string path)
    {
        try
        {
            writer = new StreamWriter(path, append: false) { AutoFlush = false };
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            throw new StartupException($"the frame log {path} cannot be written: {FileFault.Of(path, exception)}");
        }

        Drawn = Note;
    }

    /// <summary>For the draw list: told of each renderer in the picture.</summary>
    public Action<Renderer> Drawn { get; }

    /// <summary>Writes the heading. What came before, such as the game's start, is in no line.</summary>
    public void Start(string renderer)
    {
        writer.WriteLine(string.Create(
            CultureInfo.InvariantCulture, $"# renderer {renderer}, {Environment.ProcessorCount} processors, server GC {GCSettings.IsServerGC}"));
        writer.WriteLine(Columns);
        for (int generation = 0; generation < collections.Length; generation++)
            collections[generation] = GC.CollectionCount(generation);
        jit = JitInfo.GetCompilationTime(currentThread: true);
    }

    /// <summary>Writes the line of the picture just presented. Times are in seconds of the loop's own watch.</summary>
    public void Picture(double presentedAt, int updates, double updateSeconds, (double Capture, double Paint, double Present) draw)
    {
        double length = double.IsNaN(lastPicture) ? 0 : presentedAt - lastPicture;
        lastPicture = presentedAt;
        TimeSpan jitNow = JitInfo.GetCompilationTime(currentThread: true);
        double jitMs = (jitNow - jit).TotalMilliseconds;
        jit = jitNow;

        opened.Clear();
        foreach (SceneObject owner in inSight)
        {
            if (!wasInSight.Contains(owner))
                opened.Add(owner.Name.Replace("(Clone)", "", StringComparison.Ordinal));
        }

        (wasInSight, inSight) = (inSight, wasInSight);
        inSight.Clear();

        line.Clear();
        line.Append(CultureInfo.InvariantCulture, $"{frame++}\t{presentedAt * 1000:F1}\t{length * 1000:F2}\t{updates}\t");
        line.Append(CultureInfo.InvariantCulture, $"{updateSeconds * 1000:F2}\t{draw.Capture * 1000:F2}\t{draw.Paint * 1000:F2}\t");
        line.Append(CultureInfo.InvariantCulture, $"{draw.Present * 1000:F2}\t{jitMs:F2}");
        for (int generation = 0; generation < collections.Length; generation++)
        {
            int count = GC.CollectionCount(generation);
            line.Append(CultureInfo.InvariantCulture, $"\t{count - collections[generation]}");
            collections[generation] = count;
        }

        writer.WriteLine(line.Append('\t').AppendJoin(',', opened));
        if (frame % LinesBetweenFlushes == 0)
            writer.Flush();
    }

    /// <summary>After a rest while minimised: the next picture's length is left at 0 rather than counting the rest.</summary>
    public void Rested() => lastPicture = double.NaN;

    public void Dispose() => writer.Dispose();

    private void Note(Renderer renderer)
    {
        if (!owners.TryGetValue(renderer, out SceneObject? owner))
        {
            if (owners.Count > MaxKnownRenderers)
                owners.Clear();
            owners[renderer] = owner = OwnerOf(renderer.Object);
        }

        if (owner is not null)
            inSight.Add(owner);
    }

    /// <summary>The page or pop-up that the object is part of: a panel, or the root of a card over a dimmed screen.</summary>
    private static SceneObject? OwnerOf(SceneObject? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.Get<Panel>() is not null)
                return node;
            if (node.Get<PopIn>() is not null)
                return node.Parent ?? node;
            if (node.IsSystemScreen || node.FindChild(Screens.DimmerName) is not null)
                return node;
        }

        return null;
    }
}
