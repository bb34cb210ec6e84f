using System.Globalization;

namespace Tumblix.Playtest;

/// <summary>
/// A bot that plays on as a player would: it drops balls with taps, flings some with a pull, sends the app to the
/// background now and then, and watches every ball from its launch to its bucket. Balls come back every second, as
/// remote config can ask, so that the bot need not wait a minute for each.
/// </summary>
public sealed class Soak
{
    /// <summary>No ball may be in play for longer.</summary>
    public const float LongestFlight = 60;

    // A ball this far below the dead floor or outside the walls has left the board for good.
    private const float Margin = 1;

    private const int FlingEvery = 4;
    private const int PauseEvery = 250;
    private const int MostInPlay = 4;
    private const int BoardCheckEvery = 10;

    // With no launch for this long, the bot looks for a way back to the board.
    private const float StallSeconds = 8;

    private readonly Driver game;
    private readonly Dictionary<TumblixBallBase, Flight> flights = [];
    private readonly List<int> landings = [];
    private readonly List<float> fallTimes = [];
    private readonly List<int> hits = [];
    private readonly HashSet<ItemTumblix> paid = new(ReferenceEqualityComparer.Instance);
    private int launched;
    private int lost;
    private int stuck;
    private int violations;
    private int exceptions;
    private float lastLaunch;
    private int watches;

    private Soak(Driver game) => this.game = game;

    /// <summary>The remote-config values that the bot plays with.</summary>
    public static readonly (string Name, string Value)[] Variables = [("OnlineRegenRate", "1")];

    /// <summary>Plays until that many balls have landed or been lost; returns totals for <see cref="SoakTally"/>.</summary>
    public static string Play(Driver game, int balls)
    {
        var soak = new Soak(game);
        soak.Run(balls);
        return soak.Totals();
    }

    private void Run(int balls)
    {
        if (!game.WaitFor(() => SpawnerTumblix.get_instance_tumblix() is not null && Player.get_instance() is not null, 30))
        {
            Console.Error.WriteLine("Playtest: the game never showed a board to play on");
            violations++;
            return;
        }

        lastLaunch = Time.Now;
        SpawnerTumblix spawner = SpawnerTumblix.get_instance_tumblix()!;
        spawner.register_delegate_consumable_spawned(ball => flights[ball] = new Flight(Time.Now, ball.Object.Position));
        spawner.on_ball_redeemed_event += Landed;

        // An item pays once. Across a restart the board file keeps no paid item, and the board check reports a paid
        // item left where a ball could collect it again.
        ItemTumblix.register_item_collected_delegate(Paid);

        float budget = balls * LongestFlight;
        while (landings.Count + lost < balls && budget > 0)
        {
            if (launched < balls && flights.Count < MostInPlay)
                Launch();
            game.Frames(6);
            budget -= 6 * Driver.FrameTime;
            Watch();

            // Timed by the game's clock, as a flight is: taps and drags run frames of their own.
            if (Time.Now - lastLaunch > StallSeconds)
                FindWayBack();
            if (launched > 0 && launched % PauseEvery == 0 && flights.Count == 0)
                TripToTheBackground();
        }

        // The balls still falling get their full time to land.
        for (float waited = 0; flights.Count > 0 && waited < LongestFlight + 1; waited += 6 * Driver.FrameTime)
        {
            game.Frames(6);
            Watch();
        }

        stuck += flights.Count;
        exceptions += game.TakeExceptions().Length;
        ItemTumblix.unregister_item_collected_delegate(Paid);
    }

    private void Paid(ItemTumblix item, ItemBase.ItemCollectSource source)
    {
        if (paid.Add(item))
            return;
        Console.Error.WriteLine($"Playtest: {item.Object.Name} paid twice");
        violations++;
    }

    private void Launch()
    {
        if (!Player.get_instance()!.has_consumables())
            return;
        if (GameTumblix.get_instance_tumblix() is { } state && !state.can_spawn_consumable())
            return;

        int before = flights.Count;
        float x = Rng.Range(-DropZone.HalfWidth, DropZone.HalfWidth);
        if (launched % FlingEvery == FlingEvery - 1)
            game.Drag(Sight.Pixel(x, DropZone.Y), Sight.Pixel(x * 0.6f + Rng.Range(-2f, 2f), DropZone.Y - Rng.Range(1.5f, 3.5f)));
        else
            game.Tap(Sight.Pixel(x, DropZone.Y));
        if (flights.Count > before)
        {
            launched++;
            lastLaunch = Time.Now;
        }
    }

    private void Landed(SceneObject ball)
    {
        TumblixBallBase? body = ball.Get<TumblixBallBase>();
        if (body is null || !flights.Remove(body, out Flight flight))
            return;
        fallTimes.Add(Time.Now - flight.Launched);
        hits.Add(body.pegs_hit);
        SpawnerTumblix spawner = SpawnerTumblix.get_instance_tumblix()!;
        SceneObject? bucket_in = body.get_bucket_currently_in();
        landings.Add(Array.FindIndex(spawner.m_spawning_locations, bucket => bucket.Exists() && bucket.Object == bucket_in));
    }

    private void Watch()
    {
        foreach ((TumblixBallBase ball, Flight flight) in flights.ToArray())
        {
            if (!ball.Exists() || !ball.Object.IsActive)
            {
                flights.Remove(ball);
                continue;
            }

            Vector3 place = ball.Object.Position;
            if (place.Y < BoardLayout.FloorY - Margin || MathF.Abs(place.X) > BoardLayout.WallX + Margin)
            {
                lost++;
                Tell("left the board", ball, flight);
                flights.Remove(ball);
            }
            else if (Time.Now - flight.Launched > LongestFlight)
            {
                stuck++;
                Tell("is stuck", ball, flight);
                flights.Remove(ball);
            }
        }

        if (Invariants.FirstBroken(board: ++watches % BoardCheckEvery == 0) is { } broken)
        {
            Console.Error.WriteLine($"Playtest: {broken}");
            violations++;
        }

        exceptions += game.TakeExceptions().Length;
    }

    private void Tell(string what, TumblixBallBase ball, Flight flight)
    {
        Vector3 place = ball.Object.Position;
        Vector3 velocity = ball.Object.Get<RigidBody>()?.Velocity ?? Vector3.Zero;
        Console.Error.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"Playtest: ball {launched} ({ball.Object.Name}) {what} {Time.Now - flight.Launched:0.0} s after its launch "
            + $"from ({flight.From.X:0.00}, {flight.From.Y:0.00}), "
            + $"at ({place.X:0.00}, {place.Y:0.00}), moving ({velocity.X:0.00}, {velocity.Y:0.00}), {ball.pegs_hit} pegs hit"));
    }

    private void FindWayBack()
    {
        lastLaunch = Time.Now;
        DropZone.FindWayBack(game);
    }

    private void TripToTheBackground()
    {
        App.SetMinimised(true);
        game.Frames(2);
        App.SetMinimised(false);
        game.Frames(2);
    }

    private string Totals()
    {
        int buckets = SpawnerTumblix.get_instance_tumblix()?.m_spawning_locations.Length ?? 0;
        IEnumerable<int> counts = Enumerable.Range(0, buckets).Select(bucket => landings.Count(landed => landed == bucket));
        return string.Create(
            CultureInfo.InvariantCulture,
            $"balls={landings.Count} lost={lost} stuck={stuck} violations={violations} exceptions={exceptions} "
            + $"fall_total={fallTimes.Sum()} hits_total={hits.Sum()} buckets={string.Join(',', counts)}");
    }

    private readonly record struct Flight(float Launched, Vector3 From);
}
