/*
 * Counts the player's progress and passes the game's events on to the metrics pipeline. init reads
 * the saved counters and subscribes to the lasting events; set_handlers then follows each scene's
 * managers, correcting the counters on its first call. Every gain goes through add into lifetime,
 * level and session counters, of which save_data stores the first two. Events leave through
 * track_event, which first pushes the changed player values so that the event travels with the
 * current state. The ten counters are handled by index, so the enum, the indexer and the key table
 * must keep one order.
 */
using System.Globalization;
using Orvanta.LiveOps.Metrics;

/// <summary>
/// The game's side of analytics: turns the game's events into analytics events, keeps lifetime, level and session
/// counters, and keeps the player's state fresh on every event that leaves.
/// </summary>
public sealed partial class GameMetricsManager : Singleton<GameMetricsManager>, IDisposable
{
    public const string PARAM_AMOUNT = "Amount";
    public const string PARAM_NAME = "Name";
    public const string PARAM_TYPE = "Type";
    public const string PARAM_SOURCE = "Source";
    public const string PARAM_COLLECTION_NAME = "CollectionName";
    public const string PARAM_COLLECTION_TYPE = "CollectionType";
    public const string PARAM_BUTTON_NAME = "ButtonName";
    public const string PARAM_LOCATION = "Location";
    public const string PARAM_TIMES_COLLECTED = "TimesCollected";
    /// <summary>
    /// This name and the next six, except the ones for event data, are pushed as global data by
    /// refresh_global_game_data and not put into single events.
    /// </summary>
    public const string PARAM_PLAYER_LEVEL = "PlayerLevel";
    public const string PARAM_COIN_BALANCE = "CoinBalance";
    public const string PARAM_BALL_BALANCE = "BallBalance";
    public const string PARAM_BUCKS_BALANCE = "BucksBalance";
    public const string PARAM_CURRENT_SCORE = "CurrentScore";
    public const string PARAM_CURRENT_MULTIPLIER = "CurrentMultiplier";
    public const string PARAM_ADDITIONAL_DATA = "AdditionalData";

    public const string CATEGORY_TUMBLIX_BUCKS = "TumblixBucks";
    public const string CATEGORY_BALLS = "Balls";
    public const string CATEGORY_COINS = "Coins";
    public const string CATEGORY_POWER = "Power";
    public const string CATEGORY_SCORE = "Score";
    public const string CATEGORY_RESOURCES = "Resources";
    public const string CATEGORY_COLLECTION = "Collection";
    public const string CATEGORY_ITEMS = "Items";
    public const string CATEGORY_UI = "UI";
    public const string CATEGORY_DIALOGS = "Dialogs";
    public const string CATEGORY_ACHIEVEMENTS = "Achievements";
    public const string CATEGORY_PROGRESSION = "Progression";
    public const string CATEGORY_MISSION = "Mission";
    public const string CATEGORY_ENEMIES = "Enemies";
    public const string CATEGORY_SLIME = "Slime";

    /// <summary>
    /// These names appear in event data with a prefix, as in "TotalBallsEarned", or bare in the
    /// session data. They are separate from the save keys, so changing one does not lose a saved
    /// counter.
    /// </summary>
    public const string BALLS_EARNED_KEY = "BallsEarned";
    public const string BALLS_DROPPED_KEY = "BallsDropped";
    public const string COINS_EARNED_KEY = "CoinsEarned";
    public const string COINS_SPENT_KEY = "CoinsSpent";
    public const string BUCKS_EARNED_KEY = "BucksEarned";
    public const string BUCKS_SPENT_KEY = "BucksSpent";
    public const string XP_EARNED_KEY = "XPEarned";
    public const string PRIZES_COLLECTED_KEY = "PrizesCollected";
    public const string PUZZLE_PIECES_COLLECTED_KEY = "PuzzlePiecesCollected";
    public const string PUZZLES_COMPLETED_KEY = "PuzzlesCompleted";

