/*
 * Lists the assembly's manifest resources and opens one by exact name; a missing name throws, and
 * callers dispose the stream.
 */
namespace Tumblix.Content;

/// <summary>The files built into this assembly.</summary>
internal static class Embedded
{
    public static string[] Names => typeof(Embedded).Assembly.GetManifestResourceNames();

    public static Stream Open(string name) =>
        typeof(Embedded).Assembly.GetManifestResourceStream(name) ?? throw new FileNotFoundException($"{name} is not built in.");
}
