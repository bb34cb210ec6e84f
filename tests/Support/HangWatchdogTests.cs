/*
 * Tests the hang watchdog of ShardFramework from outside, by running this same assembly in a child
 * `dotnet test` whose only test sleeps for ever. Two environment variables steer the child: one
 * cuts the hang timeout to 2 seconds, the other lets the probe run. The child's exit code and
 * printed text carry the result back, and the dump's path is read out of that text.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Tumblix.Tests;

public sealed class HangWatchdogTests
{
    private const string ProbeVariable = "TUMBLIX_TEST_HANG_PROBE";

    /// <summary>
    /// A test that never ends stops its host, which names it and leaves a dump; the run fails rather than waiting for
    /// ever. The hanging test runs only in the run that this test starts.
    /// </summary>
    [Fact]
    public async Task ATestThatHangsStopsItsRunWithItsNameAndADump()
    {
        string assembly = typeof(HangWatchdogTests).Assembly.Location;
        // The ~ operator matches part of a name, so the filter takes HangProbe's test and leaves
        // out this one, which would otherwise start itself again.
        var start = new ProcessStartInfo("dotnet", ["test", assembly, "--filter", $"FullyQualifiedName~{nameof(HangProbe)}"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { [ShardFramework.HangTimeoutVariable] = "2", [ProbeVariable] = "1", ["DOTNET_NOLOGO"] = "1" },
        };
        start.Environment.Remove("DISPLAY");
        using Process run = Process.Start(start)!;
        // Both streams are drained while the child runs; a full pipe would block it, and it would
        // never exit.
        Task<string> output = run.StandardOutput.ReadToEndAsync();
        Task<string> errors = run.StandardError.ReadToEndAsync();
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(3));
        bool ended = true;
        try
        {
            await run.WaitForExitAsync(patience.Token);
        }
        catch (OperationCanceledException)
        {
            ended = false;
            run.Kill(entireProcessTree: true);
            // The exit code can be read only once the killed process has ended.
            await run.WaitForExitAsync();
        }

        string said = await output + await errors;

        Match dump = Regex.Match(said, @"a dump of the host is (\S+\.dmp)");
        try
        {
            Assert.True(ended, "the run with a hanging test did not end");
            Assert.NotEqual(0, run.ExitCode);
            Assert.Contains($"The test {typeof(HangProbe).FullName}.{nameof(HangProbe.NeverEnds)} has run for over 2 seconds", said);
            Assert.True(dump.Success, said);
            Assert.True(File.Exists(dump.Groups[1].Value), dump.Groups[1].Value);
        }
        finally
        {
            // The watchdog writes the dump outside any temporary folder, so it is deleted here
            // even when an assertion fails.
            if (dump.Success)
                File.Delete(dump.Groups[1].Value);
        }
    }

    public sealed class HangProbe
    {
        /// <summary>Skipped in every run but the one that <see cref="ATestThatHangsStopsItsRunWithItsNameAndADump"/> starts.</summary>
        [ProbeFact, InEveryShare]
        public void NeverEnds() => Thread.Sleep(Timeout.Infinite);

        private sealed class ProbeFactAttribute : FactAttribute
        {
            public ProbeFactAttribute()
            {
                if (Environment.GetEnvironmentVariable(ProbeVariable) != "1")
                    Skip = "hangs on purpose; run only by the watchdog's own test";
            }
        }
    }
}