    /// <summary>Event-data key and save-key stem of each counter, in the order of <see cref="ProgressionStats"/>.</summary>
    private static readonly (string Key, string SaveStem)[] s_counters =
    [
        (BALLS_EARNED_KEY, "BallsEarned"),

        // Stored as spent balls, though they are the dropped ones.
        (BALLS_DROPPED_KEY, "BallsSpent"),
        (COINS_EARNED_KEY, "CoinsEarned"),
        (COINS_SPENT_KEY, "CoinsSpent"),
        (BUCKS_EARNED_KEY, "BucksEarned"),
        (BUCKS_SPENT_KEY, "BucksSpent"),
        (XP_EARNED_KEY, "XPEarned"),
        (PRIZES_COLLECTED_KEY, "PrizesCollected"),
        (PUZZLE_PIECES_COLLECTED_KEY, "PuzzlePiecesCollected"),
        (PUZZLES_COMPLETED_KEY, "PuzzlesCompleted"),
    ];

    // Built once: the counters are saved twice a second.
    private static readonly string[] s_lifetime_keys = [.. s_counters.Select(counter => "Metrics.Lifetime" + counter.SaveStem)];
    /// <summary>
    /// Gives keys such as "Metrics.CurrentLevelBallsSpent". Static fields are initialised from top
    /// to bottom, so both key arrays must stay below s_counters.
    /// </summary>
    private static readonly string[] s_level_keys = [.. s_counters.Select(counter => "Metrics.CurrentLevel" + counter.SaveStem)];

    /// <summary>
    /// The six values as last pushed; null means that none was sent or that the source was missing.
    /// Only push writes them, since a change made elsewhere would hide a real one.
    /// </summary>
    private int? m_player_level;
    private int? m_coin_balance;
    private int? m_ball_balance;
    private int? m_tumblix_bucks;
    private float? m_current_score;
    private float? m_current_multiplier;
    /// <summary>
    /// Lifetime counters are never reset, level counters restart at a level-up, and both are saved.
    /// Session counters live in memory only.
    /// </summary>
    private ProgressionStats m_lifetime_stats = new();
    private ProgressionStats m_level_stats = new();
    private ProgressionStats m_session_stats = new();
    private GameTumblix? m_game_tumblix;
    private bool m_is_initialized;

    // What init read, so that the first scene can read again once the save store has its final mode.
    private ProgressionStats? m_lifetime_loaded;
    /// <summary>
    /// Both snapshots are set only between init and the first call of set_handlers; null afterwards
    /// means that the correction is done.
    /// </summary>
    private ProgressionStats? m_level_loaded;

    /// <summary>The counters' places in <see cref="ProgressionStats"/>.</summary>
    private enum Counter
    {
        /// <summary>
        /// The number is the index into the indexer, s_counters and both key arrays. A new counter
        /// has to be added at the same place in all of them, or amounts end up under another
        /// counter's key.
        /// </summary>
        BallsEarned = 0,
        BallsDropped = 1,
        CoinsEarned = 2,
        CoinsSpent = 3,
        TumblixBucksEarned = 4,
        TumblixBucksSpent = 5,
        XPEarned = 6,
        PrizesCollected = 7,
        PuzzlePiecesCollected = 8,
        PuzzlesCompleted = 9,
    }

    /// <summary>Ten counters of the player's progress.</summary>
    public sealed class ProgressionStats
    {
        public long BallsEarned;
        public long BallsDropped;
        public long CoinsEarned;
        public long CoinsSpent;
        public long TumblixBucksEarned;
        public long TumblixBucksSpent;
        public long XPEarned;
        public long PrizesCollected;
        public long PuzzlePiecesCollected;
        public long PuzzlesCompleted;

