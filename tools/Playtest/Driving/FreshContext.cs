using System.Reflection;
using System.Runtime.Loader;

namespace Tumblix.Playtest;

/// <summary>
/// Loads the game's assemblies anew, so that all process-wide state starts as in a new process. Only types of .NET and
/// of third-party packages can be passed in and out, and with <see cref="OwnSerializer"/> not those of the serializer.
/// </summary>
/// <param name="freed">
/// Whether the context is freed when disposed. The runtime compiles the code of a context that can be freed fully
/// optimised at its first call, and so more slowly than the game's own process, which first compiles it quickly and
/// optimises only what runs often: a run that is to be measured as a player's process runs it is not freed.
/// </param>
public sealed class FreshContext(bool freed = true) : AssemblyLoadContext(isCollectible: freed), IDisposable
{
    private static readonly string[] OwnPrefixes = ["Tumblix", "Orvanta", "Aether"];

    private static readonly Assembly SerializerAssembly = typeof(System.Text.Json.JsonSerializer).Assembly;

    /// <summary>
    /// Whether each context loads a serializer of its own. The serializer keeps process-wide caches of the types it has
    /// met, and shares them between equal options: shared, they hold every unloaded run's types, and so that run, for
    /// good. A copy of its own dies with the run. The playtest commands, which restart one game after another for
    /// hours, turn it on; the tests leave it off, as their many runs side by side, once freed, have brought the
    /// runtime's collector down now and then.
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
        if (IsCollectible)
            Unload();
    }

    protected override Assembly? Load(AssemblyName name)
    {
        if (Reloads(name))
            return LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll"));
        return OwnSerializer && name.Name == SerializerAssembly.GetName().Name ? LoadFromAssemblyPath(SerializerAssembly.Location) : null;
    }
}
