using System.Diagnostics;

namespace Tumblix.Tests;

/// <summary>
/// The checks of <c>.ci/test-runs</c>, on result files made here: a test run that chose no test passes by itself, so
/// each step of <c>.ci/run</c> that runs tests fails unless every share ran tests of its own, or every test it chose ran.
/// </summary>
public sealed class TestRunChecksTests
{
    /// <summary>
    /// Result files of a run, one a share: "SHARE:TEST,TEST" each, the tests that ran and passed, and those skipped
    /// marked ~. A test named in more than one share is one that every share runs.
    /// </summary>
    [Theory]
    [InlineData("every_share_ran all", "1:A.One,A.Two,Guard.Whole 2:B.One,Guard.Whole", true, "")]
    [InlineData("every_share_ran all", "1:A.One,A.Two 2:", false, "No test of its own ran in share 2 of 2")]
    [InlineData("every_share_ran all", "1:A.One,A.Two", false, "No test of its own ran in share 2 of 2")]
    [InlineData("every_share_ran all", "", false, "No test of its own ran in share 1 2 of 2")]
    [InlineData("every_share_ran all", "1:A.One,Guard.Whole 2:Guard.Whole,~B.One", false, "No test of its own ran in share 2 of 2")]
    [InlineData("every_chosen_test_ran all", "1:LoggerTests.Names 2:ReleaseBuildTests.Runs", true, "")]
    [InlineData("every_chosen_test_ran all", "1:LoggerTests.Names 2:~ReleaseBuildTests.Runs", false, "1 of the 2 tests chosen did not run")]
    [InlineData("every_chosen_test_ran all", "1: 2:", false, "No test was chosen")]
    [InlineData("echo $(counted passed) $(counted failed)", "1:A.One,A.Two,A.Three 2:B.One,~B.Two", true, "4 0")]
    public void AStepThatChoseTestsFailsUnlessEachShareOrTestItChoseRan(string check, string runs, bool holds, string said)
    {
        using var results = new TempFolder();
        string run = Directory.CreateDirectory(results.File("all")).FullName;
        foreach (string share in runs.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = share.Split(':');
            string[] tests = parts[1].Split(',', StringSplitOptions.RemoveEmptyEntries);
            File.WriteAllText(Path.Combine(run, $"share{parts[0]}.trx"), ResultFile(int.Parse(parts[0]), tests));
        }

        (int status, string output) = Bash($"results='{results.Path}'; shares=2; {check}");

        Assert.Equal(holds, status == 0);
        Assert.Equal(said, output.Trim());
    }

    /// <summary>As the test runner writes one: a share that found no test names no assembly.</summary>
    private static string ResultFile(int share, string[] tests)
    {
        string[] ran = [.. tests.Where(test => !test.StartsWith('~'))];
        string results = string.Concat(tests.Select(test => test.StartsWith('~')
            ? $"""<UnitTestResult testName="Tumblix.Tests.{test[1..]}" computerName="here" outcome="NotExecuted" />"""
            : $"""<UnitTestResult testName="Tumblix.Tests.{test}" computerName="here" outcome="Passed" />"""));
        return $"""
            <?xml version="1.0" encoding="utf-8"?>
            <TestRun xmlns="http://microsoft.com/schemas/VisualStudio/TeamTest/2010">
              <Results>
                {results}
              </Results>
              <TestDefinitions>
                {(tests.Length > 0 ? $"""<UnitTest name="One" storage="/x/tests/shards/{share}/bin/tumblix.tests.shard{share}.dll" />""" : "")}
              </TestDefinitions>
              <ResultSummary outcome="Completed">
                <Counters total="{tests.Length}" executed="{ran.Length}" passed="{ran.Length}" failed="0" error="0" />
              </ResultSummary>
            </TestRun>
            """;
    }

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
