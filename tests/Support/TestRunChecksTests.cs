using System.Diagnostics;

namespace Tumblix.Tests;

/// <summary>
/// The checks of <c>.ci/test-runs</c>, on result files made here: a test run that chose no test passes by itself, so
/// each step of <c>.ci/run</c> that chooses tests fails unless every share, or every class, it chose ran some.
/// </summary>
public sealed class TestRunChecksTests
{
    /// <summary>Result files of a run, one a share: "SHARE:EXECUTED:TEST,TEST" each, the tests passed.</summary>
    [Theory]
    [InlineData("every_share_ran all", "1:3:A.One,A.Two,A.Three 2:2:B.One,B.Two", true, "")]
    [InlineData("every_share_ran all", "1:3:A.One,A.Two,A.Three 2:0:", false, "No test ran in share 2 of 2")]
    [InlineData("every_share_ran all", "1:3:A.One,A.Two,A.Three", false, "No test ran in share 2 of 2")]
    [InlineData("every_share_ran all", "", false, "No test ran in share 1 2 of 2")]
    [InlineData("every_class_ran all LoggerTests ReleaseBuildTests", "1:1:LoggerTests.Names 2:1:ReleaseBuildTests.Runs", true, "")]
    [InlineData("every_class_ran all LoggerTests ReleaseBuildTests", "1:1:LoggerTests.Names 2:0:", false, "No test ran of ReleaseBuildTests")]
    [InlineData("every_class_ran all LoggerTests", "1:1:FileLoggerTests.Names", false, "No test ran of LoggerTests")]
    [InlineData("echo $(counted passed) $(counted failed)", "1:3:A.One,A.Two,A.Three 2:2:B.One,B.Two", true, "5 0")]
    public void AStepThatChoseTestsFailsUnlessEachShareOrClassItChoseRanSome(string check, string runs, bool holds, string said)
    {
        using var results = new TempFolder();
        string run = Directory.CreateDirectory(results.File("all")).FullName;
        foreach (string share in runs.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = share.Split(':');
            string[] tests = parts[2].Split(',', StringSplitOptions.RemoveEmptyEntries);
            File.WriteAllText(Path.Combine(run, $"share{parts[0]}.trx"), ResultFile(int.Parse(parts[0]), int.Parse(parts[1]), tests));
        }

        (int status, string output) = Bash($"results='{results.Path}'; shares=2; {check}");

        Assert.Equal(holds, status == 0);
        Assert.Equal(said, output.Trim());
    }

    /// <summary>As the test runner writes one: a share that ran nothing names no assembly.</summary>
    private static string ResultFile(int share, int executed, string[] passed) => $"""
        <?xml version="1.0" encoding="utf-8"?>
        <TestRun xmlns="http://microsoft.com/schemas/VisualStudio/TeamTest/2010">
          <Results>
            {string.Concat(passed.Select(test => $"""<UnitTestResult testName="Tumblix.Tests.{test}" computerName="here" outcome="Passed" />"""))}
          </Results>
          <TestDefinitions>
            {(executed > 0 ? $"""<UnitTest name="One" storage="/x/tests/shards/{share}/bin/tumblix.tests.shard{share}.dll" />""" : "")}
          </TestDefinitions>
          <ResultSummary outcome="Completed">
            <Counters total="{executed}" executed="{executed}" passed="{passed.Length}" failed="0" error="0" />
          </ResultSummary>
        </TestRun>
        """;

    private static (int Status, string Output) Bash(string script)
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Tumblix.slnx")))
            root = root.Parent ?? throw new InvalidOperationException("The tests are not built under the folder of Tumblix.slnx.");

        var start = new ProcessStartInfo("bash", ["-c", $"source .ci/test-runs; {script}"])
        {
            WorkingDirectory = root.FullName,
            RedirectStandardOutput = true,
        };
        using Process bash = Process.Start(start)!;
        string output = bash.StandardOutput.ReadToEnd();
        bash.WaitForExit();
        return (bash.ExitCode, output);
    }
}
