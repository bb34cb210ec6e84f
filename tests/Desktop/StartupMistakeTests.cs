using System.Diagnostics;
using System.Globalization;

namespace Tumblix.Tests;

/// <summary>A name on the command line that the system could not take is refused before anything is made with it.</summary>
public partial class StartupTests
{
    private const string NotText =
        "Tumblix: {0} takes a name in UTF-8 text, and the one given holds bytes that are not, or the character U+FFFD that stands in for them: choose another";

    private const string TooLong =
        "Tumblix: the name of the {0} is longer than the system allows (at most 255 bytes between slashes, and 3800 in all): choose a shorter one with {1}";

    // The shell hands the game the bytes as they are: .NET reads what is not UTF-8 as U+FFFD, which a name may also
    // hold as typed, and the two cannot be told apart.
    [Theory]
    [InlineData("--data-dir", "\\377\\376")]
    [InlineData("--data-dir", "saves\\357\\277\\275")]
    [InlineData("--frame-log", "frames\\377.tsv")]
    public void ANameThatIsNotTextIsRefusedAndNothingMade(string option, string name)
    {
        using var folder = new TempFolder();
        string dataFolder = option == "--data-dir" ? $"\"$(printf '{name}')\"" : ".";
        string frameLog = option == "--frame-log" ? $"--frame-log \"$(printf '{name}')\"" : "";

        string[] errors = RunInShell(folder, $"--data-dir {dataFolder} {frameLog} --network offline");

        Assert.Equal([string.Format(CultureInfo.InvariantCulture, NotText, option)], errors);
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder.Path));
    }

    // A part of a name is counted in bytes, as the system counts it: 128 accented letters take 256.
    [Theory]
    [InlineData("--data-dir", 256, "a", "data folder")]
    [InlineData("--data-dir", 128, "é", "data folder")]
    [InlineData("--frame-log", 256, "a", "frame log")]
    [InlineData("--data-dir", 800, "deep/", "data folder")]
    [InlineData("--data-dir", 255, "a", NoDisplay)]
    public void ANameLongerThanTheSystemAllowsIsRefusedAndNothingMade(string option, int count, string part, string expected)
    {
        using var folder = new TempFolder();
        string name = string.Concat(Enumerable.Repeat(part, count));
        string given = option == "--data-dir" ? $"--data-dir {name}" : $"--frame-log {name}";

        string refusal = Refusal(folder, given, expected);

        if (expected == NoDisplay)
            Assert.Contains(NoDisplay, refusal);
        else
            Assert.Equal(string.Format(CultureInfo.InvariantCulture, TooLong, expected, option), refusal);
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder.Path));
    }

    /// <summary>Starts the game from a shell, which passes the options' bytes as they are; returns its lines of standard error.</summary>
    private static string[] RunInShell(TempFolder folder, string options)
    {
        string game = Path.Combine(AppContext.BaseDirectory, "Tumblix.dll");
        var start = new ProcessStartInfo("sh", ["-c", $"exec dotnet \"$0\" {options}", game])
        {
            WorkingDirectory = folder.Path,
            RedirectStandardError = true,
            Environment = { ["SDL_VIDEO_DRIVER"] = "offscreen" },
        };
        using Process process = Process.Start(start)!;
        Task<string> reading = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill();
            Assert.Fail("the game started instead of refusing");
        }

        Assert.Equal(1, process.ExitCode);
        return reading.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