        /// <summary>
        /// Lets loops treat the ten named fields as a list. Index 9 is the default branch, so a
        /// wrong index does not throw but lands on PuzzlesCompleted.
        /// </summary>
        public long this[int index]
        {
            get => index switch
            {
                0 => BallsEarned,
                1 => BallsDropped,
                2 => CoinsEarned,
                3 => CoinsSpent,
                4 => TumblixBucksEarned,
                5 => TumblixBucksSpent,
                6 => XPEarned,
                7 => PrizesCollected,
                8 => PuzzlePiecesCollected,
                _ => PuzzlesCompleted,
            };
            set
            {
                switch (index)
                {
                    case 0: BallsEarned = value; break;
                    case 1: BallsDropped = value; break;
                    case 2: CoinsEarned = value; break;
                    case 3: CoinsSpent = value; break;
                    case 4: TumblixBucksEarned = value; break;
                    case 5: TumblixBucksSpent = value; break;
                    case 6: XPEarned = value; break;
                    case 7: PrizesCollected = value; break;
                    case 8: PuzzlePiecesCollected = value; break;
                    default: PuzzlesCompleted = value; break;
                }
            }
        }
    }

    public bool IsInitialized => m_is_initialized;

    /// <summary>
    /// Has to run before save_data is allowed. Counters are filled before the subscriptions,
    /// because the assignments would overwrite anything counted earlier.
    /// </summary>
    public void init()
    {
        if (m_is_initialized)
        {
            OVLogger.log_warning("MetricsManager: already initialized!");
            return;
        }

        m_lifetime_loaded = read_counters("Metrics.Lifetime");
        m_level_loaded = read_counters("Metrics.CurrentLevel");
        // Values are copied one by one: the snapshots must stay as they were read while the live
        // counters grow.
        for (int i = 0; i < s_counters.Length; i++)
        {
            m_lifetime_stats[i] = m_lifetime_loaded[i];
            m_level_stats[i] = m_level_loaded[i];
        }

        subscribe_static_events();
        m_is_initialized = true;
    }

    /// <summary>Follows the managers of a game scene that has just started.</summary>
    public void set_handlers(
        Player? player, GameTumblix? game_tumblix, TumblixManager? tumblix_manager, SpawnerTumblix? spawner_tumblix,
        PuzzleManager? puzzle_manager, MissionSystemBase? mission_system)
    {
        // Set first, because the refresh at the end reads the score from this game.
        m_game_tumblix = game_tumblix;
        // Called for every scene, but acts only on the first.
        reload_counters();
        subscribe_scene_events(player, game_tumblix, tumblix_manager, spawner_tumblix, puzzle_manager, mission_system);
        refresh_global_game_data();
    }

    /// <summary>Pushes to the metrics pipeline those of the player's six values that changed since they were last sent.</summary>
    public void refresh_global_game_data()
    {
        Player? player = Player.get_instance();
        // Before a scene has been handed over, or once its game is gone, the current instance is
        // asked instead.
        GameTumblix? game = m_game_tumblix.OrNull() ?? GameTumblix.get_instance_tumblix();
        push(PARAM_PLAYER_LEVEL, ref m_player_level, player?.get_current_level());
        push(PARAM_COIN_BALANCE, ref m_coin_balance, player?.m_bonus_currency);
        push(PARAM_BALL_BALANCE, ref m_ball_balance, player?.m_current_consumables_count);
        push(PARAM_BUCKS_BALANCE, ref m_tumblix_bucks, player?.m_premium_currency);
        // Rounded down, so gains of less than a point cause no push: 1234.2 and 1234.7 both count
        // as 1234.
        push(PARAM_CURRENT_SCORE, ref m_current_score, game is null ? null : MathF.Floor(game.m_current_score));
        push(PARAM_CURRENT_MULTIPLIER, ref m_current_multiplier, game?.m_current_score_multiplier);
    }

    /// <summary>
    /// The refresh must come first, or the event would leave with the balances and score of the
    /// event before it. The data may be null for events that have nothing to add.
    /// </summary>
    public void track_event(string event_name, IDictionary<string, object?>? event_data)
    {
        refresh_global_game_data();
        MetricsManager.Instance.track_event(event_name, event_data);
    }

