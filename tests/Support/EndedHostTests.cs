using System.Diagnostics;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Tumblix.Tests;

/// <summary>
/// A test that ends its test host, or hangs, fails the run of <c>dotnet test</c> and is named; one that hangs also leaves
/// a dump of its host (tests/Tests.runsettings). Each runs here in a run of this share's project of its own.
/// </summary>
public sealed class EndedHostTests
{
    private const string ProbeVariable = "TUMBLIX_TEST_HOST_PROBE";

    private static readonly string ProbeName = $"{typeof(Probe).FullName}.{nameof(Probe.EndsItsHostOrHangs)}";

    /// <summary>
    /// "exit" runs the project as it is, so that the settings are those the project names. The run with a hang takes
    /// those settings with five seconds for five minutes.
    /// </summary>
    [Theory]
    [InlineData("exit")]
    [InlineData("hang")]
    public async Task ATestThatEndsItsHostOrHangsFailsTheRunAndIsNamed(string how)
    {
        using var results = new TempFolder();
        string project = ProjectFolder();
        Assembly tests = typeof(EndedHostTests).Assembly;
        string configuration = tests.GetCustomAttribute<AssemblyConfigurationAttribute>()!.Configuration;
        List<string> arguments = ["test", project, "--no-build", "-c", configuration, "--results-directory", results.Path,
            "--filter", $"FullyQualifiedName={ProbeName}"];
        if (how == "hang")
        {
            string shipped = File.ReadAllText(Path.Combine(project, "..", "..", "Tests.runsettings"));
            string quick = shipped.Replace("TestTimeout=\"5min\"", "TestTimeout=\"5s\"", StringComparison.Ordinal);
            Assert.NotEqual(shipped, quick);
            File.WriteAllText(results.File("hang.runsettings"), quick);
            arguments.AddRange(["--settings", results.File("hang.runsettings")]);
        }

        (bool ended, int status, string said) = await Run(arguments, how);

        Assert.True(ended, $"the run did not end: {said}");
        Assert.NotEqual(0, status);
        Match running = Regex.Match(said, @"The tests? running when the crash occurred:\s*\n((?:.+\n)+)");
        Assert.True(running.Success, said);
        Assert.Contains(ProbeName, running.Groups[1].Value.Split('\n'));
        string[] dumps = Directory.GetFiles(results.Path, "*.dmp", SearchOption.AllDirectories);
        Assert.Equal(how == "hang" ? 1 : 0, dumps.Length);
    }

    /// <summary>The folder of the project that built this share.</summary>
    private static string ProjectFolder()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder.GetFiles("*.csproj").Length == 0)
            folder = folder.Parent ?? throw new InvalidOperationException("The tests are not built under their project.");
        return folder.FullName;
    }

    private static async Task<(bool Ended, int Status, string Said)> Run(List<string> arguments, string how)
    {
        var start = new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { [ProbeVariable] = how, ["DOTNET_NOLOGO"] = "1", ["MSBUILDDISABLENODEREUSE"] = "1" },
        };
        start.Environment.Remove("DISPLAY");
        using Process run = Process.Start(start)!;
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
            await run.WaitForExitAsync();
        }

        return (ended, run.ExitCode, (await output + await errors).ReplaceLineEndings("\n"));
    }

    public sealed class Probe
    {
        /// <summary>Skipped but in the runs that <see cref="ATestThatEndsItsHostOrHangsFailsTheRunAndIsNamed"/> starts.</summary>
        [ProbeFact, InEveryShare]
        public void EndsItsHostOrHangs()
        {
            if (Environment.GetEnvironmentVariable(ProbeVariable) == "exit")
                Environment.Exit(3);
            Thread.Sleep(Timeout.Infinite);
        }

        private sealed class ProbeFactAttribute : FactAttribute
        {
            public ProbeFactAttribute()
            {
                if (Environment.GetEnvironmentVariable(ProbeVariable) is not ("exit" or "hang"))
                    Skip = "ends its test host or hangs on purpose; run only by the test of that";
            }
        }
    }
}
