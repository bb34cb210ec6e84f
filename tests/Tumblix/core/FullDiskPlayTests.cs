using System.Text.RegularExpressions;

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
            for (int value = 1; value <= 3; value++)
            {
                Preferences.SetInt(Mark, value);
                Orvanta.Core.Save.SaveSystem.Instance.set_int(Mark, value);
                App.SetMinimised(true);
                App.SetMinimised(false);
                host.Seconds(3);
            }

            said = [.. host.Logged.Where(entry => entry.Kind is not LogKind.Info).Select(entry => entry.Message), .. framework];
            said = [.. said.Distinct().Where(line => line.Contains("full", StringComparison.Ordinal) || line.Contains("   at ", StringComparison.Ordinal))];
            leftOver = [.. SmallDisk.Entries(folder).Where(name => name.EndsWith("tmp", StringComparison.Ordinal) || name.Contains("_temp", StringComparison.Ordinal))];
            SmallDisk.MakeRoom(folder);
            host.Seconds(6);
            Assert.True(App.Shutdown());
        });

        Assert.Empty(leftOver);
        Assert.NotEmpty(said);
        Assert.All(said, line => Assert.Matches("its disk is full", line));
        Assert.All(said, line => Assert.DoesNotMatch(@"Exception|   at |No space left", line));

        // Once for each file: the file is the path the line names.
        string[] files = [.. said.Select(line => Regex.Match(line, @"[^ ]*/[^ :]+").Value)];
        Assert.Equal(files.Distinct(), files);

        Isolated.Run(disk.Folder, host =>
        {
            BoardGame.Start(host);
            Assert.Equal(3, Preferences.GetInt(Mark));
            Assert.Equal(3, Orvanta.Core.Save.SaveSystem.Instance.get_int(Mark));
        });
    }
}
