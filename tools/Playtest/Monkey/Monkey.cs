using System.Globalization;

namespace Tumblix.Playtest;

/// <summary>
/// Random taps, drags, keys, pauses, restarts, clock and network changes, from one seed. Every so many inputs it must be
/// able to get back, with back keys and visible taps alone, to a board that takes a drop; a state from which it cannot
/// is a dead end, reported and then left with a fresh start.
/// </summary>
public sealed class Monkey(Device device, int seed, TextWriter report)
{
    public const int CheckEvery = 500;

    private const float ScreenHalfWidth = 8.9f;
    private const float ScreenHalfHeight = 15.9f;
    private const int Remembered = 25;
    private const int SettleFrames = 6;

    // Balls come back every second, online or not, as remote config can ask, so that the monkey is not kept off the board long.
    private static readonly (string Name, string Value)[] Variables = [.. Soak.Variables, ("OfflineRegenRate", "1")];

    private readonly Random pick = new(seed);
    private readonly Queue<string> lastSteps = [];
    private int inputs;
    private int deadEnds;
    private int violations;
    private int reportedExceptions;
    private int reportedLeftRunning;

    public bool Failed => deadEnds > 0 || violations > 0 || device.Faulted;

    /// <summary>inputs exceptions left_running dead_ends violations</summary>
    public string Line => string.Create(
        CultureInfo.InvariantCulture,
        $"inputs={inputs} exceptions={device.Exceptions.Count} left_running={device.LeftRunning.Count} dead_ends={deadEnds} violations={violations}");

    public void Run(int count)
    {
        foreach ((string name, string value) in Variables)
            device.Keep((name, value), static (_, entry) => RemoteConfig.Set(entry.name, entry.value));
        device.Play(10f, static (game, seconds) => game.Seconds(seconds));
        for (int i = 1; i <= count; i++)
        {
            Remember(Act());
            inputs++;
            Watch();
            if (i % CheckEvery == 0 || i == count)
                CheckWayBack();
        }

        // The last run's end is played too: the work it may leave running counts as any other end's.
        device.Kill();
        Watch();
    }

    private string Act()
    {
        int roll = pick.Next(1000);
        switch (roll)
        {
            case < 450:
                int which = pick.Next(1 << 20);
                return "tap " + device.Play(which, static (game, index) => Settle(game, Hand.TapAny(game, index)));
            case < 600:
                (float x, float y) = Point();
                device.Play(Sight.Pixel(x, y), static (game, pixel) =>
                {
                    game.Tap(pixel);
                    game.Frames(SettleFrames);
                });
                return Say($"tap {x:0.#} {y:0.#}");
            case < 700:
                ((float x1, float y1), (float x2, float y2)) = (Point(), Point());
                device.Play((From: Sight.Pixel(x1, y1), To: Sight.Pixel(x2, y2)), static (game, way) =>
                {
                    game.Drag(way.From, way.To);
                    game.Frames(SettleFrames);
                });
                return Say($"drag {x1:0.#} {y1:0.#} {x2:0.#} {y2:0.#}");
            case < 820:
                Press(Key.Back);
                return "key back";
            case < 860:
                Press(Key.Menu);
                return "key menu";
            case < 930:
                float seconds = pick.Next(1, 40) / 10f;
                device.Play(seconds, static (game, time) => game.Seconds(time));
                return Say($"wait {seconds}");
            case < 950:
                int away = pick.Next(0, 7200);
                device.Play(0, static (_, _) => App.SetMinimised(true));
                device.MoveClock(TimeSpan.FromSeconds(away));
                device.Play(0, static (game, _) =>
                {
                    App.SetMinimised(false);
                    game.Frames(SettleFrames);
                });
                return $"pause, clock {away}, resume";
            case < 970:
                int by = pick.Next(-86400, 3 * 86400);
                device.MoveClock(TimeSpan.FromSeconds(by));
                return $"clock {by}";
            case < 985:
                string mode = pick.Next(2) == 0 ? "online" : "offline";
                device.ChangeSetting(nameof(Settings.Network), mode);
                return $"network {mode}";
            case < 993:
                device.Quit();
                return "quit";
            default:
                device.Kill();
                return "kill";
        }
    }

    private static string Say(FormattableString step) => step.ToString(CultureInfo.InvariantCulture);

    /// <summary>A point anywhere on the screen, with more of them on the board's drop zone.</summary>
    private (float X, float Y) Point()
    {
        float x = (float)(pick.NextDouble() * 2 - 1) * ScreenHalfWidth;
        float y = pick.Next(3) == 0 ? 9 + (float)pick.NextDouble() * 3 : (float)(pick.NextDouble() * 2 - 1) * ScreenHalfHeight;
        return (x, y);
    }

    private static string Settle(Driver game, string result)
    {
        game.Frames(SettleFrames);
        return result;
    }

    private void Press(Key key) => device.Play(key, static (game, which) =>
    {
        game.Press(which);
        game.Frames(SettleFrames);
    });

    private void Watch()
    {
        if (device.IsRunning && device.Inspect(inputs % 20 == 0, static (_, board) => Invariants.FirstBroken(board)) is { } broken)
        {
            violations++;
            Tell($"a rule is broken: {broken}");
        }

        for (; reportedExceptions < device.Exceptions.Count; reportedExceptions++)
            Tell($"the game threw: {device.Exceptions[reportedExceptions]}");
        for (; reportedLeftRunning < device.LeftRunning.Count; reportedLeftRunning++)
            Tell($"the game ended with its background work still running: {device.LeftRunning[reportedLeftRunning]}");
    }

    private void CheckWayBack()
    {
        if (device.Play(pick.Next(), static (game, seed) => Hand.ReachBoard(game, seed)) is not { } stranded)
            return;
        deadEnds++;
        Tell($"no way back to the board:\n{stranded}");
        device.Kill();
    }

    private void Remember(string step)
    {
        lastSteps.Enqueue(step);
        if (lastSteps.Count > Remembered)
            lastSteps.Dequeue();
    }

    private void Tell(string what) =>
        report.WriteLine($"Playtest: monkey seed {seed}, input {inputs}: {what}\n  after: {string.Join("; ", lastSteps)}");
}
