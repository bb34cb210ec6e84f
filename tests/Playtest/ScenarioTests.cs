/*
 * Runs play scripts against a simulated device, each in a temporary folder of its own. The scripts
 * in the scenarios folder must all pass, and a set of short faulty ones must fail with a message
 * that says where and why. The other tests go to the device directly, to check what outlives a run
 * of the game and when a variable takes effect.
 */
using Orvanta.LiveOps.RemoteConfigVars;
using Tumblix.Playtest;

namespace Tumblix.Tests;

public class ScenarioTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "scenarios");

    public static TheoryData<string> Scenarios => [.. new DirectoryInfo(Folder).GetFiles("*.play").Select(file => file.Name)];

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void ScenarioPlays(string name)
    {
        // The runner returns null when each step has passed, and otherwise the text of the
        // failure.
        if (Play(name, File.ReadAllText(Path.Combine(Folder, name))) is { } failure)
            Assert.Fail(failure);
    }

    [Theory]
    [InlineData("# comment\n\njump 3", "s:3: jump 3: there is no such step")]
    [InlineData("wait soon", "soon is not a number")]
    [InlineData("tap Nothing", "there is no control called Nothing")]
    [InlineData("until text Never shown 0.1", "the texts in sight are")]
    [InlineData("store n 7\nexpect saved n 7.0", "s:2: expect saved n 7.0: it is 7")]
    [InlineData("wait 0\nstore n 7", "the game is running")]
    [InlineData("setting Nonsense 1", "Nonsense")]
    [InlineData("var Nonsense 1", "no such variable")]
    public void AFailedStepSaysWhereAndWhy(string script, string expected) => Assert.Contains(expected, Play("s", script));

    [Fact]
    public void ADeviceKeepsItsClockAndSettingsButOnlyAQuitSaves()
    {
        using var folder = new TempFolder();
        using var device = new Device(folder.Path, 1);
        device.ChangeSetting("network", "online");
        device.MoveClock(TimeSpan.FromDays(-1));
        // The lambdas are static and get the key as an argument, so they capture nothing from the
        // test.
        device.Play("quit", static (_, key) => Preferences.SetInt(key, 1));
        device.Quit();
        device.Play("kill", static (_, key) => Preferences.SetInt(key, 1));
        device.Kill();

        // The day is 1 only if the step back of one day has outlasted both the quit and the kill.
        Assert.Equal((true, false, 1, "Online"), device.Play(0, static (_, _) =>
            (Preferences.HasKey("quit"), Preferences.HasKey("kill"), Clock.UtcNow.Day, Settings.Current.Network.ToString())));

        device.Play(0, static (_, _) => Log.Exception(new InvalidDataException("broken")));
        Assert.Contains("broken", Assert.Single(device.Exceptions));
    }

    [Fact]
    public void AVariableIsReportedAtTheStartAndCanChangeLater()
    {
        using var folder = new TempFolder();
        using var device = new Device(folder.Path, 1);
        var runner = new ScriptRunner(device, folder.Path, TextWriter.Null);

        // No game has run on this device yet, so the variable has to be waiting when the next line
        // starts one. The second script then changes it in the game that is already running.
        Assert.Null(runner.Run("before", new StringReader("var Interstitials.GlobalCooldown 7")));
        Assert.Equal("7", device.Play("Interstitials.GlobalCooldown", static (_, name) => TempVarsController.HostValues[name]));
        Assert.Null(runner.Run("during", new StringReader("var Interstitials.GlobalCooldown 9")));
        Assert.Equal(9, device.Play(0, static (_, _) => ABVariables.GLOBAL_INTERSTITIAL_COOLDOWN.Value));
    }

    private static string? Play(string name, string script)
    {
        using var folder = new TempFolder();
        using var device = new Device(folder.Path, 1);
        return new ScriptRunner(device, folder.File("shots"), TextWriter.Null).Run(name, new StringReader(script));
    }
}