    public void save_data()
    {
        // Saving before init would write the fresh zero counters over the player's saved ones.
        if (!m_is_initialized)
        {
            OVLogger.log_error("MetricsManager: save_data called before initialization!");
            return;
        }

        // Stored as invariant text, which holds the full range of a long and is what read_counter
        // parses.
        for (int i = 0; i < s_counters.Length; i++)
            SaveSystem.SetString(s_lifetime_keys[i], text(m_lifetime_stats[i]));
        for (int i = 0; i < s_counters.Length; i++)
            SaveSystem.SetString(s_level_keys[i], text(m_level_stats[i]));
    }

    /// <summary>
    /// Removes the static and engine events only; scene subscriptions stay with their publishers.
    /// Nothing is saved here, and a later init reads the store again, so counts since the last
    /// save_data would be lost.
    /// </summary>
    public void Dispose()
    {
        unsubscribe_static_events();
        m_is_initialized = false;
    }

    /// <summary>
    /// The single way in for all counters, which keeps the three sets in step.
    /// </summary>
    private void add(Counter counter, long amount)
    {
        m_lifetime_stats[(int)counter] += amount;
        m_level_stats[(int)counter] += amount;
        m_session_stats[(int)counter] += amount;
    }

    /// <summary>
    /// At start-up the game store still reads the engine's preferences; a store that turns out to live in its file
    /// alone holds other values. The first scene reads them again and keeps what was counted since.
    /// </summary>
    private void reload_counters()
    {
        if (m_lifetime_loaded is null || m_level_loaded is null)
            return;
        // Only the difference between the two reads is added. If init read 100, 5 were counted
        // since and the store now says 240, the result is 105 + 240 - 100 = 245. An unchanged
        // store adds 0.
        ProgressionStats lifetime = read_counters("Metrics.Lifetime"), level = read_counters("Metrics.CurrentLevel");
        for (int i = 0; i < s_counters.Length; i++)
        {
            m_lifetime_stats[i] += lifetime[i] - m_lifetime_loaded[i];
            m_level_stats[i] += level[i] - m_level_loaded[i];
        }

        // Cleared so that later scenes do not apply the correction again.
        m_lifetime_loaded = m_level_loaded = null;
    }

    /// <summary>
    /// Builds its keys from prefix and stem just as the two key arrays do; the prefixes have to
    /// match, or saved counters are not found again.
    /// </summary>
    private static ProgressionStats read_counters(string prefix)
    {
        var stats = new ProgressionStats();
        for (int i = 0; i < s_counters.Length; i++)
            stats[i] = read_counter(prefix + s_counters[i].SaveStem);
        return stats;
    }

    /// <summary>
    /// A missing key reads as "0", and text that is no whole number or does not fit a long gives 0
    /// too. A leading minus is accepted; spaces and group separators are not.
    /// </summary>
    private static long read_counter(string key) =>
        long.TryParse(SaveSystem.GetString(key, "0"), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value) ? value : 0;

    private static string text(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Sends a value only when it differs from the last one sent. Two nulls are equal, so nothing
    /// goes out before there is a player; a value that turns null later is sent once as an empty
    /// text.
    /// </summary>
    private static void push<T>(string key, ref T? last, T? current) where T : struct, IEquatable<T>
    {
        if (Nullable.Equals(last, current))
            return;
        last = current;
        // The invariant culture writes 2.5 with a point on every device.
        string value = current switch
        {
            null => "",
            // A whole number has no fraction: a multiplier of 1 goes out as "1".
            IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
            _ => current.ToString() ?? "",
        };
        MetricsManager.Instance.add_global_event_data(key, value);
    }

    /// <summary>The counters under their event-data keys, each with a prefix.</summary>
    private static Dictionary<string, object?> counters(ProgressionStats stats, string prefix = "")
    {
        // The values are copied into the map, so resetting the counters afterwards does not change
        // an event already built.
        var map = new Dictionary<string, object?>();
        for (int i = 0; i < s_counters.Length; i++)
            map[prefix + s_counters[i].Key] = stats[i];
        return map;
    }
}
