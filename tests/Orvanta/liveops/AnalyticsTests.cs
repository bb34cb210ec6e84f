using System.Globalization;
using System.Text.Json;
using Orvanta.Core;
using Orvanta.Core.Identity;
using Orvanta.LiveOps;
using Orvanta.LiveOps.Metrics;
using Map = System.Collections.Generic.Dictionary<string, object?>;

namespace Tumblix.Tests;

public class AnalyticsTests
{
    [Fact]
    public void EventsReachTheFileInOrderAndNumberingSurvivesARestart()
    {
        using var folder = new TempFolder();
        List<string> userIds = [];
        for (int run = 0; run < 2; run++)
        {
            Isolated.Run(folder, host =>
            {
                MetricsManager.Instance.add_global_event_data("Coins", 5);
                MetricsManager.Instance.track_event("early", new Map { ["Coins"] = 1, ["sequenceID"] = 99, ["Nothing"] = null });
                Start(host);
                userIds.Add(UserIDsManager.Instance.get_user_id("engine_analytics_id"));
                App.Quitting += () => MetricsManager.Instance.track_event("last", null);
                App.Shutdown();
                Orvanta.Core.Save.SaveSystem.Instance.save_state(false);
            });
        }

        JsonElement[] events = Recorded(folder.Path);
        Assert.Equal(["options", "early", "last", "options", "early", "last"], events.Select(Name));
        Assert.Equal(Enumerable.Range(1, 6), events.Select(line => Field(line, "sequenceID").GetInt32()));
        Assert.Equal(5, Field(events[1], "Coins").GetInt32());
        Assert.False(events[1].GetProperty("fields").TryGetProperty("Nothing", out _));
        Assert.NotEmpty(Assert.Single(userIds.Distinct()));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void WithoutConsentOrAServiceThePipelineRunsButNothingIsKept(bool consent, bool startFails) => Isolated.Run(host =>
    {
        Settings.Current = Settings.Current with { AnalyticsStartFails = startFails };
        Start(host, consent);
        if (startFails)
            host.ExpectException("could not start");
        App.Shutdown();

        Assert.True(MetricsManager.Instance.HasStarted);
        Assert.False(File.Exists(Path.Combine(App.DataFolder, AnalyticsService.FileName)));
    });

    // What could not be written waits, and goes before the next events once the file can be written.
    [Fact]
    public void AnUnwritableFileIsReportedOnceAndAFullOneIsSetAside() => Isolated.Run(host =>
    {
        string path = Path.Combine(App.DataFolder, AnalyticsService.FileName);
        Directory.CreateDirectory(path);
        Start(host);
        SendAndWait("lost");
        SendAndWait("lost");
        LogEntry failure = Assert.Single(host.Logged, entry => entry.Message.Contains("could not be written"));
        Assert.Equal($"The analytics events could not be written to {path}: it is a folder, not a file", failure.Message);

        Directory.Delete(path);
        File.WriteAllBytes(path, new byte[3_000_000]);
        SendAndWait("kept");
        Assert.Equal(["options", "lost", "lost", "kept"], Recorded(App.DataFolder).Select(Name));

        void SendAndWait(string name)
        {
            MetricsManager.Instance.track_event(name, new Map { ["Odd"] = float.NaN });
            host.Seconds(6);
        }
    });

    // A start after a game that was killed in a write, or a disk that filled in one, finds the last line cut short. The
    // next line would be glued to it, so the file is kept as it was found, and its whole lines go on.
    [Theory]
    [InlineData("{\"name\":\"cut")]
    [InlineData("\0\0\0\0")]
    public void ALastLineCutShortIsSetAsideAndTheWholeLinesGoOn(string tail) => Isolated.Run(host =>
    {
        string path = Path.Combine(App.DataFolder, AnalyticsService.FileName);
        File.WriteAllText(path + ".damaged", "kept before");
        byte[] found = System.Text.Encoding.UTF8.GetBytes("{\"name\":\"one\"}\n{\"name\":\"two\"}\n" + tail);
        File.WriteAllBytes(path, found);
        Start(host);
        SendAndWait(host, "three");

        Assert.Equal(["one", "two", "options", "three"], Recorded(App.DataFolder).Select(Name));
        Assert.Equal(found, File.ReadAllBytes(path + ".damaged.2"));
        Assert.Equal("kept before", File.ReadAllText(path + ".damaged"));
        LogEntry told = Assert.Single(host.Logged, entry => entry.Message.Contains("cut short"));
        Assert.Equal($"The analytics events in {path} end in a line cut short: the file is kept as {AnalyticsService.FileName}.damaged.2, and its whole lines go on", told.Message);
    });

    // Glued to the torn line, the next would be lost with it: a file cut short that cannot be set aside takes no line, nor
    // does one far larger than any, however it ends, and neither replaces the ".old" one. An append-only mark keeps the
    // file from being renamed; that nothing else is said of it shows that no line and no ".old" was tried.
    [FileFlagsTheory]
    [InlineData("end in a line cut short")]
    [InlineData("are far more than the game keeps")]
    public void AFileThatCannotBeSetAsideTakesNoLine(string found)
    {
        using var folder = new TempFolder();
        string path = folder.File(AnalyticsService.FileName);
        File.WriteAllText(path + ".old", "{\"name\":\"earlier\"}\n");
        if (found.StartsWith("end", StringComparison.Ordinal))
            File.WriteAllText(path, "{\"name\":\"one\"}\n{\"name\":\"cut");
        else
        {
            using FileStream grown = File.Create(path);
            grown.SetLength((3L << 30) - 1);
            grown.Seek(0, SeekOrigin.End);
            grown.WriteByte((byte)'\n');
        }

        byte[] before = Head(path);
        string[] said = [];
        using (new Marked(path, "a"))
        {
            Isolated.Run(folder, host =>
            {
                Start(host);
                SendAndWait(host, "two");
                App.SetMinimised(true);
                said = [.. host.Logged.Select(entry => entry.Message).Where(line => line.Contains(path, StringComparison.Ordinal))];
            });
            Assert.Equal(before, Head(path));
        }

        Assert.Equal([$"The analytics events in {path} {found}, and the file cannot be set aside: it is marked append-only"], said);
        Assert.Equal("{\"name\":\"earlier\"}\n", File.ReadAllText(path + ".old"));

        // Its length and its first bytes, which a sparse file of gigabytes has without taking room.
        static byte[] Head(string file)
        {
            using FileStream stream = File.OpenRead(file);
            byte[] head = new byte[64];
            int read = stream.Read(head);
            return [.. BitConverter.GetBytes(stream.Length), .. head[..read]];
        }
    }

    // Beyond four times the size at which the file becomes the ".old" one, it is none the game grew, however it ends: it
    // is set aside unread, and the earlier ".old" is kept. One within that, grown on where no room could be made, becomes
    // the ".old" one as any full file does. A sparse file takes no room.
    [Theory]
    [InlineData(8L << 20, false)]
    [InlineData((8L << 20) + 1, true)]
    [InlineData(3L << 30, true)]
    public void AFileFarLargerThanAnyIsSetAsideUnreadAndTheOldOneKept(long length, bool farLarger) => Isolated.Run(host =>
    {
        string path = Path.Combine(App.DataFolder, AnalyticsService.FileName);
        File.WriteAllText(path + ".old", "{\"name\":\"earlier\"}\n");
        using (FileStream grown = File.Create(path))
        {
            grown.SetLength(length - 1);
            grown.Seek(0, SeekOrigin.End);
            grown.WriteByte((byte)'\n');
        }

        Start(host);
        SendAndWait(host, "after");

        Assert.Equal(["options", "after"], Recorded(App.DataFolder).Select(Name));
        Assert.Equal(farLarger ? 19 : length, new FileInfo(path + ".old").Length);
        Assert.Equal(farLarger, File.Exists(path + ".damaged"));
        string[] told = [.. host.Logged.Select(entry => entry.Message).Where(line => line.Contains(path, StringComparison.Ordinal))];
        Assert.Equal(farLarger ? [$"The analytics events in {path} are far more than the game keeps: the file is kept as {AnalyticsService.FileName}.damaged, and new events start anew"] : [], told);
        if (farLarger)
            Assert.Equal(length, new FileInfo(path + ".damaged").Length);
    });

    [Fact]
    public void AFileOfNoLineButOneCutShortIsSetAsideWhole() => Isolated.Run(host =>
    {
        string path = Path.Combine(App.DataFolder, AnalyticsService.FileName);
        File.WriteAllText(path, "{\"na");
        Start(host);
        SendAndWait(host, "after");

        Assert.Equal(["options", "after"], Recorded(App.DataFolder).Select(Name));
        Assert.Equal("{\"na", File.ReadAllText(path + ".damaged"));
    });

    // The disk fills in play: what could not be written takes nothing of the file with it, and leaves none where there
    // was none. Once there is room again the events are written on, those refused first, every line whole.
    [SmallDiskTheory]
    [InlineData("{\"name\":\"one\"}\n")]
    [InlineData(null)]
    public void AnAppendThatFindsTheDiskFullLeavesTheFileAsItWas(string? before)
    {
        using var folder = new TempFolder();
        using var disk = new SmallDisk(folder: folder);
        string path = Path.Combine(folder.Path, AnalyticsService.FileName);
        if (before is not null)
            File.WriteAllText(path, before);
        SmallDisk.Fill(folder.Path);
        Isolated.Run(folder, host =>
        {
            Start(host);
            SendAndWait(host, "lost", new string('x', 20_000));
            Assert.Equal(before, File.Exists(path) ? File.ReadAllText(path) : null);
            LogEntry told = Assert.Single(host.Logged, entry => entry.Message.Contains(AnalyticsService.FileName));
            Assert.Equal($"The analytics events could not be written to {path}: its disk is full", told.Message);

            SmallDisk.MakeRoom(folder.Path);
            SendAndWait(host, "kept", new string('x', 20_000));
            Assert.Equal(before is null ? ["options", "lost", "kept"] : ["one", "options", "lost", "kept"], Recorded(App.DataFolder).Select(Name));
        });
    }

    // A device in the file's place, such as the one that is always full, is no file of the game's: nothing is written to
    // it, and it is told as a folder in its place is.
    [Fact]
    public void AnAppendToADeviceIsToldInTheGamesWords() => Isolated.Run(host =>
    {
        string path = Path.Combine(App.DataFolder, AnalyticsService.FileName);
        File.CreateSymbolicLink(path, "/dev/full");
        Start(host);
        SendAndWait(host, "lost");

        LogEntry told = Assert.Single(host.Logged, entry => entry.Message.Contains("could not be written"));
        Assert.Equal($"The analytics events could not be written to {path}: it is a device, not a file", told.Message);
    });

    [Fact]
    public void ABatchIsSentWhenFullOrAboutToGrowTooLong() => Isolated.Run(host =>
    {
        Start(host);
        var batch = new MetricBatchEvent("taps", "data", max_batch_count: 3, max_batch_length: 10);
        foreach (string text in new[] { "a", "b", "c", "long", "longer", "d" })
            batch.add_batch_data(text);
        AnalyticsService.Flush();

        var sent = Recorded(App.DataFolder).Skip(1).Select(line => Field(line, "data").GetString());
        Assert.Equal(["[a,b,c]", "[long]", "[longer,d]"], sent);
    });

    [Theory]
    [InlineData("USD", 19.99, 1999)]
    [InlineData("JPY", 120.0, 120)]
    [InlineData("USD", 199, 199)]
    [InlineData("USD", 1.99f, 2)]
    [InlineData("USD", null, 0)]
    public void APurchaseIsRecordedWithItsPriceInMinorUnits(string code, object? amount, long expected) => Isolated.Run(host =>
    {
        Start(host);
        var price = new Map { ["realCurrencyType"] = code, ["realCurrencyAmount"] = amount };
        List<object?> items = [new Map(), new Map { ["item"] = CloudAnalyticsUtilities.construct_item("Balls", "pack", 50) }];
        MetricsManager.Instance.track_event("transaction", new Map
        {
            ["transactionType"] = "PURCHASE",
            ["productsSpent"] = new Map { ["realCurrency"] = price },
            ["productsReceived"] = new Map { ["items"] = items },
        });
        AnalyticsService.Flush();

        JsonElement purchase = Recorded(App.DataFolder)[^1];
        Assert.Equal(2, Field(purchase, "transactionType").GetInt32());
        Assert.Equal(expected, Field(purchase, "spent").GetProperty("realCurrency").GetProperty("amount").GetInt64());
        JsonElement received = Field(purchase, "received").GetProperty("items");
        Assert.Equal("""[{"name":"Balls","type":"pack","amount":50}]""", received.ToString());
        Assert.Single(items);
    });

    [Fact]
    public void ACustomEventLeavesOutNullsAndUnsuitableKindsAndNamesThemTheSameInEveryCulture() => Isolated.Run(host =>
    {
        var log = new LoggedMessages();
        CultureInfo before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            CustomEvent custom = CloudAnalyticsUtilities.convert_data_to_custom_event("level", new Map { ["n"] = 2, ["rate"] = 1.5m, ["none"] = null })!;
            Assert.Equal(["n"], custom.Parameters.Keys);
            string[] logged = log.Take();
            Assert.Contains(logged, line => line.EndsWith("but it contains 1.5. Excluding parameter from event", StringComparison.Ordinal));
            Assert.Contains(logged, line => line.EndsWith("Value for key: none is null, Cloud does not allow null values!", StringComparison.Ordinal));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    });

    [Fact]
    public void RawRemoteValuesKeepTheirKinds() => Isolated.Run(_ =>
    {
        List<string> warnings = [];
        OVLogger.on_log_event += entry => warnings.Add(entry.Message);

        Cloud.Instance.load_rcvs("""{"a": 1, "b": 1.0, "c": null, "d": "x", "e": true}""");

        var kinds = Cloud.Instance.RemoteConfigRegistry.get_all_values().Select(element => element.type_as_string());
        Assert.Equal(["Int", "Float", "String", "Bool"], kinds);
        Assert.Contains("\"c\" is of type Null", Assert.Single(warnings));
    });

    private static void SendAndWait(TestHost host, string name, string text = "")
    {
        MetricsManager.Instance.track_event(name, new Map { ["Text"] = text });
        host.Seconds(6);
    }

    private static void Start(TestHost host, bool consent = true)
    {
        Orvanta.Core.Save.SaveSystem.Instance.initialize();
        UserIDsManager.Instance.initialize();
        SessionManager.Instance.initialize();
        Task start = Cloud.Instance.init_analytics("production", consent);
        Assert.False(start.IsCompleted);
        host.Until(() => start.IsCompletedSuccessfully);
    }

    private static JsonElement[] Recorded(string folder) =>
        [.. File.ReadLines(Path.Combine(folder, AnalyticsService.FileName)).Select(line => JsonElement.Parse(line))];

    private static string? Name(JsonElement line) => line.GetProperty("name").GetString();

    private static JsonElement Field(JsonElement line, string key) => line.GetProperty("fields").GetProperty(key);
}
