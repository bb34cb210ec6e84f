using System.Diagnostics;
using System.Globalization;

namespace Tumblix.Tests;

/// <summary>A name or a folder that the system could not take is refused in the game's words before anything is made with it.</summary>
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

    // A folder of the system may refuse a new file in the words of one that is missing, and a link may lead to nothing
    // at all: a folder of either kind is told for what it is, and the files the game makes to try a folder go unnamed.
    [Theory]
    [InlineData("/proc/self", "the data folder /proc/self cannot be used: no file can be made in it; choose another with --data-dir")]
    [InlineData("/proc/self/data", "the data folder /proc/self/data cannot be used: no folder can be made in /proc/self; choose another with --data-dir")]
    [InlineData("{0}/nowhere", "the data folder {0}/nowhere cannot be used: it is a link that leads to {0}/gone, which is not there; choose another with --data-dir")]
    [InlineData("{0}/nowhere/data", "the data folder {0}/nowhere/data cannot be used: {0}/nowhere is a link that leads to {0}/gone, which is not there; choose another with --data-dir")]
    [InlineData("{0}/loop", "the data folder {0}/loop cannot be used: it is a link that leads round in a loop; choose another with --data-dir")]
    [InlineData("{0}/held", "{0}/held/settings.json cannot be used: it is a link that leads to {0}/gone, which is not there")]
    public void AFolderThatTakesNoFilesOrALinkToNothingIsToldForWhatItIs(string dataFolder, string expected)
    {
        if (dataFolder.StartsWith("/proc/", StringComparison.Ordinal) && !Directory.Exists("/proc/self"))
            throw new CannotCheckHereException("there is no /proc here");
        using var folder = new TempFolder();
        File.CreateSymbolicLink(folder.File("nowhere"), folder.File("gone"));
        File.CreateSymbolicLink(folder.File("loop"), folder.File("loop"));
        Directory.CreateDirectory(folder.File("held"));
        File.CreateSymbolicLink(folder.File("held/settings.json"), folder.File("gone"));
        string Entries() => string.Join(' ', Directory.EnumerateFileSystemEntries(folder.Path).Concat(Directory.EnumerateFileSystemEntries(folder.File("held"))).Order());
        string before = Entries();

        string given = string.Format(CultureInfo.InvariantCulture, dataFolder, folder.Path);
        Assert.Equal($"Tumblix: {string.Format(CultureInfo.InvariantCulture, expected, folder.Path)}",
            Refusal(folder, $"--data-dir {given} --network offline", expected));
        Assert.Equal(before, Entries());
        Assert.False(Path.Exists("/proc/self/data"));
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
        if (!process.WaitForExit(RealTime.Patience))
        {
            process.Kill();
            Assert.Fail("the game started instead of refusing");
        }

        Assert.Equal(1, process.ExitCode);
        return reading.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
