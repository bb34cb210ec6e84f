/*
 * Checks how Settings.Load answers a settings file, good or bad. Each test writes a file into a
 * temporary folder of its own, loads that folder, and looks at the result. Refusals must arrive as
 * a JsonException whose message is compared with the expected words, since that text is what the
 * player has to go by. The cases cover unknown, repeated and mistyped settings, broken JSON, wrong
 * encoding and excessive size, and the last test covers a file that is accepted.
 */
using System.Text.Json;

namespace Tumblix.Tests;

/// <summary>A settings file the game cannot use is told in the game's words: the setting, and what it takes.</summary>
public class SettingsFileTests
{
    /// <summary>
    /// Kept in the order in which the message for an unknown setting lists them. It must stay a
    /// constant to be usable in the attributes below, and the separator must stay a comma and a
    /// space, because another test splits on it.
    /// </summary>
    private const string Names =
        "EncryptionKey, SavePassword, GrantPermissions, Network, HasAdvertiserId, ConsentApiKey, Consent, AnalyticsStartFails, StoreStart, Ads";

    /// <summary>
    /// Names match in any case, and the message gives the declared spelling, so network and NETWORK
    /// are one setting set twice. A choice is taken by a single name only: 2, "2" and "Normal,
    /// NoFill" are all refused. A refused value longer than 40 characters is cut to 37 and three
    /// dots, as with the number of 43 digits. Lines and characters count from 1: the unfinished
    /// text is 13 characters long, so it goes wrong at character 14.
    /// </summary>
    [Theory]
    [InlineData("{ \"NoSuchProperty\": 1 }", "there is no setting NoSuchProperty: the settings are " + Names)]
    [InlineData("{ \"EncryptionKey\": 5 }", "EncryptionKey takes a text in quotes, not 5")]
    [InlineData("{ \"SavePassword\": null }", "SavePassword takes a text in quotes, not null")]
    [InlineData("{ \"ConsentApiKey\": [\"a\"] }", "ConsentApiKey takes a text in quotes, not [\"a\"]")]
    [InlineData("{ \"GrantPermissions\": \"yes\" }", "GrantPermissions takes true or false, not \"yes\"")]
    [InlineData("{ \"HasAdvertiserId\": 1 }", "HasAdvertiserId takes true or false, not 1")]
    [InlineData("{ \"analyticsStartFails\": \"true\" }", "AnalyticsStartFails takes true or false, not \"true\"")]
    [InlineData("{ \"Network\": \"Sometimes\" }", "Network takes one of Auto, Online, Offline, not \"Sometimes\"")]
    [InlineData("{ \"Network\": 2 }", "Network takes one of Auto, Online, Offline, not 2")]
    [InlineData("{ \"Network\": \"2\" }", "Network takes one of Auto, Online, Offline, not \"2\"")]
    [InlineData("{ \"Consent\": \"Always\" }", "Consent takes one of Required, NotRequired, NeverReady, Fails, not \"Always\"")]
    [InlineData("{ \"StoreStart\": {} }", "StoreStart takes one of Success, PurchasingUnavailable, NoProductsAvailable, AppNotKnown, EmptyProductList, not {}")]
    [InlineData("{ \"Ads\": \"Normal, NoFill\" }", "Ads takes one of Normal, NoFill, ShowFailure, ZeroReward, NoRewardRecord, not \"Normal, NoFill\"")]
    [InlineData("{ \"ConsentApiKey\": \"" + "0123456789012345678901234567890123456789\", \"Ads\": 1234567890123456789012345678901234567890123 }",
        "Ads takes one of Normal, NoFill, ShowFailure, ZeroReward, NoRewardRecord, not 1234567890123456789012345678901234567...")]
    [InlineData("{ \"Network\": \"Offline\", \"Network\": \"Online\" }", "Network is set more than once: keep only the one you mean")]
    [InlineData("{ \"network\": \"Offline\", \"Ads\": \"NoFill\", \"NETWORK\": \"Online\" }", "Network is set more than once: keep only the one you mean")]
    [InlineData("{ \"Network\": ", "it is not valid JSON: it goes wrong at line 1, character 14")]
    [InlineData("{\n  \"Network\": \"Offline\"\n  \"Ads\": \"NoFill\"\n}", "it is not valid JSON: it goes wrong at line 3, character 3")]
    [InlineData("{ \"Network\": \"Offline\", }", "it is not valid JSON: it goes wrong at line 1, character 25")]
    [InlineData("[ { \"Network\": \"Offline\" } ]", "it must hold one JSON object of settings, such as { \"Network\": \"Offline\" }")]
    [InlineData("null", "it must hold one JSON object of settings, such as { \"Network\": \"Offline\" }")]
    [InlineData(" \n", "it is empty: write {} in it for the defaults, or remove it")]
    public void ASettingThatCannotBeUsedIsNamedWithWhatItTakes(string json, string expected)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(Settings.FileName), json);

        // Assert.Throws accepts the exact type only, so the JSON reader's own subclass of
        // JsonException, let through unchanged, would fail here.
        Assert.Equal(expected, Assert.Throws<JsonException>(() => Settings.Load(folder.Path)).Message);
    }

    /// <summary>Every setting, whatever it holds, refuses a value of no kind it takes in words of its own.</summary>
    [Fact]
    public void EverySettingNamesWhatItTakes()
    {
        using var folder = new TempFolder();
        string[] names = Names.Split(", ");
        // Ties the list to the public properties of Settings, sorted on both sides so that order
        // does not count. A property added without its name in the list fails here, and so cannot
        // escape the loop below.
        Assert.Equal(names.Order(), typeof(Settings).GetProperties(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public).Select(property => property.Name).Order());
        foreach (string name in names)
        {
            // An empty array is neither a text, a truth value nor a name, so one bad value serves
            // for every setting.
            File.WriteAllText(folder.File(Settings.FileName), $"{{ \"{name}\": [] }}");
            string message = Assert.Throws<JsonException>(() => Settings.Load(folder.Path)).Message;
            Assert.StartsWith($"{name} takes ", message);
            Assert.EndsWith(", not []", message);
        }
    }

    // Read as UTF-8, such bytes would become another character: a key that stores nothing the player's files were
    // written with, or a setting named wrongly.
    [Theory]
    [InlineData("{ \"SavePassword\": \"q4ts", "\" }")]
    [InlineData("{ \"Network\": \"Offline", "\" }")]
    public void BytesThatAreNotUTF8AreRefusedAsSuch(string head, string tail)
    {
        using var folder = new TempFolder();
        // In UTF-8 the byte 0xE9 opens a sequence of three, but a quote follows it, which cannot
        // continue one. It is put in as a raw byte because encoding a string would give valid
        // UTF-8.
        File.WriteAllBytes(folder.File(Settings.FileName), [.. System.Text.Encoding.UTF8.GetBytes(head), 0xE9, .. System.Text.Encoding.UTF8.GetBytes(tail)]);

        Assert.Equal("it is not in UTF-8, the text encoding the game reads: save it as UTF-8",
            Assert.Throws<JsonException>(() => Settings.Load(folder.Path)).Message);
    }

    // Far larger than any settings file: refused unread, in the memory of any start, where reading it whole would take
    // its size, or fail in the runtime's words.
    [Theory]
    [InlineData(StoredFile.LargestDefault + 1)]
    [InlineData(3L << 30)]
    public void ASettingsFileFarLargerThanAnyIsRefusedUnread(long size)
    {
        using var folder = new TempFolder();
        // SetLength gives the file its size without any content being written here. The larger
        // case, 3,221,225,472 bytes, is also more than an int can count. The file must be closed
        // before Load opens it.
        using (FileStream grown = File.Create(folder.File(Settings.FileName)))
            grown.SetLength(size);

        // The counter covers this thread only, so tests running beside this one do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        string message = Assert.Throws<JsonException>(() => Settings.Load(folder.Path)).Message;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal("it is far larger than any settings file: keep in it only the settings you mean", message);
        // The 262,144 bytes leave room for the exception and its message, but not for the content
        // of either file.
        Assert.InRange(allocated, 0, 256 * 1024);
    }

    [Fact]
    public void SettingsInAnyCaseWithCommentsAreRead()
    {
        using var folder = new TempFolder();
        // The comment, the setting names and the values OFFLINE and noFill all differ from strict
        // JSON or the declared spelling, and each must still be read.
        File.WriteAllText(folder.File(Settings.FileName), "{\n  // offline for the train\n  \"network\": \"OFFLINE\", \"grantPermissions\": false, \"ads\": \"noFill\"\n}");

        Settings settings = Settings.Load(folder.Path);
        Assert.Equal((NetworkMode.Offline, false, Tumblix.Platform.Ads.AdOutcome.NoFill), (settings.Network, settings.GrantPermissions, settings.Ads));
    }
}
