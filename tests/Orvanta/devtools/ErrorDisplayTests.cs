/*
 * Checks how errors travel from the log to the banner, the log file and the debug page. Start
 * registers an options text and initialises the display; errors then arrive through the loggers,
 * or directly through Raise. Tests tap the banner and compare its texts, counts and file content.
 * Several put an obstacle in place of the log folder, because a failed write must itself appear as
 * one message without stopping the rest.
 */
using System.Globalization;
using Orvanta.Core.EngineInput;
using Orvanta.DevTools;
using Orvanta.Monetization.Ads;
using Tumblix.Content;

namespace Tumblix.Tests;

public class ErrorDisplayTests
{
    private static ErrorDisplay Errors => ErrorDisplay.Instance;
    /// <summary>
    /// Read from disk at each use, so assertions see the latest content; it throws if the file does
    /// not exist.
    /// </summary>
    private static string LogFile => File.ReadAllText(Path.Combine(App.DataFolder, "FileLogs", "VadoRaro.ErrorDisplay.txt"));

    /// <summary>
    /// Of the entries below, the framework error and the engine error are queued. The warning is
    /// ignored, and the whitelisted one goes to the file only.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void ErrorsReachTheFileInEveryBuildAndTheBannerInDebugOnes(bool debug, int queued) => Isolated.Run(host =>
    {
        Start("""{ "Whitelist": [7, "known"] }""", debug);
        OVLogger.log_error("framework");
        OVLogger.log_warning("mild");
        Log.Write(new LogEntry(@"C:\work\A.cs", "(at Assets/B.cs)", LogKind.Error));
        Log.Error("known");
        host.Frames();

        Assert.Equal(queued, Errors.NumMessages);
        // Nothing has been dismissed yet, so this history already includes messages still on show.
        Assert.Equal(queued, Errors.DismissedMessages.Length);
        Assert.Equal(debug, Gui.Controls.Count > 0);
        // Two pieces after splitting mean that the text occurs exactly once.
        Assert.Equal(2, LogFile.Split("]\nframework").Length);
        Assert.Contains("ENGINE: work/A.cs\n\n(at B.cs)\n\n====", LogFile);
        Assert.Contains("WHITELISTED: ENGINE: known", LogFile);
        Assert.DoesNotContain("mild", LogFile);
    });

    [Fact]
    public void TheBannerPagesMinimisesAndDismissesAfterTheDelay() => Isolated.Run(host =>
    {
        Start("""{ "ErrorDismissibleDelay": "1" }""");
        Raise("one", "two", "three");
        host.TapGui("one", "--> 2");
        // The arrows tell how many messages lie on either side: from the second of three, one each
        // way.
        Assert.Equal(["1 <--", "Locked", "--> 1", "X", "-", "two"], Overlay.Texts);
        // The delay of one second, given as text, has not passed, so dismissal is still disabled.
        Assert.False(Overlay.Find("X").Enabled);

        Assert.True(BannerAds.Instance.IsBannerVisible);
        // The error banner ends 168.75 above the bottom edge while the advertisement is visible.
        Assert.Equal(1920 - 168.75f, Overlay.Find("two").Area.YMax);

        Vector2 message = Overlay.Find("two").TapPoint with { X = 500 };
        Assert.False(InputManager.Instance.is_input_valid(message));
        host.TapGui("-");
        Assert.True(InputManager.Instance.is_input_valid(message));

        host.Seconds(1);
        // Tapping Locked releases the view from the chosen message, and it returns to the first.
        // Raising two again then moves that message to the front.
        host.TapGui("-", "two", "Locked");
        Assert.Equal("one", Overlay.Texts[^1]);
        Raise("two");
        host.Seconds(1.1f);
        Assert.Equal("two", Overlay.Texts[^1]);

        host.TapGui("X");
        Assert.Empty(Gui.Controls);
        // The repeat raised the count of two rather than adding an entry, and put it first.
        Assert.Equal([("two", 2), ("one", 1), ("three", 1)], Errors.DismissedMessages.Select(each => (each.Text, each.Count)));
    });

    /// <summary>
    /// No options, unreadable options and values of the wrong type all have to end in the same
    /// defaults.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("[1,")]
    [InlineData("""{ "ErrorDismissibleDelay": true, "Whitelist": "one", "AutoOutputToFile": 0, "ButtonColor": "?" }""")]
    public void ByDefaultOnlyAssertionsCanBeDismissed(string options) => Isolated.Run(host =>
    {
        Start(options);
        Errors.debug_display_error(LogKind.Assert, "assertion", false);
        Raise("one");
        host.Seconds(5);
        Errors.dismiss_all();
        // Even after five seconds dismiss_all removes neither message; the tap below removes just
        // the assertion.
        Assert.Equal(2, Errors.NumMessages);

        host.TapGui("1 <--", "assertion", "one");
        Assert.Equal("one", Assert.Single(Errors.DisplayedMessages).Text);
        Assert.Contains("one", LogFile);
    });

    [Fact]
    public void HiddenDuplicatesAreCounted() => Isolated.Run(_ =>
    {
        Start("""{ "ShowDuplicateMessages": false }""");
        Raise("again", "again");
        Assert.Equal(2, Assert.Single(Errors.DisplayedMessages).Count);
    });

    [Fact]
    public void AMessageAtMidnightTakesItsDateAndTimeFromOneMoment() => Isolated.Run(_ =>
    {
        // One more clock read lands on the following day, so taking date and time from separate
        // reads would give a mismatched pair.
        var lastSecond = new DateTime(2026, 3, 2, 23, 59, 59, DateTimeKind.Utc);
        Clock.Provider = new ClockThatMovesWhenRead(lastSecond);
        var message = new ErrorDisplay.Message(LogKind.Error, "late", false, false);
        Assert.Equal($"{lastSecond:d}_{lastSecond:t}", message.Time);
    });

    /// <summary>The game goes on without its error log, and says so once rather than with every error.</summary>
    [Theory]
    [InlineData("FileLogs", "file", "Failed to write log: {0}/FileLogs/VadoRaro.ErrorDisplay.txt: {0}/FileLogs is a file, not a folder;")]
    [InlineData("FileLogs/VadoRaro.ErrorDisplay.txt", "folder", "Failed to write log: {0}/FileLogs/VadoRaro.ErrorDisplay.txt: it is a folder, not a file;")]
    [InlineData("FileLogs", "read-only folder", "Failed to write log: {0}/FileLogs/VadoRaro.ErrorDisplay.txt: access to the folder {0}/FileLogs is denied;")]
    public void AnUnwritableLogIsReportedOnceInOneLine(string entry, string kind, string expected) => Isolated.Run(host =>
    {
        string path = Path.Combine(App.DataFolder, entry);
        if (kind == "file")
            File.WriteAllText(path, "a file where the folder should be");
        else
            Directory.CreateDirectory(path);
        using Unwritable? readOnly = kind == "read-only folder" ? new Unwritable(path) : null;

        // Root passes through a mode, so the folder is marked immutable instead; the line says so, as no mode would help.
        if (readOnly is not null && Unwritable.Marks)
            expected = "Failed to write log: {0}/FileLogs/VadoRaro.ErrorDisplay.txt: the folder {0}/FileLogs is marked immutable;";
        Start();
        Raise("one", "two");
        Log.Error("three");
        host.Frames();

        // Three errors plus one report of the failed write, although each error tried to reach the
        // file.
        Assert.Equal(4, Errors.NumMessages);
        ErrorDisplay.Message failure = Assert.Single(Errors.DisplayedMessages, message => message.Text.Contains("Failed to write log"));
        string[] lines = failure.Text.Split('\n');
        Assert.Contains(string.Format(CultureInfo.InvariantCulture, expected, App.DataFolder), lines[0]);
        Assert.Equal(["FileLogger::write_entry"], lines[1..]); // the caller's name, as on every line of the framework's logger
    });

    [Fact]
    public void ErrorsFromOtherThreadsIntoAnUnwritableLogFolderAreEachShownAndTheFailureOnce() => Isolated.Run(host =>
    {
        File.WriteAllText(Path.Combine(App.DataFolder, "FileLogs"), "a file where the folder should be");
        Start();
        Parallel.For(0, 20, i => Log.Write(new LogEntry($"thread{i};", "", LogKind.Error)));
        // Messages written on other threads are counted only after the host has run frames.
        host.Frames();

        Assert.Equal(20, Errors.DisplayedMessages.Count(message => message.Text.StartsWith("thread")));
        Assert.Single(Errors.DisplayedMessages, message => message.Text.Contains("Failed to write log"));
    });

    [Fact]
    public void TheLogIsWrittenAgainOnceItCanBeAndAFreshFailureIsReported() => Isolated.Run(_ =>
    {
        string logs = Path.Combine(App.DataFolder, "FileLogs");
        File.WriteAllText(logs, "a file where the folder should be");
        Start();
        // With the obstacle gone the next write succeeds, which also allows a later failure to be
        // reported anew.
        File.Delete(logs);
        Raise("kept");
        Assert.Contains("kept", LogFile);

        Directory.Delete(logs, recursive: true);
        File.WriteAllText(logs, "in the way again");
        Raise("lost");
        Assert.Equal(2, Errors.DisplayedMessages.Count(message => message.Text.Contains("Failed to write log")));
    });

    [Fact]
    public void ErrorsFromOtherThreadsAndFromListenersAreSafe() => Isolated.Run(host =>
    {
        Start();
        Parallel.For(0, 40, i => Log.Write(new LogEntry($"thread{i};", "", LogKind.Error)));
        host.Frames();
        Assert.Equal(40, Errors.NumMessages);
        // Forty-one pieces mean forty entries, so no parallel write was lost or merged.
        Assert.Equal(41, LogFile.Split("ENGINE: thread").Length);

        ErrorDisplay.on_error_enqueue_event += _ => OVLogger.log_error("echo");
        Raise("one");
        // The listener logs from inside the event, which would recurse without end if its own
        // error raised the event again. The total is 40 + 1 + one echo.
        Assert.Equal(42, Errors.NumMessages);
    });

    /// <summary>
    /// Only the last part of a typed path is kept, and a name that leaves nothing usable falls back
    /// to the default file.
    /// </summary>
    [Theory]
    [InlineData("dump.txt", "dump.txt")]
    [InlineData("../escaped.txt", "escaped.txt")]
    [InlineData("/nowhere/absolute.txt", "absolute.txt")]
    [InlineData("..", "VadoRaro.ErrorDisplay.txt")]
    [InlineData("", "VadoRaro.ErrorDisplay.txt")]
    public void ADumpStaysInItsFolder(string typed, string expected) => Isolated.Run(host =>
    {
        // Automatic output is off so that the default file holds nothing but the dump.
        Start("""{ "AutoOutputToFile": false }""");
        Raise("one");
        DebugMenuDisplay.Instance.initialize();
        host.TapGui("[Debug]", "[Vado Raro]", "[ErrorDisplay]", "Save To File");
        InputQueue.Text(typed);
        host.TapGui("Done");

        Assert.Matches(
            "^Current\n={75}\n.+ \\[x1]\none\n\nPrevious\n$", File.ReadAllText($"{Errors.SaveFileDirectory}/{expected}"));
    });

    [Fact]
    public void ThePageGeneratesLogsAndShowsDismissedOnesAgain() => Isolated.Run(host =>
    {
        Start("""{ "ErrorDismissibleDelay": 0 }""");
        DebugMenuDisplay.Instance.initialize();
        host.TapGui("[Debug]", "[Vado Raro]", "[ErrorDisplay]", "[Generate Test Logs]", "Generate Warning", "Generate Exception");
        host.ExpectException("DebugMenuErrorDisplay test exception");
        host.TapGui("X", "[Go Back]", "[Warnings]");
        DebugMenuFunction? page = DebugMenuDisplay.Instance.CurrentMenu;
        // The message is cut to its first 30 characters, which ends it in the middle of a word.
        Assert.Equal("WARNING_00: DebugMenuErrorDisplay test war  [x1]", Assert.Single(page?.FunctionList ?? []).Name);

        host.TapGui(Overlay.Texts.Single(text => text.Contains("WARNING_00")));
        // Choosing a dismissed message closes the menu and puts the full text back on the banner.
        Assert.False(DebugMenuDisplay.Instance.m_menu_open);
        Assert.Contains(Overlay.Texts, text => text.StartsWith("DebugMenuErrorDisplay test warning"));
    });

    /// <summary>Each read of the wall clock is a second later than the one before.</summary>
    private sealed class ClockThatMovesWhenRead(DateTime start) : TimeProvider
    {
        private DateTime now = start;

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow()
        {
            // The first read returns the start itself; the step applies from the second one on.
            DateTime read = now;
            now = now.AddSeconds(1);
            return new DateTimeOffset(read, TimeSpan.Zero);
        }
    }

    private static void Start(string options = "{}", bool debug = true)
    {
        App.IsDebugBuild = debug;
        DevToolsResources.Register();
        // Must come before initialize, which takes its settings from this text.
        Resources.Register("ErrorDisplayOptions", options);
        Errors.initialize();
    }

    /// <summary>
    /// Bypasses the loggers, so messages are counted at once, without waiting for a frame.
    /// </summary>
    private static void Raise(params string[] texts) =>
        Array.ForEach(texts, text => Errors.debug_display_error(LogKind.Error, text, false));
}
