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

    [Fact]
    public void WithoutASoundDeviceTheGameRunsSilentAndClosesCleanly()
    {
        using var folder = new TempFolder();
        using Process process = Start(folder, "--network offline", "offscreen", "no-such-driver");
        List<string> errors = [];
        using var warned = new ManualResetEventSlim();
        process.ErrorDataReceived += (_, line) =>
        {
            lock (errors)
                errors.Add(line.Data ?? "");
            if (line.Data?.Contains("No sound") == true)
                warned.Set();
        };
        process.BeginErrorReadLine();

        Assert.True(warned.Wait(TimeSpan.FromSeconds(30)), "no warning about the sound");
        Assert.False(process.WaitForExit(TimeSpan.FromSeconds(2)), "the game stopped by itself");
        Process.Start("kill", $"-TERM {process.Id}").WaitForExit();
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(20)), "the game did not close");
        process.WaitForExit(); // Only this one waits for the last lines of standard error.
        Assert.Equal(0, process.ExitCode);
        lock (errors)
            Assert.DoesNotContain(errors, line => line.StartsWith("Exception", StringComparison.Ordinal));
    }

    private static Process Start(TempFolder folder, string options, string video, string? audio = null)
    {
        string game = Path.Combine(AppContext.BaseDirectory, "Tumblix.dll");
        var start = new ProcessStartInfo("dotnet", $"\"{game}\" --data-dir . {options}")
        {
            WorkingDirectory = folder.Path,
            RedirectStandardError = true,
            Environment = { ["SDL_VIDEO_DRIVER"] = video },
        };
        if (audio is not null)
            start.Environment["SDL_AUDIO_DRIVER"] = audio;
        return Process.Start(start)!;
    }

    private static string Refusal(TempFolder folder, string options, string expected)
    {
        // A window that draws nowhere, except where the case is the missing display.
        using Process process = Start(folder, options, expected == NoDisplay ? "none" : "offscreen");
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.Equal(1, process.ExitCode);
        return Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
