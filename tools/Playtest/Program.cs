/*
 * Turns a command line into one playtest and the playtest's verdict into the process's exit code.
 * Main reads the options, prepares a data folder and a device, and picks a Run method by the shape
 * of the plain arguments; that method plays, prints a closing summary to standard output and
 * returns whether it passed. The device gathers exceptions and left-running work as it plays, so
 * the methods read those counts only once play is over. Recording makes devices of its own under
 * the same folder, and the gallery is handed no device at all.
 */
using System.Globalization;

namespace Tumblix.Playtest;

/// <summary>The playtest tool's command line.</summary>
internal static class Program
{
    /// <summary>
    /// The figures here are plain text: the 5000 inputs repeat the default in Main and the 500
    /// repeats Monkey.CheckEvery, so a change to either has to be made here as well.
    /// </summary>
    private const string Usage = """
        Usage: Playtest COMMAND [--seed N] [--data-dir DIR] [--out DIR]

          run FILE          play a script (- is standard input); docs/playtest.md lists the steps
          soak --balls N    a bot drops and flings N balls and checks that none is lost or stuck
          gallery [NAME...] plays to every screen, or the named visits, and writes a PNG of each to --out;
                            --references DIR also writes them at half size into DIR, the tests' references
          bench             a minute (or --seconds N) of busy play, measured; build it in Release
          monkey --inputs N random inputs (5000 without --inputs); every 500 it must find its way back to the board
          pace              a new player's first hours (or --minutes N of play), in sittings; when each milestone came
          record            a busy minute (or --seconds N) as the player hears it, into WAV files in --out
        """;

