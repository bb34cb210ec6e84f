using System.Diagnostics;

namespace Tumblix.Tests;

public class StartupTests
{
    [Theory]
    [InlineData("--fast", "{}", "unknown option --fast")]
    [InlineData("--network", "{}", "--network needs a value")]
    [InlineData("--network sometimes", "{}", "auto, online or offline")]
    [InlineData("", "{ \"Network\": ", "settings.json cannot be used")]
    [InlineData("--data-dir settings.json/below", "{}", "cannot be written")]
    [InlineData("", "{}", "no display")]
    public void BadInputGivesOneLineAndChangesNothing(string options, string settings, string expected)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(Settings.FileName), settings);

        Assert.Contains(expected, Refusal(folder, options));
        Assert.Equal(settings, File.ReadAllText(folder.File(Settings.FileName)));
        Assert.Single(new DirectoryInfo(folder.Path).GetFiles(), file => file.Length > 0);
    }

    [Fact]
    public void ASecondCopyIsTurnedAway()
    {
        using var folder = new TempFolder();
        using FileStream firstCopy = File.Open(folder.File("running.lock"), FileMode.Create, FileAccess.Write, FileShare.None);

        Assert.Contains("already running", Refusal(folder, ""));
    }

    private static string Refusal(TempFolder folder, string options)
    {
        string game = Path.Combine(AppContext.BaseDirectory, "Tumblix.dll");
        using Process process = Process.Start(new ProcessStartInfo("dotnet", $"\"{game}\" --data-dir . {options}")
        {
            WorkingDirectory = folder.Path,
            RedirectStandardError = true,
            Environment = { ["SDL_VIDEO_DRIVER"] = "none" },
        })!;
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.Equal(1, process.ExitCode);
        return Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
