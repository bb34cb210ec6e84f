/*
 * Checks objects that are shared or reused: singletons, a pool and the merged status report. Each
 * test drives one of them through replacement or repetition, then inspects what is handed out
 * next. Rejected input is expected to leave a line in host.DeviceLog, so the log's length is part
 * of several assertions.
 */
namespace Tumblix.Tests;

public class SharedInstanceTests
{
    [Fact]
    public void ADisposedSingletonIsMadeAfresh() => Isolated.Run(_ =>
    {
        Assert.False(AppHealthManager.InstanceExists);
        AppHealthManager.Instance.init("user");
        Assert.True(AppHealthManager.Instance.IsInitialized);
        AppHealthManager.dispose();
        Assert.False(AppHealthManager.Instance.IsInitialized);
    });

    [Fact]
    public void AnUnregisteredComponentIsSearchedForWithAWarning() => Isolated.Run(host =>
    {
        Solo.Instance = SceneObject.Create("First").Add<Solo>();
        Solo second = SceneObject.Create("Second").Add<Solo>();
        Solo.Instance.Object.Destroy();
        // The first read searches and registers the survivor; the second finds it registered,
        // hence a single warning.
        Assert.Equal([second, second], [Solo.Instance, Solo.Instance]);
        Assert.StartsWith("Unexpected Access of an Instance: ", Assert.Single(host.DeviceLog).Text);
    });

    [Fact]
    public void ThePoolHoldsAnObjectOnce() => Isolated.Run(host =>
    {
        // Versions are all equal, which must not make them count as the same object.
        var pool = new ObjectPool<Version>(4, 2);
        Version[] taken = [pool.get_object(), pool.get_object(), pool.get_object()];
        Array.ForEach([.. taken, taken[0], null], pool.return_object);
        // Five returns are made: three valid, one repeated and one null. The count stays at 3 and
        // the two rejected returns match the two log lines.
        Assert.Equal((3, 2), (pool.get_count(), host.DeviceLog.Length));
        Assert.Same(taken[2], pool.get_object());
    });

    [Fact]
    public void StatusReportsMergeAndSkipInvalidOnes() => Isolated.Run(host =>
    {
        StatusReport report = StatusReport.Instance;
        void Subscribe(string name, string text, string file) => report.subscribe(
            (out system, out subsystem, out status, out files) =>
                (system, subsystem, status, files) = ("Orvanta", name, text, [new FileInfo(file)]));
        Subscribe("Save", "old", "a.txt");
        // Same subsystem and same file by another path: the later status replaces the earlier one
        // and the file is listed once.
        Subscribe("Save", "new", "./a.txt");
        // An empty status adds no entry, yet its file is still collected; the nameless report
        // below loses both.
        Subscribe("Logs", "", "b.txt");
        Subscribe("", "lost", "c.txt");
        report.send_system_status_request();

        Assert.Equal("""{"Orvanta":{"Save":"new"}}""", report.SystemStatus.to_json());
        Assert.Equal(["a.txt", "b.txt"], report.SystemLogFiles.Select(file => file.Name));
        Assert.Contains("Invalid report provided.", Assert.Single(host.DeviceLog).Text);
        report.clear_report();
        Assert.Empty(report.SystemStatus);
    });

    private sealed class Solo : BehaviourSingleton<Solo>;
}
