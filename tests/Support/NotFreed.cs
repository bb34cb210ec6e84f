using System.Runtime.CompilerServices;
using Tumblix.Playtest;

namespace Tumblix.Tests.Support;

internal static class NotFreed
{
    /// <summary>The games of the tests are not freed when they end: see <see cref="FreshContext.FreedByDefault"/>.</summary>
    [ModuleInitializer]
    internal static void Start() => FreshContext.FreedByDefault = false;
}
