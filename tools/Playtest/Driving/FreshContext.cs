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
/// that an unloaded copy holds outside it.
/// </remarks>
/// <param name="freed">
/// Whether the context is freed when disposed. The runtime compiles the code of a context that can be freed fully
/// optimised at its first call, and so more slowly than the game's own process, which first compiles it quickly and
/// optimises only what runs often: a run that is to be measured as a player's process runs it is not freed.
/// </param>
public sealed class FreshContext : AssemblyLoadContext, IDisposable
{
    /// <summary>How many unloaded contexts may wait to be freed.</summary>
    private const int WaitingLimit = 4;

    private static readonly string[] OwnPrefixes = ["Tumblix", "Orvanta", "Aether"];

    private static readonly Assembly SerializerAssembly = typeof(System.Text.Json.JsonSerializer).Assembly;

    private static readonly List<WeakReference> Waiting = [];

    private readonly bool freedEarly;
    private bool disposed;

    public FreshContext(bool freed = true) : base(isCollectible: freed) => freedEarly = freed && OwnSerializer;

    /// <summary>
    /// Whether each context loads a serializer of its own. The serializer keeps process-wide caches of the types it has
    /// met, and shares them between equal options: shared, they hold every unloaded run's types, and so that run, for
    /// good. A copy of its own dies with the run. The playtest commands, which restart one game after another for
    /// hours, turn it on. The tests leave it off: in their host, freeing the runs has crashed the collector, which met
    /// an object with no type while it freed them, also with no other run open.
    /// </summary>
    public static bool OwnSerializer { get; set; }

    public static bool Reloads(AssemblyName name) =>
        OwnPrefixes.Any(prefix => name.Name!.StartsWith(prefix, StringComparison.Ordinal));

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
        Unload();
        if (!freedEarly)
            return;
        lock (Waiting)
        {
            Waiting.Add(new WeakReference(this));
            if (Waiting.Count(context => context.IsAlive) <= WaitingLimit)
                return;
        }

        // This one is still held by its caller.
        Free(stillHeld: 1);
    }

    /// <summary>Has the collector free the contexts unloaded so far, when nothing holds them any more.</summary>
    public static void FreeUnloaded() => Free(stillHeld: 0);

    private static void Free(int stillHeld)
    {
        // Freeing takes a collection to find a context's objects dead, its finalisers, and further collections.
        for (int round = 0; round < 10; round++)
        {
            lock (Waiting)
            {
                Waiting.RemoveAll(context => !context.IsAlive);
                if (Waiting.Count <= stillHeld)
                    return;
            }

            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
    }

    protected override Assembly? Load(AssemblyName name)
    {
        if (Reloads(name))
            return LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll"));
        return OwnSerializer && name.Name == SerializerAssembly.GetName().Name ? LoadFromAssemblyPath(SerializerAssembly.Location) : null;
    }
}
