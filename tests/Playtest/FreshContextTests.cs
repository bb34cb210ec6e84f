using System.Reflection;
using System.Runtime.CompilerServices;
using Tumblix.Playtest;

namespace Tumblix.Tests;

/// <summary>With a serializer of its own in each run, as the playtest commands have it.</summary>
[Collection(Alone.Name)]
public sealed class FreshContextTests : IDisposable
{
    private readonly bool ownSerializer = FreshContext.OwnSerializer;

    public FreshContextTests() => FreshContext.OwnSerializer = true;

    public void Dispose() => FreshContext.OwnSerializer = ownSerializer;

    /// <summary>On the thread pool, as every game of the tests (see <see cref="TheTestsRunOnPoolThreadsThatTheHostKeeps"/>).</summary>
    [Fact]
    public Task AGameThatHasRunAndEndedIsFreedWithItsContext() => Task.Run(() =>
    {
        using var folder = new TempFolder();
        WeakReference context = PlayAndUnload(folder.Path);
        FreshContext.FreeUnloaded();
        Assert.False(context.IsAlive, "something outside the game still holds its unloaded copy");
    });

    [Fact]
    public async Task AContextIsUnloadedOnlyOnceTheWorkItsRunLeftInTheBackgroundIsDone()
    {
        var context = new FreshContext(freed: true);
        using var release = new ManualResetEventSlim();
        MethodInfo run = context.Twin(typeof(Background)).GetMethod(nameof(Background.Run), [typeof(string), typeof(Action)])!;
        var work = (Task)await Task.Run(() => run.Invoke(null, ["test work", (Action)(() => release.Wait())])!);

        Task closing = Task.Run(context.Dispose);
        Assert.True(await Task.WhenAny(closing, Task.Delay(300)) != closing, "the context was unloaded under the work of its run");
        release.Set();
        await closing.WaitAsync(RealTime.Patience);
        Assert.True(work.IsCompleted, "the context was unloaded before the work of its run had completed");
    }

    /// <summary>Work that outlasts the wait is named in one line, and counts against the run as an exception does.</summary>
    [Fact]
    public Task ARunWhoseWorkOutlastsTheWaitSaysWhichWorkItIsAndCountsAsAFault() => Task.Run(() =>
    {
        var told = new StringWriter();
        using var release = new ManualResetEventSlim();
        using var folder = new TempFolder();
        try
        {
            using var device = new Device(folder.Path, seed: 1) { FreesRuns = true, Patience = TimeSpan.FromMilliseconds(300), Warnings = told };
            device.Inspect(release, static (_, gate) => Background.Run("stuck test work", () => gate.Wait()));

            Assert.Equal(["stuck test work"], device.LeftRunning);
            Assert.True(device.Faulted);
            Assert.Matches(@"^Playtest: an ended run is left loaded, .* after 0\.3 s: stuck test work\r?\n$", told.ToString());
        }
        finally
        {
            release.Set();
        }
    });

    /// <summary>
    /// A thread that has run a game's code and ends while another game is freed has crashed the host. The tests' games
    /// run on the thread pool, whose idle threads the host keeps (tests/Tests.props), and not on a thread of the test
    /// runner's own, which can end: a game started from such a thread is played on the pool. The thread here is the
    /// one that this test starts, joined before the test ends; it runs no game's code unless the move to the pool is
    /// lost, and it ends among the tests that run alone, while no game is freed.
    /// </summary>
    [Fact]
    public void TheTestsRunOnPoolThreadsThatTheHostKeeps()
    {
        bool onThePool = false;
        Exception? fault = null;
        var starter = new Thread(() =>
        {
            try
            {
                Isolated.Run(_ => onThePool = Thread.CurrentThread.IsThreadPoolThread);
            }
            catch (Exception e)
            {
                fault = e;
            }
        });
        starter.Start();
        starter.Join();

        Assert.Null(fault);
        Assert.True(onThePool, "a game started from a thread that is not the pool's was played on that thread");
        Assert.Equal("-1", AppContext.GetData("System.Threading.ThreadPool.ThreadsToKeepAlive")?.ToString());
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference PlayAndUnload(string folder)
    {
        var context = new FreshContext(freed: true);
        object driver = Activator.CreateInstance(context.Twin(typeof(Driver)), folder, 1)!;
        Type type = driver.GetType();
        type.GetMethod(nameof(Driver.StartGame))!.Invoke(driver, BindingFlags.DoNotWrapExceptions, null, [], null);
        type.GetMethod(nameof(Driver.Seconds))!.Invoke(driver, BindingFlags.DoNotWrapExceptions, null, [5f], null);
        context.Dispose();
        return new WeakReference(context);
    }
}
