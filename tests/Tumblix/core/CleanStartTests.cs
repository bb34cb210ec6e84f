/*
 * Plays two whole starts on one data folder, the first as a new player and the second as a
 * returning one, and expects neither to log a problem. Start gathers complaints from two sources,
 * the host's log and the framework's OVLogger, and returns them as lines, so a failing assertion
 * shows what was said.
 */
using System.Text.RegularExpressions;
using Tumblix.Playtest;

namespace Tumblix.Tests;

public class CleanStartTests
{
    // What the scene's screens and managers say when a part of the scene is missing.
    private static readonly Regex MissingPart = new("not hooked up|not in scene|not attached|not connected|is null", RegexOptions.IgnoreCase);

    [Theory]
    [InlineData(NetworkMode.Offline)]
    [InlineData(NetworkMode.Online)]
    public void FirstAndReturningStartsLogNoMissingPartNoErrorAndNoException(NetworkMode network)
    {
        using var folder = new TempFolder();
        string[] first = [], returning = [];
        // The order matters: the second run is a returning start only because the first left its
        // data in the same folder.
        Isolated.Run(folder, host => first = Start(host, network, firstRun: true));
        Isolated.Run(folder, host => returning = Start(host, network, firstRun: false));
        Assert.Equal([], first);
        Assert.Equal([], returning);
    }

    /// <summary>Starts as a player does, into the shop and back, and quits; what it logged that it should not have.</summary>
    private static string[] Start(TestHost host, NetworkMode network, bool firstRun)
    {
        Settings.Current = Settings.Current with { Network = network };
        List<string> framework = [];
        // Subscribed before the game starts, so that messages logged during the start itself are
        // caught too.
        OVLogger.on_log_event += entry =>
        {
            string line = entry.Message.Split('\n')[0];
            // Errors always count, but a warning counts only when its first line matches
            // MissingPart; other warnings are let through.
            if (entry.Level == OVLogger.LogLevel.LogError || (entry.Level == OVLogger.LogLevel.LogWarning && MissingPart.IsMatch(line)))
                framework.Add($"{entry.Level}: {line}");
        };

        host.StartGame();
        // The Decline button may not appear, so it is waited for up to 5 seconds and tapped only
        // if it is there.
        if (host.WaitFor(() => Sight.PlaceOf("Decline") is not null, 5))
            host.Tap("Decline");
        // A first start is greeted by the tutorial and a later one by the welcome screen, so the
        // button to wait for tells the two apart.
        string close = firstRun ? "TutorialCloseButton" : "WelcomePlayButton";
        host.Until(() => Sight.PlaceOf(close) is not null, 20);
        if (firstRun)
            host.Seconds(10);
        host.Tap(close);
        host.Seconds(1);
        host.Tap("Shop");
        host.Seconds(1);
        host.Press(Key.Back);
        host.Seconds(1);

        string[] logged = [.. host.Logged.Where(entry => entry.Kind is LogKind.Error or LogKind.Assert or LogKind.Exception)
            .Select(entry => $"{entry.Kind}: {entry.Message}"), .. framework];
        host.TakeExceptions();
        Assert.True(App.Shutdown());
        return logged;
    }
}
