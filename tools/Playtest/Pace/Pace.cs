using System.Globalization;

namespace Tumblix.Playtest;

/// <summary>
/// A new player's first hours, at a person's pace: a drop every two seconds or so, a fling now and then, every
/// pop-up closed as it comes, and balls bought with coins in the shop when the stock runs dry. Nothing is set up
/// beforehand: the game runs with its own scenes and values from a first start. <see cref="Sitting"/> plays one
/// sitting and tells when each first milestone came, in seconds of play since the first start.
/// </summary>
public sealed class Pace
{
    /// <summary>The milestones, in the order a player meets them.</summary>
    public static readonly string[] Milestones = ["level2", "prize", "special", "piece", "mission", "puzzle"];

    private const float Step = 0.25f;
    private const float Thinking = 1.5f;
    private const int FlingEvery = 5;
    private const int MostInPlay = 3;

    // A player with no coins to spare looks in the shop now and then, not at every moment.
    private const float ShopEvery = 30;

    // With balls in hand and no drop for this long, something is in the way: a pop-up, a page or a lesson.
    private const float BlockedSeconds = 4;

    private readonly Driver game;
    private readonly float playedBefore;
    private readonly Dictionary<string, float> reached = [];
    private readonly HashSet<TumblixBallBase> inPlay = new(ReferenceEqualityComparer.Instance);
    private float played;
    private float sinceDrop;
    private float dry;
    private int drops;
    private int bought;
    private float sinceShopping = ShopEvery;

    private Pace(Driver game, float playedBefore)
    {
        this.game = game;
        this.playedBefore = playedBefore;
    }

    private float Now => playedBefore + played;

    /// <summary>
    /// Plays for <paramref name="seconds"/>; returns "name=seconds" for each milestone reached in it, then
    /// "dry=" (seconds without a ball to drop), "bought=" (balls bought with coins) and "drops=".
    /// </summary>
    public static string Sitting(Driver game, float playedBefore, float seconds, string alreadyReached)
    {
        var pace = new Pace(game, playedBefore);
        foreach (string name in alreadyReached.Split(',', StringSplitOptions.RemoveEmptyEntries))
            pace.reached[name] = 0;
        int already = pace.reached.Count;
        pace.Play(seconds);
        IEnumerable<string> news = pace.reached.Skip(already).Select(entry => string.Create(CultureInfo.InvariantCulture, $"{entry.Key}={entry.Value:0}"));
        return string.Join(' ', [.. news, $"dry={pace.dry:0}", $"bought={pace.bought}", $"drops={pace.drops}"]);
    }

    private void Play(float seconds)
    {
        // A start may first show the device's own notices, such as the notifications that came while away.
        for (int tries = 0; !game.WaitFor(() => SpawnerTumblix.get_instance_tumblix() is not null && Player.get_instance() is not null, 3); tries++)
        {
            if (tries == 10)
                throw new InvalidOperationException("the game never showed a board: " + string.Join(" | ", Sight.Texts()));
            DropZone.FindWayBack(game);
        }

        SpawnerTumblix spawner = SpawnerTumblix.get_instance_tumblix()!;
        spawner.register_delegate_consumable_spawned(ball => inPlay.Add(ball));
        spawner.on_prize_collected_event += (_, _, _, _) => Reach("prize");
        Puzzle.register_on_puzzle_piece_collected_event(_ => Reach("piece"));
        PuzzleManager.get_instance()?.register_on_puzzle_completed_event((_, _, _) => Reach("puzzle"));

        while (played < seconds)
        {
            game.Seconds(Step);
            played += Step;
            sinceDrop += Step;
            sinceShopping += Step;
            inPlay.RemoveWhere(ball => !ball.Exists() || !ball.Object.IsActive || ball.get_bucket_currently_in() is not null);
            Look();

            Player player = Player.get_instance()!;
            if (!player.has_consumables())
            {
                if (inPlay.Count == 0)
                {
                    dry += Step;
                    if (sinceDrop > Thinking * 2 && !TryToBuyBalls())
                        DropZone.FindWayBack(game);
                }

                continue;
            }

            if (sinceDrop < Thinking + Rng.Range(0f, 1f) || inPlay.Count >= MostInPlay)
                continue;
            if (!Drop() && sinceDrop > BlockedSeconds)
            {
                DropZone.FindWayBack(game);
                sinceDrop = 0;
            }
        }
    }

    private void Look()
    {
        if (Player.get_instance()!.get_current_level() >= 2)
            Reach("level2");
        if (BumpetManager.get_instance()?.total_special_bumpets_in_scene() > 0)
            Reach("special");
        if (MissionSystemBase.get_instance()?.m_number_of_missions_completed > 0)
            Reach("mission");
    }

    private void Reach(string milestone) => reached.TryAdd(milestone, Now);

    private bool Drop()
    {
        if (GameTumblix.get_instance_tumblix() is { } state && !state.can_spawn_consumable())
            return false;
        int before = inPlay.Count;
        float x = Rng.Range(-DropZone.HalfWidth, DropZone.HalfWidth);
        if (drops % FlingEvery == FlingEvery - 1)
            game.Drag(Sight.Pixel(x, DropZone.Y), Sight.Pixel(x * 0.6f, DropZone.Y - Rng.Range(1.5f, 3.5f)));
        else
            game.Tap(Sight.Pixel(x, DropZone.Y));
        if (inPlay.Count == before)
            return false;
        drops++;
        sinceDrop = 0;
        return true;
    }

    /// <summary>
    /// Closes the out-of-balls pop-up, opens the shop and buys the largest pack of balls that the coins pay for,
    /// trying the packs from the largest down as a player would.
    /// </summary>
    private bool TryToBuyBalls()
    {
        sinceDrop = 0;
        if (sinceShopping < ShopEvery)
            return false;
        sinceShopping = 0;
        if (Sight.PlaceOf("RespawnCloseButton") is { } close)
        {
            game.Tap(close);
            game.Seconds(1);
        }

        if (Sight.PlaceOf("Shop") is not { } shop)
            return false;
        game.Tap(shop);
        game.Seconds(1.5f);
        int balls = Player.get_instance()!.get_current_consumable_count();
        var packs = Sight.Buttons()
            .Select(button => button.Control.Object.Name)
            .Where(name => name.StartsWith("TumblixBalls", StringComparison.Ordinal))
            .OrderByDescending(name => int.TryParse(name["TumblixBalls".Length..], out int count) ? count : 0)
            .ToList();
        foreach (string pack in packs)
        {
            game.Tap(Sight.PlaceOf(pack) ?? default);
            game.Seconds(1.5f);
            if (Sight.PlaceOf("BuyButton") is { } buy)
            {
                game.Tap(buy);
                game.Seconds(1.5f);
                if (Sight.PlaceOf("OkButton") is { } ok)
                    game.Tap(ok);
                game.Seconds(1);
                break;
            }

            if (Sight.PlaceOf("OkButton") is { } notEnough)
                game.Tap(notEnough);
            game.Seconds(1);
        }

        bought += Player.get_instance()!.get_current_consumable_count() - balls;
        if (Sight.PlaceOf("ShopScene/ShopPanel/Header/BackButton") is { } back)
            game.Tap(back);
        game.Seconds(1.5f);
        return true;
    }
}
