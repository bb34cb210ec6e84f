using System.Diagnostics;

namespace Tumblix.Tests;

public class StartupTests
{
    private const string NoDisplay = "no display";

    [Theory]
    [InlineData("--fast", "{}", "unknown option --fast")]
    [InlineData("--network", "{}", "--network needs a value")]
    [InlineData("--network sometimes", "{}", "auto, online or offline")]
    [InlineData("", "{ \"Network\": ", "settings.json cannot be used")]
    [InlineData("--data-dir settings.json/below", "{}", "cannot be written")]
    [InlineData("", "{}", NoDisplay)]
    public void BadInputGivesOneLineAndChangesNothing(string options, string settings, string expected)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(Settings.FileName), settings);

        Assert.Contains(expected, Refusal(folder, options, expected));
        Assert.Equal(settings, File.ReadAllText(folder.File(Settings.FileName)));
        Assert.Equal([Settings.FileName], new DirectoryInfo(folder.Path).GetFiles().Select(file => file.Name));
    }

    [Fact]
    public void ASecondCopyIsTurnedAway()
    {
        using var folder = new TempFolder();
        using FileStream firstCopy = File.Open(folder.File("running.lock"), FileMode.Create, FileAccess.Write, FileShare.None);

        Assert.Contains("already running", Refusal(folder, "", "already running"));
    }

    private static string Refusal(TempFolder folder, string options, string expected)
    {
        string game = Path.Combine(AppContext.BaseDirectory, "Tumblix.dll");
        using Process process = Process.Start(new ProcessStartInfo("dotnet", $"\"{game}\" --data-dir . {options}")
        {
            WorkingDirectory = folder.Path,
            RedirectStandardError = true,
            // A window that draws nowhere, except where the case is the missing display.
            Environment = { ["SDL_VIDEO_DRIVER"] = expected == NoDisplay ? "none" : "offscreen" },
        })!;
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.Equal(1, process.ExitCode);
        return Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
