/*
 * Checks random play from both sides: on the real game it must finish its inputs without an
 * exception, a violation or a dead end, and on a screen with no way out it must say that it is
 * stranded.
 */
using Tumblix.Content;
using Tumblix.Playtest;

namespace Tumblix.Tests;

public class MonkeyTests
{
    [Fact]
    public void AShortMonkeyOnTheRealGameFindsItsWayBackToTheBoard()
    {
        using var folder = new TempFolder();
        using var device = new Device(folder.Path, seed: 2);
        var report = new StringWriter();
        var monkey = new Monkey(device, seed: 2, report);
        monkey.Run(120);
        Assert.False(monkey.Failed, $"{monkey.Line}\n{report}");
        Assert.Equal("inputs=120 exceptions=0 left_running=0 dead_ends=0 violations=0", monkey.Line);
    }

    [Fact]
    public void AScreenWithNoWayToABoardIsADeadEndAndSaysWhatIsInSight() => Isolated.Run(host =>
    {
        int taps = 0;
        // The button only counts its taps and never changes the screen, so the search for a board
        // cannot succeed.
        Stage.Show(root => root.Child("Trap").Button("StayButton", "Stay here", ButtonSkin.Confirm, 0, 0, 6, action: () => taps++));

        string? stranded = Hand.ReachBoard(host, seed: 1);
        Assert.NotNull(stranded);
        Assert.Contains("Stay here", stranded);
        Assert.Contains("Trap/StayButton", stranded);
        Assert.True(taps > 0, "it never tried the button in sight");
    });
}
