/*
 * Plays scripted sessions on a simulated device and checks the analytics file they leave in a
 * temporary data folder. A script goes through ScriptRunner, and the file is then read back as one
 * JSON document a line. Describe turns the events of interest into short strings that can be
 * compared with a written list, using Name, Field and Text to reach into each line. The second
 * test blocks the file and checks that play and the save at quit carry on.
 */
using System.Text.Json;
using Tumblix.Playtest;

namespace Tumblix.Tests;

/// <summary>What a played session leaves in the analytics file of the data folder.</summary>
public class PlayedAnalyticsTests
{
    /// <summary>A returning player online: a drop that levels up, a bought pack of bucks, a free-balls video, a quit.</summary>
    private const string Session = """
        network online
        store GameBase::number_of_runs 3
        store HelpTipsEnabled "False"
        store scene0::m_current_xp 9.9
        wait 2
        tap Accept
        wait 2
        tap WelcomePlayButton
        wait 1
        tap -4 11
        wait 5
        tap AchievementButton
        wait 1.5
        key back
        wait 1.5
        tap Shop
        wait 1.5
        tap StoreTab
        wait 1
        tap 5TumblixBucks
        wait 2
        tap SystemDialog/Frame/Top/Buy
        wait 3
        tap BallsTab
        wait 1
        tap FREEConsumables
        until text Collect 40
        tap AdCollectButton
        wait 2
        quit
        """;

    /// <summary>
    /// The device has to be disposed before the file is read, so the inner using block ends right
    /// after the script. A null from Run is what both tests take as a script that ran through.
    /// </summary>
    [Fact]
    public void APlayedSessionLeavesItsEventsInOrderOptionsFirst()
    {
        using var folder = new TempFolder();
        using (var device = new Device(folder.Path, 1))
            Assert.Null(new ScriptRunner(device, folder.File("shots"), TextWriter.Null).Run("session", new StringReader(Session)));

        // Each line is parsed separately, so one malformed or empty line fails the test here,
        // before anything is compared.
        JsonElement[] events = [.. File.ReadLines(folder.File(AnalyticsService.FileName)).Select(line => JsonElement.Parse(line))];

        JsonElement options = events[0];
        // The options event must be the very first line, and it takes sequence number 1.
        Assert.Equal(("options", "PlayerMetrics", "Set", "Client", "1.1", 1), (Name(options), Text(options, "option"),
            Text(options, "action"), Text(options, "optionType"), Text(options, "firstRunVersion"), Field(options, "sequenceID").GetInt32()));
        // Thirty-six lower-case hex digits and dashes are the length of a GUID in its hyphenated
        // form. The value differs between installs, so only its shape is checked.
        Assert.Matches("^[0-9a-f-]{36}$", Text(options, "installID"));

        // Each event the game sends is numbered on from the last; the service's own kinds carry their own fields.
        int[] numbers = [.. events.Where(line => Kind(line) == "custom").Select(line => Field(line, "sequenceID").GetInt32())];
        // Sorted equals unsorted, and below no number occurs twice, so together the numbers
        // strictly rise. Gaps are allowed: 1, 2, 4 passes, while 1, 2, 2 and 2, 1 fail.
        Assert.Equal(numbers.Order(), numbers);
        Assert.Equal(numbers.Length, numbers.Distinct().Count());
        Assert.All(events, line => Assert.StartsWith("playerid.", line.GetProperty("externalUserId").GetString()));

        // These strings must match Describe letter for letter. The transaction line, for example,
        // joins the currency code USD, the amount 99, the item id, and the name and amount of the
        // first virtual currency received, Bucks and 5.
        string[] expected =
        [
            "Progression.LevelUp CurrentLevelBallsDropped=1",
            "UI.ButtonPressed AchievementsButton Popup",
            "UI.ButtonPressed ShopButton HUD",
            // A purchase is counted once its goods are granted and kept.
            "Resources.TumblixBucks.Earned IAP 5",
            "transaction USD 99 tumblix.bucks.5 Bucks 5",
            "UI.ButtonPressed FreeBallsButton ShopScreen",
            "adRequest IncentVideo Succeeded free_balls",
            "adImpression REWARDED",
            "adClose IncentVideo free_balls",
            "Progression.LevelProgress Quit",
            "Progression.SessionEnd Quit",
        ];
        // OfType drops the nulls that Describe returns for events it ignores. A level-up's
        // AdditionalData is JSON held in a string, so Describe parses it a second time.
        string[] described = [.. events.Select(Describe).OfType<string>()];
        // Described events outside the list are skipped and repeats count at their first place, so
        // extra presses do no harm. A missing event, or two whose first occurrences are swapped,
        // still fails.
        Assert.Equal(expected, described.Where(line => expected.Contains(line)).Distinct());
        // This comparison is unfiltered: the two quit events must be the last described ones, with
        // no button press or ad event after them.
        Assert.Equal(expected[^2..], described[^2..]);
        // The level-up comes before the first button press, so each press must already carry level
        // 2. It is compared as text because the field holds a string.
        Assert.All(events.Where(line => Name(line) == "UI.ButtonPressed"), line => Assert.Equal("2", Text(line, "PlayerLevel")));
    }

