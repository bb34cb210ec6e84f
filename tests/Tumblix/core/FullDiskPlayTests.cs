/*
 * Plays a board game in a small disk that is filled during play, then checks what was logged, what
 * was left in the folder and what a second start reads back. The first run collects its findings
 * into the outer arrays, because the checks on them come after that run has shut down. The second
 * run uses the same folder, so its values can only come from what the first one saved.
 */
using System.Text.RegularExpressions;
using Orvanta.Monetization.IAP;

namespace Tumblix.Tests;

/// <summary>A game whose disk fills while it plays, and gets room again before it closes.</summary>
public class FullDiskPlayTests
{
    private const string Mark = "playtest_mark";

    [SmallDiskFact]
    public void EachFileIsToldOnceLeavesNoTemporaryFileAndEverythingIsSavedWithRoomAgain()
    {
        using var disk = new SmallDisk();
        string folder = disk.Folder.Path;
        string[] said = [];
        string[] leftOver = [];
        Isolated.Run(disk.Folder, host =>
        {
            BoardGame.Start(host);
            List<string> framework = [];
            OVLogger.on_log_event += entry => framework.Add(entry.Message);
            SmallDisk.Fill(folder);
            // Each round changes both stores and goes to the background and back, so a file that
            // fails to save has three chances to be reported again.
            for (int value = 1; value <= 3; value++)
            {
                Preferences.SetInt(Mark, value);
                Orvanta.Core.Save.SaveSystem.Instance.set_int(Mark, value);
                App.SetMinimised(true);
                App.SetMinimised(false);
                host.Seconds(3);
            }

            // Payments the books cannot record are refused, each of them.
            App.IsInternetReachable = true;
            for (int payment = 0; payment < 2; payment++)
            {
                IAPManager.Instance.purchase("275 Tumblix Balls", null, "shop");
                host.Seconds(1);
                host.Tap("Buy");
                host.Seconds(1);
            }

            // Every line counts: one said again would name its file twice.
            said = [.. host.Logged.Where(entry => entry.Kind is not LogKind.Info).Select(entry => entry.Message), .. framework];
            // Stack trace lines are kept beside the disk messages, so that the check against
            // traces below has something to catch.
            said = [.. said.Where(line => line.Contains("full", StringComparison.Ordinal) || line.Contains("   at ", StringComparison.Ordinal))];
            // Read before room is made, since a later successful save could clear the leftovers
            // away.
            leftOver = [.. SmallDisk.Entries(folder).Where(name => name.EndsWith("tmp", StringComparison.Ordinal) || name.Contains("_temp", StringComparison.Ordinal))];
            SmallDisk.MakeRoom(folder);
            host.Seconds(6);
            Assert.True(App.Shutdown());
        });

        Assert.Empty(leftOver);
        // Needed because Assert.All passes on an empty list.
        Assert.NotEmpty(said);
        Assert.All(said, line => Assert.Matches("its disk is full", line));
        Assert.All(said, line => Assert.DoesNotMatch(@"Exception|   at |No space left", line));

        // Once for each file: the file is the path the line names.
        string[] files = [.. said.Select(line => Regex.Match(line, @"[^ ]*/[^ :]+").Value)];
        // A path named twice, such as a, b, a, would differ from its distinct list a, b.
        Assert.Equal(files.Distinct(), files);
        Assert.Contains(disk.Folder.File("notifications.json"), files);
        Assert.Contains(disk.Folder.File("simulated_store.json"), files);

        Isolated.Run(disk.Folder, host =>
        {
            BoardGame.Start(host);
            Assert.Equal(3, Preferences.GetInt(Mark));
            Assert.Equal(3, Orvanta.Core.Save.SaveSystem.Instance.get_int(Mark));
        });
    }
}
