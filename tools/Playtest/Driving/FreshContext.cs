using System.Reflection;
using System.Runtime.Loader;

namespace Tumblix.Playtest;

/// <summary>
/// Loads the game's assemblies anew, so that all process-wide state starts as in a new process. Only types of .NET and
/// of third-party packages can be passed in and out, and with <see cref="OwnSerializer"/> not those of the serializer.
/// </summary>
/// <remarks>
/// With <see cref="OwnSerializer"/>, the unloaded contexts are freed as soon as a few have gathered. Left to itself
/// the collector seldom frees them: a run's heap is small, and it does not count the megabytes of code and type data
/// that an unloaded copy holds outside it. Before a context is unloaded, it waits for what its run still does off the
/// frame loop (<see cref="Background"/>), so that none of its code runs on while it is freed. A run whose work has
/// not ended by then is left loaded, and says in one line which work that is (<see cref="LeftRunning"/>).
/// </remarks>
/// <param name="freed">
/// Whether the context is freed when disposed; by default <see cref="FreedByDefault"/>. The runtime compiles the code
/// of a context that can be freed fully optimised at its first call, and so more slowly than the game's own process,
/// which first compiles it quickly and optimises only what runs often: a run that is to be measured as a player's
/// process runs it is not freed.
/// </param>
public sealed class FreshContext(bool? freed = null) : AssemblyLoadContext(isCollectible: freed ?? FreedByDefault), IDisposable
{
    /// <summary>How many unloaded contexts may wait to be freed.</summary>
    private const int WaitingLimit = 4;

    /// <summary>
    /// The assemblies that each context loads anew. The physics library is loaded once, beside this class: the game keeps
    /// no state in its static fields, and its thread statics, loaded anew, would be per-thread data of code that is freed.
    /// </summary>
    private static readonly string[] OwnPrefixes = ["Tumblix", "Orvanta"];

    private static readonly Assembly SerializerAssembly = typeof(System.Text.Json.JsonSerializer).Assembly;

    private static readonly List<WeakReference> Waiting = [];

    /// <summary>Held by the thread that frees the contexts that wait.</summary>
    private static readonly Lock Freeing = new();

    private readonly bool freedEarly = (freed ?? FreedByDefault) && OwnSerializer;
    private bool disposed;

    /// <summary>
    /// Whether a context is made so that it can be freed, unless its maker says. The tests, which run many games side by
    /// side, turn it off: there, freeing ended runs while others ran has made the runtime read the static fields and
    /// types of runs still going as garbage and crash, in Debug and Release builds, with either collector, also when
    /// the runs were freed only while none was open and other tests ran, and also with all of an ended run's
    /// background work counted and done before it was freed. One run after another with nothing else beside them, as
    /// the playtest commands and the tests of freeing itself have them, they are freed safely.
    /// </summary>
    public static bool FreedByDefault { get; set; } = true;

    /// <summary>How long the context, when disposed, waits for the work that its run left running in the background.</summary>
    public TimeSpan Patience { get; init; } = DefaultPatience;

    public static TimeSpan DefaultPatience { get; } = TimeSpan.FromSeconds(30);

    /// <summary>Where the context says that it was left loaded; by default the standard error of the moment it was made.</summary>
    public TextWriter Warnings { get; init; } = Console.Error;

    /// <summary>
    /// Whether each context loads a serializer of its own. The serializer keeps process-wide caches of the types it has
    /// met, and shares them between equal options: shared, they hold every unloaded run's types, and so that run, for
    /// good. A copy of its own dies with the run. The playtest commands, which restart one game after another for
    /// hours, turn it on. The tests, whose runs are not freed (see <see cref="FreedByDefault"/>), leave it off.
    /// </summary>
    public static bool OwnSerializer { get; set; }

    public static bool Reloads(AssemblyName name) =>
        OwnPrefixes.Any(prefix => name.Name!.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>
    /// The names of the background work that was still running when the context gave up waiting for it, and was left
    /// loaded; empty when it did not.
    /// </summary>
    public string[] LeftRunning { get; private set; } = [];

    /// <summary>This context's own copy of a type.</summary>
    public Type Twin(Type type) => LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!, throwOnError: true)!;

    /// <summary>This context's own copy of a method that is not generic.</summary>
    public MethodBase Twin(MethodInfo method) =>
        LoadFromAssemblyName(method.Module.Assembly.GetName()).ManifestModule.ResolveMethod(method.MetadataToken)!;

    public void Dispose()
    {
        if (!IsCollectible || disposed)
            return;
        disposed = true;

        // Work that has not ended by then is likely stuck; rather than free the context under it, it is left loaded.
        if (StillRunning() is [_, ..] names)
        {
            LeftRunning = names;
            Warnings.WriteLine(FormattableString.Invariant(
                $"Playtest: an ended run is left loaded, its background work still running after {Patience.TotalSeconds:0.#} s: {string.Join(", ", names)}"));
            return;
        }

        Unload();
        if (!freedEarly)
            return;
        WeakReference[] waiting;
        lock (Waiting)
        {
            Waiting.RemoveAll(context => !context.IsAlive);
            Waiting.Add(new WeakReference(this));
            if (Waiting.Count <= WaitingLimit)
                return;
            waiting = [.. Waiting];
        }

        // While another thread frees, what this one has unloaded waits for the next turn: games that end side by side
        // would otherwise each force collections of their own.
        if (!Freeing.TryEnter())
            return;
        try
        {
            // This one is still held by its caller; others may be held by theirs for a while, and wait for the next turn.
            Free(waiting, stillHeld: 1, rounds: 3);
        }
        finally
        {
            Freeing.Exit();
        }
    }

    /// <summary>The names of the work that outlasted the wait; none once the last of it ended, even after the wait.</summary>
    private string[] StillRunning()
    {
        string engine = typeof(Background).Assembly.GetName().Name!;
        if (!Assemblies.Any(assembly => assembly.GetName().Name == engine))
            return [];
        Type background = Twin(typeof(Background));
        if (background.GetMethod(nameof(Background.WaitUntilIdle))!.Invoke(null, [Patience]) is true)
            return [];
        return (string[])background.GetProperty(nameof(Background.Unfinished))!.GetValue(null)!;
    }

    /// <summary>Has the collector free the contexts unloaded so far, when nothing holds them any more.</summary>
    public static void FreeUnloaded()
    {
        lock (Freeing)
        {
            WeakReference[] waiting;
            lock (Waiting)
                waiting = [.. Waiting];
            Free(waiting, stillHeld: 0, rounds: 10);
        }
    }

    private static void Free(WeakReference[] contexts, int stillHeld, int rounds)
    {
        // Freeing takes a collection to find a context's objects dead, its finalisers, and further collections.
        for (int round = 0; round < rounds && contexts.Count(context => context.IsAlive) > stillHeld; round++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        lock (Waiting)
            Waiting.RemoveAll(context => !context.IsAlive);
    }

    protected override Assembly? Load(AssemblyName name)
    {
        if (Reloads(name))
            return LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll"));
        return OwnSerializer && name.Name == SerializerAssembly.GetName().Name ? LoadFromAssemblyPath(SerializerAssembly.Location) : null;
    }
}