    [Fact]
    public void AnAnalyticsFileThatCannotBeWrittenKeepsNothingFromPlayOrTheSaveAtQuit()
    {
        using var folder = new TempFolder();
        // A directory already sits at the file's path, so opening that path as a file fails for
        // the whole session.
        Directory.CreateDirectory(folder.File(AnalyticsService.FileName));
        using var device = new Device(folder.Path, 1);
        // Pause and quit are both in the script, with a drop before each. The last line looks at
        // the saved ball count after the quit, so it fails if the blocked analytics file kept the
        // save from happening.
        const string Play = """
            store GameBase::number_of_runs 3
            wait 2
            tap WelcomePlayButton
            wait 1
            tap 0 11
            wait 6
            pause
            resume
            wait 1
            tap 0 11
            wait 3
            quit
            expect saved scene0::m_current_consumable_count 38
            """;

        Assert.Null(new ScriptRunner(device, folder.File("shots"), TextWriter.Null).Run("unwritable", new StringReader(Play)));
        Assert.Empty(device.Exceptions);
        // The directory must still be there and empty, so nothing was written inside it in place
        // of the file.
        Assert.Empty(Directory.GetFileSystemEntries(folder.File(AnalyticsService.FileName)));
    }

    /// <summary>The parts of an event that the session decides, or null for the events it does not look at.</summary>
    private static string? Describe(JsonElement line) => Name(line) switch
    {
        "Progression.LevelUp" => "Progression.LevelUp CurrentLevelBallsDropped="
            + JsonElement.Parse(Text(line, "AdditionalData")).GetProperty("CurrentLevelBallsDropped").GetInt64(),
        "UI.ButtonPressed" => $"UI.ButtonPressed {Text(line, "ButtonName")} {Text(line, "Location")}",
        "transaction" => $"transaction {Field(line, "spent").GetProperty("realCurrency").GetProperty("code")} "
            + $"{Field(line, "spent").GetProperty("realCurrency").GetProperty("amount")} {Text(line, "storeItemSkuId")} "
            + $"{Field(line, "received").GetProperty("virtualCurrencies")[0].GetProperty("name")} "
            + $"{Field(line, "received").GetProperty("virtualCurrencies")[0].GetProperty("amount")}",
        "Resources.TumblixBucks.Earned" => $"Resources.TumblixBucks.Earned {Text(line, "Source")} {Field(line, "Amount")}",
        "adRequest" when Text(line, "adType") == "IncentVideo" =>
            $"adRequest IncentVideo {Text(line, "adStatus")} {Text(line, "uiLocation")}",
        "adImpression" when Field(line, "placementType").GetInt32() == (int)AdPlacementType.REWARDED => "adImpression REWARDED",
        "adClose" when Text(line, "adType") == "IncentVideo" => $"adClose IncentVideo {Text(line, "uiLocation")}",
        "Progression.LevelProgress" or "Progression.SessionEnd" => $"{Name(line)} {Text(line, "Type")}",
        _ => null,
    };

    private static string? Kind(JsonElement line) => line.GetProperty("kind").GetString();

    private static string? Name(JsonElement line) => line.GetProperty("name").GetString();

    /// <summary>
    /// GetProperty throws when the key is absent, so a renamed or missing field fails the test
    /// instead of passing as a blank.
    /// </summary>
    private static JsonElement Field(JsonElement line, string key) => line.GetProperty("fields").GetProperty(key);

    /// <summary>
    /// Only a JSON null becomes an empty string. A number or an object makes GetString throw, so
    /// numeric fields are read through Field.
    /// </summary>
    private static string Text(JsonElement line, string key) => Field(line, key).GetString() ?? "";
}
