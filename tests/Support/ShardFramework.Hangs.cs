using System.Collections.Concurrent;
using System.Diagnostics;
using System.Reflection;
using System.Runtime.InteropServices;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Tumblix.Tests.Support;

public sealed partial class ShardFramework
{
    /// <summary>The variable by which a run of the tests may set <see cref="HangTimeout"/>, in seconds.</summary>
    public const string HangTimeoutVariable = "TUMBLIX_TEST_HANG_SECONDS";

    /// <summary>
    /// How long one test may run before its host is stopped. The slowest tests take about a minute when the machine
    /// runs other suites beside this one, and less on their own; a test past this waits on something that will not come.
    /// </summary>
    public static readonly TimeSpan HangTimeout =
        int.TryParse(Environment.GetEnvironmentVariable(HangTimeoutVariable), out int seconds) && seconds > 0
            ? TimeSpan.FromSeconds(seconds)
            : TimeSpan.FromMinutes(5);

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Executor(AssemblyName assembly, ISourceInformationProvider source, IMessageSink diagnostics)
        : XunitTestFrameworkExecutor(assembly, source, diagnostics)
    {
        protected override void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink,
            ITestFrameworkExecutionOptions executionOptions) =>
            base.RunTestCases(testCases, new Watchdog(executionMessageSink), executionOptions);
    }

    /// <summary>
    /// Stops the test host when a test has run for longer than <see cref="HangTimeout"/>, naming the test and leaving a
    /// dump of the host beside its project, in TestResults. A test that hangs would otherwise hold the run for ever;
    /// one that is merely slow is timed on its own, whatever the tests beside it do.
    /// </summary>
    private sealed class Watchdog : LongLivedMarshalByRefObject, IMessageSink
    {
        private readonly IMessageSink sink;
        private readonly ConcurrentDictionary<ITest, long> running = new();
        private volatile bool finished;

        public Watchdog(IMessageSink sink)
        {
            this.sink = sink;
            // A thread of its own: a hang may well hold every thread of the pool.
            new Thread(Watch) { IsBackground = true, Name = "Hang watchdog" }.Start();
        }

        public bool OnMessage(IMessageSinkMessage message)
        {
            switch (message)
            {
                case ITestStarting starting:
                    running[starting.Test] = Stopwatch.GetTimestamp();
                    break;
                case ITestFinished ended:
                    running.TryRemove(ended.Test, out _);
                    break;
                case ITestAssemblyFinished:
                    finished = true;
                    break;
            }

            return sink.OnMessage(message);
        }

        private void Watch()
        {
            while (!finished)
            {
                Thread.Sleep(TimeSpan.FromSeconds(1));
                foreach ((ITest test, long started) in running)
                {
                    if (Stopwatch.GetElapsedTime(started) > HangTimeout)
                        Stop(test.DisplayName);
                }
            }
        }

        private static void Stop(string test)
        {
            string dump = Path.Combine(ResultsFolder(), $"hang_{Environment.ProcessId}.dmp");
            string written = Dump(dump) ? $"; a dump of the host is {dump}" : "; no dump of the host could be written";
            Environment.FailFast($"The test {test} has run for over {HangTimeout.TotalSeconds:0} seconds and is taken to hang{written}.");
        }

        /// <summary>TestResults beside the project, where the test command leaves its own results.</summary>
        private static string ResultsFolder()
        {
            var folder = new DirectoryInfo(AppContext.BaseDirectory);
            while (folder.Parent is { } parent && folder.GetFiles("*.csproj").Length == 0)
                folder = parent;
            return Directory.CreateDirectory(Path.Combine(folder.FullName, "TestResults")).FullName;
        }

        /// <summary>A dump with every thread's stack, by the tool that the runtime ships for its own crash dumps.</summary>
        private static bool Dump(string path)
        {
            string tool = Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), OperatingSystem.IsWindows() ? "createdump.exe" : "createdump");
            if (!File.Exists(tool))
                return false;
            try
            {
                using Process process = Process.Start(new ProcessStartInfo(tool, ["--normal", "-f", path, $"{Environment.ProcessId}"])
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                })!;
                _ = process.StandardOutput.ReadToEndAsync();
                _ = process.StandardError.ReadToEndAsync();
                return process.WaitForExit(TimeSpan.FromMinutes(2)) && process.ExitCode == 0 && File.Exists(path);
            }
            catch (Exception exception) when (exception is IOException or System.ComponentModel.Win32Exception)
            {
                return false;
            }
        }
    }
}