    /// <summary>
    /// Exits with 0 when the command passed or help was asked for, 1 when it ran to its end but its
    /// check failed, and 2 when a malformed command line or a file error stopped it. Other
    /// exceptions are not caught here.
    /// </summary>
    private static int Main(string[] line)
    {
        if (line.Contains("--help"))
        {
            Console.WriteLine(Usage);
            return 0;
        }

        FreshContext.OwnSerializer = true;
        // Made even when --data-dir names another folder; it then just stays unused. Only this
        // temporary folder is deleted at the end, so saves under --data-dir outlive the process.
        DirectoryInfo scratch = Directory.CreateTempSubdirectory("tumblix-playtest-");
        try
        {
            var arguments = new Arguments(line, "--seed", "--data-dir", "--out", "--balls", "--inputs", "--seconds", "--minutes", "--references");
            string folder = Directory.CreateDirectory(arguments.Text("--data-dir") ?? scratch.FullName).FullName;
            // Scoped to the try block, so the device is disposed before the finally block deletes
            // the folder it may be working in.
            using var device = new Device(folder, arguments.Number("--seed", 1));
            // Each pattern has to match the whole list of plain arguments: "bench extra", or "run"
            // without a file, falls through to the unknown command and exits with 2. Only gallery
            // takes any number of further words, including none.
            bool passed = arguments.Plain switch
            {
                ["run", var file] => Run(device, file, arguments.Text("--out") ?? "out"),
                ["soak"] => RunSoak(device, arguments.Number("--balls", 2000)),
                ["gallery", .. var visits] => RunGallery(arguments.Text("--out") ?? "out", arguments.Number("--seed", 1), visits, arguments.Text("--references")),
                ["bench"] => RunBench(device, arguments.Number("--seconds", 60)),
                ["monkey"] => RunMonkey(device, arguments.Number("--seed", 1), arguments.Number("--inputs", 5000)),
                ["pace"] => RunPace(device, arguments.Number("--minutes", 150)),
                ["record"] => RunRecord(folder, arguments.Number("--seed", 1), arguments.Number("--seconds", 60), arguments.Text("--out") ?? "out"),
                _ => throw new FormatException("unknown command (--help lists the commands)"),
            };
            return passed ? 0 : 1;
        }
        catch (Exception exception) when (exception is FormatException || SafeFile.IsFileError(exception))
        {
            Console.Error.WriteLine($"Playtest: {exception.Message}");
            return 2;
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    /// <summary>Plays in rounds, with a quit and a fresh start between them, so that every save is read back.</summary>
    private static bool RunSoak(Device device, int balls)
    {
        const int BallsARound = 500;
        foreach ((string name, string value) in Soak.Variables)
            device.Keep((name, value), static (_, entry) => RemoteConfig.Set(entry.name, entry.value));
        var tally = new SoakTally();
        // The last round takes what remains: 1200 balls are played as 500, 500 and 200. With zero
        // or fewer there is no round.
        for (int left = balls; left > 0; left -= BallsARound)
        {
            tally.Add(device.Play(Math.Min(left, BallsARound), static (game, count) => Soak.Play(game, count)));
            device.Quit();
        }

        // Added after the last Quit, so that work left running by the final round is counted too,
        // and before Failed is read.
        tally.Add($"exceptions={device.Exceptions.Count} left_running={device.LeftRunning.Count}");
        Console.WriteLine(tally.Line);
        return !tally.Failed;
    }

    /// <summary>
    /// Sittings of a quarter of an hour with three hours away between them, as a new player might play, until the
    /// first puzzle is finished or the minutes of play are up.
    /// </summary>
    private static bool RunPace(Device device, int minutes)
    {
        const float SittingSeconds = 15 * 60;
        var reached = new Dictionary<string, string>();
        string firstSitting = "";
        // Counts play only, not the hours away, and always in whole sittings: 20 minutes is 1200
        // s, so sittings start at 0 and 900 and 30 minutes are played. The default of 150 minutes
        // allows ten sittings.
        for (float played = 0; played < minutes * 60 && !reached.ContainsKey("puzzle"); played += SittingSeconds)
        {
            // The lambda is static and can't capture, so all it needs travels in the tuple. The
            // names already reached go along so that the sitting reports only new milestones,
            // timed from the first start by adding the play before it.
            string line = device.Play(
                (played, SittingSeconds, Reached: string.Join(',', reached.Keys)),
                static (game, sitting) => Pace.Sitting(game, sitting.played, sitting.SittingSeconds, sitting.Reached));
            Console.Error.WriteLine($"Playtest: sitting at {played / 60:0} min: {line}");
            // A line such as "prize=40 dry=12 bought=0 drops=300" gives prize to the table and
            // leaves the three tallies out.
            foreach (string[] pair in line.Split(' ').Select(word => word.Split('=')))
            {
                if (Pace.Milestones.Contains(pair[0]))
                    reached.TryAdd(pair[0], pair[1]);
            }

            // From the same example this keeps "first_sitting_dry=12 first_sitting_bought=0
            // first_sitting_drops=300"; later sittings show their tallies on standard error only.
            if (played == 0)
                firstSitting = string.Join(' ', line.Split(' ').Where(word => !Pace.Milestones.Contains(word.Split('=')[0])).Select(word => "first_sitting_" + word));
            device.Quit();
            device.MoveClock(TimeSpan.FromHours(3));
        }

        // A milestone never reached is printed as "none" and does not fail the command; only a
        // faulted device does.
        string milestones = string.Join(' ', Pace.Milestones.Select(name => $"{name}_s={reached.GetValueOrDefault(name, "none")}"));
        Console.WriteLine($"{milestones} {firstSitting} exceptions={device.Exceptions.Count} left_running={device.LeftRunning.Count}");
        return !device.Faulted;
    }

    private const int BenchSettleSeconds = 10;

    private static bool RunBench(Device device, int seconds)
    {
        // Converted to UTC first, which gives the DateTimeOffset a zero offset whatever the
        // machine's time zone.
        DateTimeOffset processStart = new(System.Diagnostics.Process.GetCurrentProcess().StartTime.ToUniversalTime());

        // One run, compiled as the game's own process compiles it, and measured once that has settled.
        device.FreesRuns = false;
        Console.WriteLine(Bench.Run(device, seconds, processStart, TimeSpan.FromSeconds(BenchSettleSeconds)));
        return device.Exceptions.Count == 0;
    }

    /// <summary>
    /// The same play three times, each from a fresh install: as it is heard, with the music alone and with the sounds
    /// alone, so that the level of each can be told.
    /// </summary>
    private static bool RunRecord(string folder, int seed, int seconds, string outFolder)
    {
        Directory.CreateDirectory(outFolder);
        var figures = new List<string>();
        int exceptions = 0, leftRunning = 0;
        foreach ((string name, int switches) in (ReadOnlySpan<(string, int)>)
            [("record", Recording.SoundOn | Recording.MusicOn), ("record_music", Recording.MusicOn), ("record_effects", Recording.SoundOn)])
        {
            using var device = new Device(Directory.CreateDirectory(Path.Combine(folder, name)).FullName, seed);
            (float[] samples, string heard) = Recording.Run(device, seconds, switches);
            // Ends the run before the counts are read, so that work still running at its end is
            // included.
            device.Kill();
            exceptions += device.Exceptions.Count;
            leftRunning += device.LeftRunning.Count;
            Recording.WriteWave(Path.Combine(outFolder, name + ".wav"), samples);
            (double peak, double rms, int clipped) = Recording.Measure(samples);
            Console.Error.WriteLine($"Playtest: {name}.wav: {samples.Length / (float)AudioClip.SampleRate:0.0} s; started: {heard}");
            // The full mix keeps bare names such as peak_dbfs, while "record_music" gives the
            // prefix "music_" and so music_peak_dbfs.
            string prefix = name == "record" ? "" : name["record_".Length..] + "_";
            figures.Add(string.Create(CultureInfo.InvariantCulture, $"{prefix}peak_dbfs={peak:0.0} {prefix}rms_dbfs={rms:0.0} {prefix}clipped={clipped}"));
        }

        Console.WriteLine($"{string.Join(' ', figures)} exceptions={exceptions} left_running={leftRunning}");
        return exceptions == 0 && leftRunning == 0;
    }

    /// <summary>
    /// With a reference folder, the pictures are also written there at half size once every visit has been pictured;
    /// after a whole gallery, the references of pictures that it no longer takes are removed.
    /// </summary>
    private static bool RunGallery(string folder, int seed, List<string> visits, string? references)
    {
        // Checked before anything is pictured; the FormatException becomes exit code 2 in Main.
        if (references is not null && seed != GalleryReferences.Seed)
            throw new FormatException($"the references are pictured with --seed {GalleryReferences.Seed}");
        var gallery = new Gallery(folder, seed, Console.Error);
        gallery.Run(visits is [] ? null : visits);
        // One failed visit is enough to leave the reference folder untouched, neither written to
        // nor pruned.
        if (references is null || gallery.Failures > 0)
        {
            Console.WriteLine(gallery.Line);
            return gallery.Failures == 0;
        }

        string[] shots = [.. GalleryVisits.All.Where(visit => visits is [] || visits.Contains(visit.Name)).SelectMany(visit => visit.Shots)];
        GalleryReferences.Write(folder, references, shots);
        int removed = 0;
        if (visits is [])
        {
            string[] taken = [.. GalleryVisits.All.SelectMany(visit => visit.Shots)];
            // Shot names are compared with file names, extension included, and only PNGs directly
            // in the folder are considered.
            foreach (FileInfo stale in new DirectoryInfo(references).GetFiles("*.png").Where(file => !taken.Contains(file.Name)))
            {
                stale.Delete();
                removed++;
            }
        }

        Console.WriteLine($"{gallery.Line} references={shots.Length} removed={removed}");
        return true;
    }

    private static bool RunMonkey(Device device, int seed, int inputs)
    {
        var monkey = new Monkey(device, seed, Console.Error);
        // Has to come before Line and Failed are read: it also checks the way back after the last
        // input, so 1200 inputs give checks at 500, 1000 and 1200, and then kills the game and
        // looks once more for trouble.
        monkey.Run(inputs);
        Console.WriteLine(monkey.Line);
        return !monkey.Failed;
    }

    private static bool Run(Device device, string file, string shotFolder)
    {
        using TextReader script = file == "-" ? Console.In : File.OpenText(file);
        string? failure = new ScriptRunner(device, shotFolder, Console.Out).RunToTheEnd(file, script);
        if (failure is not null)
            Console.Error.WriteLine(failure);
        // Printed for a failed script too. The counts are informative here: the verdict rests on
        // whether the runner returned a failure.
        Console.WriteLine($"frames={device.Frames} exceptions={device.Exceptions.Count} left_running={device.LeftRunning.Count}");
        return failure is null;
    }
}
