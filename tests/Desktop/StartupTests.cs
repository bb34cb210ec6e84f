using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Tumblix.Tests;

public partial class StartupTests
{
    private const string NoDisplay = "no display";
    private const string FrameLogColumns =
        "frame\tat_ms\tlength_ms\tupdates\tupdate_ms\tcapture_ms\tpaint_ms\tpresent_ms\tjit_ms\tgc0\tgc1\tgc2\topened";

    [Theory]
    [InlineData("--fast", "{}", "unknown option --fast")]
    [InlineData("--network", "{}", "--network needs a value")]
    [InlineData("--network sometimes", "{}", "auto, online or offline")]
    [InlineData("--frame-log", "{}", "--frame-log needs a value")]
    [InlineData("--frame-log settings.json/frames.tsv", "{}", "settings.json is a file, not a folder")]
    [InlineData("--frame-log .", "{}", "it is a folder, not a file")]
    [InlineData("", "{ \"Network\": ", "settings.json cannot be used")]
    [InlineData("--data-dir settings.json/below", "{}", "settings.json is a file, not a folder; choose another with --data-dir")]
    [InlineData("--data-dir settings.json", "{}", "settings.json cannot be used: it is a file, not a folder")]
    [InlineData("", "{ \"EncryptionKey\": \"\" }", "EncryptionKey cannot key the cipher")]
    [InlineData("", "{ \"SavePassword\": \"\\u0000q4\" }", "SavePassword cannot key the cipher")]
    [InlineData("", "{}", NoDisplay)]
    [InlineData("--network OFFLINE", "{ \"Network\": \"ONLINE\" }", NoDisplay)]
    public void BadInputGivesOneLineAndChangesNothing(string options, string settings, string expected)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(Settings.FileName), settings);

        Assert.Contains(expected, Refusal(folder, options, expected));
        Assert.Equal(settings, File.ReadAllText(folder.File(Settings.FileName)));
        Assert.Equal([Settings.FileName], new DirectoryInfo(folder.Path).GetFiles().Select(file => file.Name));
    }

    // A pipe that nothing writes to would hold the start at its opening, unseen, and with it the quit that a signal asks
    // for. Whatever stands in a file's place is named, and a file of the player's progress that cannot be kept refuses
    // the start, as a folder does. Any other file is named once, while play goes on and when the quit tries it again.
    [Theory]
    [InlineData("settings.json", "folder", "settings.json cannot be used: it is a folder")]
    [InlineData("settings.json", "pipe", "settings.json cannot be used: it is a pipe, not a file")]
    [InlineData("settings.json", "socket", "settings.json cannot be used: it is a socket, not a file")]
    [InlineData("settings.json", "device", "settings.json cannot be used: it is a device, not a file")]
    [InlineData("running.lock", "folder", "the lock ")]
    [InlineData("running.lock", "pipe", "running.lock is a pipe, not a file: remove it, or use another data folder")]
    [InlineData("preferences.dat", "pipe", "the game cannot save its progress, as {0}/preferences.dat is a pipe, not a file: move it away, or use another data folder")]
    [InlineData("OVSystemData.sav", "socket", "the game cannot save its progress, as {0}/OVSystemData.sav is a socket, not a file: move it away, or use another data folder")]
    [InlineData("save0.dat", "device", "the game cannot save its progress, as {0}/save0.dat is a device, not a file: move it away, or use another data folder")]
    [InlineData("analytics.jsonl", "pipe", "The analytics events could not be written to {0}/analytics.jsonl: it is a pipe, not a file", true)]
    public void WhatStandsInAFilesPlaceIsNamedInOneLine(string file, string kind, string expected, bool playedOn = false)
    {
        using var folder = new TempFolder();
        using var standing = new NoFile(folder.File(file), kind);
        expected = string.Format(CultureInfo.InvariantCulture, expected, folder.Path);

        if (playedOn)
        {
            string[] lines = PlaySilently(folder, until: heard => heard.Any(line => line.Contains(expected, StringComparison.Ordinal)));
            Assert.Contains(expected, Assert.Single(lines, line => line.Contains(file, StringComparison.Ordinal)));
        }
        else
        {
            Assert.Contains(expected, Refusal(folder, "", expected));
            Assert.Equal([file], new DirectoryInfo(folder.Path).GetFileSystemInfos().Select(entry => entry.Name));
        }

        Assert.Equal(kind, NoFile.KindAt(folder.File(file)));
    }

    /// <summary>The game reads its settings as UTF-8, with or without the mark some editors put first.</summary>
    [Theory]
    [InlineData("FFFE", "utf-16", "it is in a text encoding the game does not read: save it as UTF-8")]
    [InlineData("FEFF", "utf-16BE", "it is in a text encoding the game does not read: save it as UTF-8")]
    [InlineData("FFFE", "utf-8", "it is in a text encoding the game does not read: save it as UTF-8")]
    [InlineData("EFBBBF", "utf-8", NoDisplay)]
    public void ASettingsFileInAnotherEncodingIsNamedAsSuch(string mark, string encoding, string expected)
    {
        using var folder = new TempFolder();
        byte[] settings = [.. Convert.FromHexString(mark), .. Encoding.GetEncoding(encoding).GetBytes("{ \"Network\": \"Offline\" }")];
        File.WriteAllBytes(folder.File(Settings.FileName), settings);

        Assert.Contains(expected, Refusal(folder, "", expected));
        Assert.Equal(settings, File.ReadAllBytes(folder.File(Settings.FileName)));
    }

    /// <summary>
    /// A lock may be held by another copy, so the game never takes it over. Modes do not stop root, for whom the entry is
    /// marked instead: that case has its own advice.
    /// </summary>
    [FileModesTheory]
    [InlineData("", "the data folder {0} cannot be used: access to it is denied; make it writable, or choose another with --data-dir")]
    [InlineData("running.lock", "the lock {0}/running.lock cannot be written: if no other copy of the game is using this data folder, make the file writable or remove it")]
    public void AReadOnlyDataFolderOrLockIsNamedWithWhatToDo(string entry, string expected)
    {
        using var folder = new TempFolder();
        if (entry != "")
            File.WriteAllText(folder.File(entry), "kept");
        using (new Unwritable(folder.File(entry)))
            Assert.Equal($"Tumblix: {string.Format(CultureInfo.InvariantCulture, expected, folder.Path)}", Refusal(folder, "", expected));

        Assert.Equal(entry == "" ? [] : [entry], new DirectoryInfo(folder.Path).GetFileSystemInfos().Select(each => each.Name));
        if (entry != "")
            Assert.Equal("kept", File.ReadAllText(folder.File(entry)));
    }

    // A mark keeps out even the owner, whatever the mode, until it is cleared, and each system clears it with its own
    // command. New files can still be made in an append-only folder: a game that started there would leave its
    // temporary files and keep nothing it played.
    [FileFlagsTheory]
    [InlineData("", "a", "the game cannot save its progress, as the data folder {0} is marked append-only: clear that mark (chattr -a), or use another data folder")]
    [InlineData("", "i", "the game cannot save its progress, as the data folder {0} is marked immutable: clear that mark (chattr -i), or use another data folder")]
    [InlineData("running.lock", "i", "the lock {0}/running.lock is marked immutable: clear that mark (chattr -i), or use another data folder")]
    [InlineData("running.lock", "a", "the lock {0}/running.lock is marked append-only: clear that mark (chattr -a), or use another data folder")]
    [InlineData("save0.dat", "a", "the game cannot save its progress, as {0}/save0.dat is marked append-only: clear that mark (chattr -a), or use another data folder")]
    [InlineData("OVSystemData.sav", "ia", "the game cannot save its progress, as {0}/OVSystemData.sav is marked immutable or append-only: clear that mark (chattr -i -a), or use another data folder")]
    public void AMarkedDataFolderOrFileIsNamedWithTheMarkAndNothingIsLeft(string entry, string flags, string expected)
    {
        using var folder = new TempFolder();
        if (entry != "")
            File.WriteAllText(folder.File(entry), "kept");
        string before = Listing(folder.Path);
        using (new Marked(folder.File(entry), flags))
            Assert.Equal($"Tumblix: {string.Format(CultureInfo.InvariantCulture, expected, folder.Path)}", Refusal(folder, "", expected));

        Assert.Equal(before, Listing(folder.Path));
    }

    // The mark that counts is that of the folder where the game's files are made: the one a link leads to, or for a data
    // folder still to be made, the folder above it.
    [FileFlagsTheory]
    [InlineData("link", "a", "the game cannot save its progress, as the data folder {0} is marked append-only: clear that mark (chattr -a), or use another data folder")]
    [InlineData("missing", "i", "the data folder {0} cannot be used: the folder {1} is marked immutable; clear that mark (chattr -i), or choose another with --data-dir")]
    public void AMarkOnTheFolderThatTheDataFolderLeadsToIsNamed(string way, string flags, string expected)
    {
        using var target = new TempFolder();
        using var above = new TempFolder();
        string data = above.File("data");
        if (way == "link")
            Directory.CreateSymbolicLink(data, target.Path);
        string before = Listing(above.Path) + Listing(target.Path);
        using (new Marked(way == "link" ? target.Path : above.Path, flags))
        {
            Assert.Equal($"Tumblix: {string.Format(CultureInfo.InvariantCulture, expected, data, above.Path)}",
                Refusal(target, $"--data-dir {data}", expected));
        }

        Assert.Equal(before, Listing(above.Path) + Listing(target.Path));
    }

    // Mode 000 keeps out the file's owner, though not root. A game that started would play on what it could read and
    // replace the file at its first save.
    [FileModesTheory]
    [InlineData("preferences.dat")]
    [InlineData("OVSystemData.sav")]
    [InlineData("save0.dat")]
    public void AProgressFileThatCannotBeReadIsNamedAndTheFolderLeftAsItWas(string file)
    {
        using var folder = new TempFolder();
        FillAsPlayed(folder, file);
        string before = Listing(folder.Path);
        string path = folder.File(file);
        string refusal;
        using (new Unreadable(path))
            refusal = Refusal(folder, "", "cannot read");

        Assert.Equal($"Tumblix: the game cannot read the progress kept in {path}: make that file readable, or use another data folder", refusal);
        Assert.Equal(before, Listing(folder.Path));
    }

    [Fact]
    public void ASecondCopyIsTurnedAway()
    {
        using var folder = new TempFolder();
        using FileStream firstCopy = File.Open(folder.File("running.lock"), FileMode.Create, FileAccess.Write, FileShare.None);

        Assert.Contains("already running", Refusal(folder, "", "already running"));
    }

    // The folder holds what a played game leaves, the backup that a start would fall back on too, and the folder in the
    // way holds a file of its own. A damaged file that can be replaced is no reason to refuse: that start goes on, and
    // stops here only for want of a display. Unwritable makes a file immutable only for root; for anyone else it is
    // read-only by its mode, which a rename still replaces, and so is no reason to refuse either.
    [Theory]
    [InlineData("preferences.dat", "folder")]
    [InlineData("OVSystemData.sav", "folder")]
    [InlineData("save0.dat", "folder")]
    [InlineData("preferences.dat", "unwritable")]
    [InlineData("OVSystemData.sav", "unwritable")]
    [InlineData("save0.dat", "unwritable")]
    [InlineData("save0.dat.tmp", "unwritable")]
    [InlineData("preferences.dat", "damaged")]
    public void ProgressThatCouldNotBeSavedIsRefusedAndTheFolderLeftAsItWas(string file, string kind)
    {
        using var folder = new TempFolder();
        FillAsPlayed(folder, file);
        if (kind == "folder")
        {
            File.Delete(folder.File(file));
            Directory.CreateDirectory(folder.File(file));
            File.WriteAllText(Path.Combine(folder.File(file), "mine.txt"), "mine");
        }

        using Unwritable? unwritable = kind == "unwritable" ? new Unwritable(folder.File(file)) : null;
        string before = Listing(folder.Path);
        string expected = kind switch
        {
            "folder" => $"Tumblix: the game cannot save its progress, as {folder.File(file)} is a folder: move that folder away, or use another data folder",
            "unwritable" when Unwritable.Marks =>
                $"Tumblix: the game cannot save its progress, as {folder.File(file)} is marked immutable: clear that mark (chattr -i), or use another data folder",
            _ => NoDisplay,
        };

        Assert.Contains(expected, Refusal(folder, "", expected));
        Assert.Equal(before, Listing(folder.Path));
    }

    [Fact]
    public void WithoutASoundDeviceTheGameRunsSilentAndClosesCleanly()
    {
        using var folder = new TempFolder();
        string[] lines = PlaySilently(folder);
        Assert.DoesNotContain(lines, line => line.StartsWith("Exception", StringComparison.Ordinal));
    }

    // The warning about the sound comes while the game is still starting, before its objects are made and anything is
    // loaded. The next start takes the data folder as that quit left it, without a word about it.
    [Fact]
    public void ASignalWhileTheGameStartsClosesItCleanlyOnceItHasStarted()
    {
        using var folder = new TempFolder();
        PlaySilently(folder, whileStarting: true);

        string[] lines = PlaySilently(folder);
        Assert.DoesNotContain(lines, line => line.StartsWith("Exception", StringComparison.Ordinal)
            || line.StartsWith("Error", StringComparison.Ordinal) || line.StartsWith("[error]", StringComparison.Ordinal)
            || line.Contains("damaged", StringComparison.Ordinal));
    }

    [Fact]
    public void TheFrameLogHasALineForEachPictureAndNamesWhatCameIntoSight()
    {
        using var folder = new TempFolder();
        string log = folder.File("frames.tsv");
        using Process process = Start(folder, "--network offline --frame-log frames.tsv", "offscreen", "dummy");
        List<string> errors = Heard(process);

        // A first start's lesson comes over the board.
        Await(process, () => FrameLog(log).Any(line => line.Contains("StartupTutorial", StringComparison.Ordinal)), "the lesson in sight", errors);
        Process.Start("kill", $"-TERM {process.Id}").WaitForExit();
        Assert.True(process.WaitForExit(RealTime.Patience), "the game did not close");

        string[] lines = FrameLog(log);
        Assert.StartsWith("# renderer ", lines[0]);
        Assert.Equal(FrameLogColumns, lines[1]);
        string[][] pictures = [.. lines.Skip(2).Select(line => line.Split('\t'))];
        Assert.True(pictures.Length > 10, $"{pictures.Length} pictures");
        Assert.All(pictures, cells => Assert.Equal(FrameLogColumns.Split('\t').Length, cells.Length));
        Assert.Equal(Enumerable.Range(0, pictures.Length).Select(n => n.ToString(CultureInfo.InvariantCulture)), pictures.Select(cells => cells[0]));
        Assert.Single(pictures, cells => cells[^1].Split(',').Contains("StartupTutorial"));
        Assert.Single(pictures, cells => cells[^1].Split(',').Contains("MainPanel"));
    }

    /// <summary>
    /// Starts the game without a sound device, sends SIGTERM once it has played a second on the board and what
    /// <paramref name="until"/> waits for holds, given what the game wrote to standard error so far, and expects a clean
    /// close. With <paramref name="whileStarting"/>, the
    /// signal comes with the game's warning about the sound instead, while it is still starting.
    /// </summary>
    /// <returns>What the game wrote to standard error.</returns>
    private static string[] PlaySilently(TempFolder folder, Func<string[], bool>? until = null, bool whileStarting = false)
    {
        // Beside the data folder, where it takes none of the room of the folder's disk.
        using var logs = new TempFolder();
        string frameLog = logs.File("frames.tsv");
        using Process process = Start(folder, $"--network offline --frame-log \"{frameLog}\"", "offscreen", "no-such-driver");
        using var warned = new ManualResetEventSlim();
        List<string> errors = Heard(process, line =>
        {
            if (!line.Contains("No sound", StringComparison.Ordinal))
                return;
            warned.Set();
            if (whileStarting)
                Process.Start("kill", $"-TERM {process.Id}")!.WaitForExit();
        });

        if (whileStarting)
        {
            Await(process, () => warned.IsSet, "its warning about the sound", errors);
        }
        else
        {
            Await(process, () => warned.IsSet && PlayedASecondOnTheBoard(frameLog) && (until?.Invoke(Snapshot(errors)) ?? true),
                "a second of play on the board after its warning about the sound", errors);
            Process.Start("kill", $"-TERM {process.Id}").WaitForExit();
        }

        Assert.True(process.WaitForExit(RealTime.Patience), "the game did not close");
        process.WaitForExit(); // Only this one waits for the last lines of standard error.
        Assert.Equal(0, process.ExitCode);
        return Snapshot(errors);
    }

    private static string[] Snapshot(List<string> lines)
    {
        lock (lines)
            return [.. lines];
    }

    /// <summary>
    /// Waits until the game has got where the condition says, however long a busy machine takes, up to
    /// <see cref="RealTime.Patience"/>; fails at once if the game ends before, with what it wrote to standard error.
    /// </summary>
    private static void Await(Process process, Func<bool> reached, string what, List<string> errors)
    {
        for (var waited = Stopwatch.StartNew(); !reached();)
        {
            if (process.WaitForExit(200))
            {
                process.WaitForExit(); // Only this one waits for the last lines of standard error.
                if (reached())
                    return;
                lock (errors)
                    Assert.Fail($"the game ended with status {process.ExitCode} before {what}: {string.Join('\n', errors)}");
            }

            Assert.True(waited.Elapsed < RealTime.Patience, $"the game did not get to {what} in {RealTime.Patience.TotalSeconds:0} s");
        }
    }

    /// <summary>Reads the game's standard error as it comes, line by line, and hands each line to <paramref name="each"/> too.</summary>
    /// <returns>The lines so far; lock it.</returns>
    private static List<string> Heard(Process process, Action<string>? each = null)
    {
        List<string> lines = [];
        process.ErrorDataReceived += (_, line) =>
        {
            lock (lines)
                lines.Add(line.Data ?? "");
            each?.Invoke(line.Data ?? "");
        };
        process.BeginErrorReadLine();
        return lines;
    }

    /// <summary>
    /// Whether the frame log shows the board's panel come into sight and sixty pictures drawn since, a second's at full
    /// speed. The log reaches the disk every second or so.
    /// </summary>
    private static bool PlayedASecondOnTheBoard(string frameLog)
    {
        string[][] pictures = [.. FrameLog(frameLog).Skip(2).Select(line => line.Split('\t'))];
        int board = Array.FindIndex(pictures, cells => cells[^1].Split(',').Contains("MainPanel"));
        return board >= 0 && pictures.Length - board > 60;
    }

    /// <summary>The lines of the frame log so far, which the game may be writing; none before it is made.</summary>
    private static string[] FrameLog(string path)
    {
        if (!File.Exists(path))
            return [];
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>
    /// What a played game leaves, the backup that a start would fall back on too, and the file a test is about, each file
    /// holding its name.
    /// </summary>
    private static void FillAsPlayed(TempFolder folder, string file)
    {
        string[] played = ["preferences.dat", "preferences.bak", "OVSystemData.sav", "save0.dat", "running.lock", "FileLogs/VadoRaro.ErrorDisplay.txt"];
        foreach (string name in played.Append(file).Distinct())
        {
            Directory.CreateDirectory(Path.GetDirectoryName(folder.File(name))!);
            File.WriteAllText(folder.File(name), $"kept {name}");
        }
    }

    /// <summary>Every entry below the folder with its time, and each file's contents.</summary>
    private static string Listing(string folder) => string.Join('\n', new DirectoryInfo(folder)
        .EnumerateFileSystemInfos("*", SearchOption.AllDirectories)
        .OrderBy(entry => entry.FullName, StringComparer.Ordinal)
        .Select(entry => $"{entry.FullName} {entry.LastWriteTimeUtc:O} "
            + (entry is FileInfo ? Convert.ToHexString(File.ReadAllBytes(entry.FullName)) : "folder")))
        + $"\n{Directory.GetLastWriteTimeUtc(folder):O}";

    /// <summary>
    /// Starts the game, which on Linux is killed when the test host ends, so that a host that dies leaves no game running.
    /// The signal comes when the thread that started the game ends, as well as the host: that is a thread of the pool,
    /// whose threads the host keeps, and it waits for the game to end.
    /// </summary>
    private static Process Start(TempFolder folder, string options, string video, string? audio = null)
    {
        string game = Path.Combine(AppContext.BaseDirectory, "Tumblix.dll");
        var start = new ProcessStartInfo("dotnet", $"\"{game}\" --data-dir . {options}")
        {
            WorkingDirectory = folder.Path,
            RedirectStandardError = true,
            Environment = { ["SDL_VIDEO_DRIVER"] = video },
        };
        if (audio is not null)
            start.Environment["SDL_AUDIO_DRIVER"] = audio;
        if (OperatingSystem.IsLinux())
            (start.FileName, start.Arguments) = ("setpriv", $"--pdeathsig KILL dotnet {start.Arguments}");
        return Process.Start(start)!;
    }

    private static string Refusal(TempFolder folder, string options, string expected)
    {
        // A window that draws nowhere, except where the case is the missing display.
        using Process process = Start(folder, options, expected == NoDisplay ? "none" : "offscreen");
        Task<string> reading = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(RealTime.Patience))
        {
            process.Kill();
            Assert.Fail($"the game started instead of refusing: {expected}");
        }

        string errors = reading.Result;
        Assert.Equal(1, process.ExitCode);
        return Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
