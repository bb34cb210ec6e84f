using System.Text.RegularExpressions;
using Tumblix.Playtest;

namespace Tumblix.Tests;

/// <summary>
/// Every file that the game stores, damaged in turn: the game starts, says so, keeps the damaged file aside as it was,
/// and keeps the others' contents.
/// </summary>
public class StoredFileDamageTests(StoredFileDamageTests.PlayedGame played) : IClassFixture<StoredFileDamageTests.PlayedGame>
{
    private const string Mark = "playtest_mark";

    // The files that a played and closed game leaves, and what the game says when it finds one damaged. The analytics
    // log is never read back, nor the preferences' backup while the preferences themselves are sound.
    public static readonly TheoryData<string, string, string> Cases = Table(
        ("preferences.dat", "preferences.dat is damaged"),
        ("preferences.bak", ""),
        ("OVSystemData.sav", "Save system failed to load file"),
        ("save0.dat", "board file .* is damaged"),
        ("notifications.json", "notifications.json is damaged"),
        ("analytics.jsonl", ""));

    [Theory]
    [MemberData(nameof(Cases))]
    public void ADamagedFileIsReportedAndTheOthersKeepWhatTheyHold(string file, string report, string damage)
    {
        using var folder = new TempFolder();
        string board = played.Board;
        foreach (string stored in Directory.GetFiles(played.Folder.Path))
            File.Copy(stored, folder.File(Path.GetFileName(stored)));
        Assert.True(File.Exists(folder.File(file)), $"the game left no {file}");
        Damage(folder.File(file), damage);
        byte[] damaged = File.ReadAllBytes(folder.File(file));

        string[] reports = [];
        (int preferences, int framework, string boardAfter) = (0, 0, "");
        Isolated.Run(folder, host =>
        {
            var log = new LoggedMessages();
            BoardGame.Start(host);
            boardAfter = Board();
            if (host.WaitFor(() => Sight.PlaceOf("WelcomePlayButton") is not null, 5))
                host.Tap("WelcomePlayButton");
            host.Seconds(1);

            // It plays: a tap at the top drops a ball.
            host.Tap(Sight.Pixel(0, 10.5f));
            host.Frames(2);
            Assert.NotEmpty(BoardGame.BallsInPlay());
            reports = [.. host.Logged.Where(entry => entry.Kind is LogKind.Warning or LogKind.Error).Select(entry => entry.Message), .. log.Take()];
            (preferences, framework) = (Preferences.GetInt(Mark), Orvanta.Core.Save.SaveSystem.Instance.get_int(Mark));
        });

        if (report != "")
        {
            Assert.Contains(reports, line => Regex.IsMatch(line, report));
            Assert.True(File.Exists(folder.File(file + ".damaged")), $"{file} was not kept aside: {string.Join(" | ", reports)}");
            Assert.Equal(damaged, File.ReadAllBytes(folder.File(file + ".damaged")));
        }

        Assert.Equal(file == "OVSystemData.sav" ? 0 : 7, framework);
        Assert.Equal(7, preferences);

        // A restart fills the empty buckets; what was in the others stays.
        if (file != "save0.dat")
        {
            foreach ((string before, string after) in board.Split(' ').Zip(boardAfter.Split(' ')))
                Assert.True(before == "-" || before == after, $"the board was {board}, and is {boardAfter}");
        }
    }

    private static TheoryData<string, string, string> Table(params (string File, string Report)[] files)
    {
        var cases = new TheoryData<string, string, string>();
        foreach ((string file, string report) in files)
        {
            foreach (string damage in (string[])["emptied", "cut", "noise"])
                cases.Add(file, report, damage);
        }

        return cases;
    }

    private static void Damage(string path, string how)
    {
        byte[] bytes = File.ReadAllBytes(path);
        byte[] damaged = how switch
        {
            "emptied" => [],
            "cut" => bytes[..(bytes.Length / 2)],
            _ => new byte[bytes.Length],
        };
        if (how == "noise")
            new Random(bytes.Length).NextBytes(damaged);
        File.WriteAllBytes(path, damaged);
    }

    /// <summary>What each bucket holds.</summary>
    private static string Board() => string.Join(' ', SpawnerTumblix.get_instance_tumblix()!.m_spawning_locations.Select(bucket =>
        bucket.Object.GetInChildren<ItemBase>() is { } item ? $"{item.m_item_type}:{item.m_collection_identifier}:{item.m_item_identifier}" : "-"));

    /// <summary>A game played to the board and closed, with a mark in each store; each case damages a copy.</summary>
    public sealed class PlayedGame : IDisposable
    {
        public PlayedGame()
        {
            string board = "";
            Isolated.Run(Folder, host =>
            {
                BoardGame.Start(host);
                Preferences.SetInt(Mark, 7);
                Orvanta.Core.Save.SaveSystem.Instance.set_int(Mark, 7);
                App.SetMinimised(true);
                App.SetMinimised(false);
                host.Seconds(1);
                board = Board();
                Assert.True(App.Shutdown());
            });
            Board = board;
        }

        public TempFolder Folder { get; } = new();

        /// <summary>What each bucket held.</summary>
        public string Board { get; }

        public void Dispose() => Folder.Dispose();
    }
}
