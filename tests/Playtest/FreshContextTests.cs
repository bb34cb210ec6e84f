using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using Tumblix.Playtest;

namespace Tumblix.Tests;

public class FreshContextTests
{
    // Unloading takes a few collections, the finalizer of the context's last handle among them.
    private const int MostCollections = 50;

    [Fact]
    public void AQuitGameIsFreedWithEverythingItLoaded()
    {
        using var folder = new TempFolder();
        using var device = new Device(folder.Path, seed: 1);
        WeakReference first = PlayAndQuit(device);
        // A later run meets the same types by name; it must not keep the first one's alive.
        WeakReference second = PlayAndQuit(device);

        for (int collections = 0; collections < MostCollections && (first.IsAlive || second.IsAlive); collections++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        Assert.False(first.IsAlive, "the first run's game is still in memory");
        Assert.False(second.IsAlive, "the second run's game is still in memory");
    }

    /// <summary>Out of line, so that no reference to the run is left on this method's stack.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference PlayAndQuit(Device device)
    {
        Assembly game = device.Play(0, static (host, _) =>
        {
            // Settings are copied through the serializer, as the saves and the store's books are written.
            Settings.Current = Settings.Current.With(nameof(Settings.Ads), "Normal");
            host.Seconds(3);
            return typeof(SpawnerTumblix).Assembly;
        });
        device.Quit();
        return new WeakReference(AssemblyLoadContext.GetLoadContext(game));
    }
}
