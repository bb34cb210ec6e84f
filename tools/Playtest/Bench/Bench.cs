using System.Diagnostics;
using System.Globalization;
using Tumblix.Desktop;

namespace Tumblix.Playtest;

/// <summary>
/// Busy play for a while, measured: ten balls in the air, a board at a level with special pegs, and a timed power kept
/// running. A frame is its update and its draw list; the count of its draw calls is left out.
/// </summary>
public static class Bench
{
    public const int Balls = 10;

    private const string Level = "20";
    private const int PictureEvery = 60;
    private const float WarmUpSeconds = 2;

    /// <summary>What the bench stores before the game starts: a returning player far enough on for special pegs.</summary>
    public static readonly (string Key, string Value)[] Stored =
    [
        ("GameBase::number_of_runs", "3"), ("HelpTipsEnabled", "\"False\""), ("scene0::m_current_level", Level),
        ("scene0::m_current_consumable_count", "5000"), ("scene0::max_consumables", "5000"), ("Player::bonus_currency", "1000000"),
        ("Player::premium_currency", "1000000"),
    ];

    // Drops come back at once, as remote config can ask, so that ten balls can be kept in the air.
    public static readonly (string Name, string Value)[] Variables =
    [
        ("OnlineRegenRate", "1"), ("DropPoolMaxSpawnable", "9"), ("DropPoolRegenRateInitialDelay", "0.1"),
        ("DropPoolRegenRateSecondaryDelay", "0.1"),
    ];

    /// <summary>Starts the game on the device, plays for that many seconds and returns the report line.</summary>
    /// <param name="processStart">When the process started, for <c>start_ms</c>.</param>
    /// <param name="settle">How long the game plays busily, by the real clock, before the frames are measured.</param>
    public static string Run(Device device, float seconds, DateTimeOffset processStart, TimeSpan settle = default)
    {
        foreach ((string key, string value) in Stored)
            device.Inspect((key, value), static (_, entry) => SaveStore.Write(entry.key, entry.value));
        foreach ((string name, string value) in Variables)
            device.Keep((name, value), static (_, entry) => RemoteConfig.Set(entry.name, entry.value));
        double startMs = (device.Play(0, static (game, _) => FirstGameFrame(game)) - processStart).TotalMilliseconds;
        string figures = device.Play((seconds, settle), static (game, play) => Measure(game, play.seconds, play.settle));
        return string.Create(CultureInfo.InvariantCulture, $"{figures} start_ms={startMs:0}");
    }

    /// <summary>Runs to the first frame of the game scene and pictures it, as a player's first sight of the game.</summary>
    /// <returns>When the picture was done.</returns>
    private static DateTimeOffset FirstGameFrame(Driver game)
    {
        game.Until(() => Scenes.Current == "Game", 60);
        using (var snapshot = new Snapshot())
            snapshot.Take();
        DateTimeOffset reached = TimeProvider.System.GetUtcNow();
        game.Until(() => Sight.PlaceOf("WelcomePlayButton") is not null || Sight.PlaceOf("LaunchButton") is not null, 30);
        if (Sight.PlaceOf("WelcomePlayButton") is not null)
            game.Tap("WelcomePlayButton");
        game.Seconds(1);
        return reached;
    }

    private static string Measure(Driver game, float seconds, TimeSpan settle)
    {
        var list = new DrawList();
        using var snapshot = new Snapshot();
        game.DiskKeepsPace = false;
        KeepBusy(game);
        game.Seconds(WarmUpSeconds);

        // A player's process compiles code quickly at its first call and again, optimised, once it has run often, on
        // a thread of its own: it has done so by the time the player has played for a few seconds. The settling frames
        // do all that the measured ones do, their draw list and its count too, or that code is measured unoptimised.
        long settling = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(settling) < settle)
        {
            KeepBusy(game);
            game.Frames(1);
            list.Capture();
            if (Time.FrameCount % PictureEvery == 0)
                snapshot.CountDrawCalls();
        }

        int frames = (int)MathF.Ceiling(seconds / Driver.FrameTime);
        var times = new long[frames];
        long allocated = 0, wall = 0, drawCalls = 0, pictures = 0;
        int fullCollections = GC.CollectionCount(2);
        for (int i = 0; i < frames; i++)
        {
            KeepBusy(game);
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            game.Frames(1);
            list.Capture();
            times[i] = Stopwatch.GetTimestamp() - start;
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
            wall += times[i];
            if (i % PictureEvery == 0)
            {
                drawCalls += snapshot.CountDrawCalls();
                pictures++;
            }
        }

        Array.Sort(times);
        double Microseconds(long ticks) => ticks * 1e6 / Stopwatch.Frequency;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"frame_p50_us={Microseconds(times[frames / 2]):0} frame_p99_us={Microseconds(times[Math.Min(frames - 1, frames * 99 / 100)]):0} "
            + $"alloc_bytes_per_frame={allocated / frames} draw_calls={drawCalls / Math.Max(pictures, 1)} "
            + $"realtime_ratio={frames * Driver.FrameTime / (wall / (double)Stopwatch.Frequency):0.0} "
            + $"gen2_collections={GC.CollectionCount(2) - fullCollections}");
    }

    /// <summary>
    /// Drops a ball when fewer than ten are in play, starts the timed power again when it has run out, and keeps the
    /// board in front.
    /// </summary>
    public static void KeepBusy(Driver game)
    {
        if (BonusManagerBase.get_instance() is { } bonuses
            && bonuses.get_all_power_bonus_items().OfType<BonusItemPointBoost>().FirstOrDefault() is { m_timer: <= 0 } power)
            bonuses.activate_bonus(power);

        // A banner's button is pressed, as a player would; a page that it opens, or that comes of itself, is closed.
        if (Time.FrameCount % PictureEvery == 0 && Sight.PlaceOf("OkButton") is { } ok)
        {
            InputQueue.Press(ok);
            InputQueue.Release(ok);
            return;
        }

        if (Time.FrameCount % PictureEvery == PictureEvery / 2 && Sight.PlaceOf("LaunchButton") is null)
        {
            DropZone.QueueWayBack();
            return;
        }

        // The tap is delivered by the next frames, so that the frames it takes are measured too. Only one waits at a time:
        // a tap takes two frames, and taps queued every frame would still drop once ten balls are in play.
        if (InputQueue.IsEmpty && World.FindAll<TumblixBallBase>().Length < Balls && Player.get_instance()?.has_consumables() == true)
        {
            Vector2 pixel = Sight.Pixel(Rng.Range(-DropZone.HalfWidth, DropZone.HalfWidth), DropZone.Y);
            InputQueue.Press(pixel);
            InputQueue.Release(pixel);
        }
    }
}
