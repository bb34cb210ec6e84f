/*
 * Checks the counters and names that the game attaches to its analytics events. The first three
 * tests follow the numbers: loaded from the save, raised by the player's events, pushed as global
 * parameters, sent on a pause and written back. They either wire GameMetricsManager by hand
 * through set_handlers or start the whole game. The last test inspects the game's content instead,
 * because items and prizes are told apart in the events by name.
 */
using Orvanta.LiveOps.Metrics;
using Tumblix.Playtest;

namespace Tumblix.Tests;

public class GameMetricsManagerTests
{
    /// <summary>
    /// The counters must be read again when the handlers are set, since the first reading may have
    /// looked at the wrong store.
    /// </summary>
    [Fact]
    public void AStoreFoundToLiveInItsFileAloneGivesItsCountersBackToTheFirstScene() => Isolated.Run(host =>
    {
        SceneObject.Create("Store").Add<SaveSystem>();
        // The saved counters go into the file store alone, so the other mode used during init does
        // not offer them.
        SaveSystem.SetFileMode(SaveSystem.FileMode.SAVE_FILE);
        SaveSystem.SetString("Metrics.LifetimeCoinsEarned", "70");
        SaveSystem.SetString("Metrics.CurrentLevelCoinsEarned", "20");
        host.Frames(3);

        // Start-up reads the engine's preferences, which a lost install no longer has.
        SaveSystem.SetFileMode(SaveSystem.FileMode.PLAYER_PREFS);
        GameMetricsManager.Instance.init();
        // From here on the store is the file, as it would be once the game has found where its
        // save lives. The set_handlers call that follows is the first chance to pick up 70 and 20.
        SaveSystem.SetFileMode(SaveSystem.FileMode.SAVE_FILE);
        Player player = SceneObject.Create("Player").Add(new Player());
        GameMetricsManager.Instance.set_handlers(player, null, null, null, null, null);
        player.change_current_bonus_currency(5, false, false, true);
        // Setting the handlers a second time must neither lose the 5 coins just earned nor count
        // them twice: 70 + 5 gives 75 for the lifetime and 20 + 5 gives 25 for the level.
        GameMetricsManager.Instance.set_handlers(player, null, null, null, null, null);
        GameMetricsManager.Instance.save_data();
        host.Frames(30);

        Assert.Equal("75", SaveSystem.GetString("Metrics.LifetimeCoinsEarned"));
        Assert.Equal("25", SaveSystem.GetString("Metrics.CurrentLevelCoinsEarned"));
    });

    [Fact]
    public void GlobalParametersAreInvariantTextsPushedOnlyWhenTheyChange() => Isolated.Run(host =>
    {
        var game = SceneObject.Create("Game").Add(new GameTumblix { m_current_score = 1234.75f, m_current_score_multiplier = 1f });
        Player player = SceneObject.Create("Player").Add(new Player { m_bonus_currency = 30 });
        GameMetricsManager.Instance.set_handlers(player, game, null, null, null, null);
        // Fetched once and read after every refresh below, so the test relies on this being a live
        // view and not a snapshot.
        IReadOnlyDictionary<string, object?> global = MetricsManager.Instance.GlobalEventData;
        // The fraction of 1234.75 is cut off; rounding would have given 1235.
        Assert.Equal("1234", global["CurrentScore"]);
        Assert.Equal("1", global["CurrentMultiplier"]);
        Assert.Equal("30", global["CoinBalance"]);

        game.m_current_score_multiplier = 2.5f;
        // Plants a foreign value behind the manager's back. The balance is still 30, so the
        // refresh sees no change and leaves "stale" alone, while the changed multiplier is pushed.
        MetricsManager.Instance.add_global_event_data("CoinBalance", "stale");
        GameMetricsManager.Instance.refresh_global_game_data();
        Assert.Equal("2.5", global["CurrentMultiplier"]);
        Assert.Equal("stale", global["CoinBalance"]);

        // Once the player is gone, the parameters that come from it are blanked and don't keep
        // their last values.
        player.Object.Destroy();
        host.Frames();
        GameMetricsManager.Instance.refresh_global_game_data();
        Assert.Equal("", global["CoinBalance"]);
        Assert.Equal("", global["PlayerLevel"]);
    });

    /// <summary>
    /// Two counters of one quantity with different lives: the level's carries on across pauses and
    /// starts from the save, while the session's begins again at zero when the game returns to the
    /// front.
    /// </summary>
    [Fact]
    public void PausesCarryTheLevelsCountersWhileEachSessionStartsAfresh() => Isolated.Run(host =>
    {
        SaveStore.Write("GameBase::number_of_runs", "3");
        // A lifetime value that is no number counts as 0 and does not stop the load. The level's
        // value is a quoted "4" and is still read as 4. Both have to be in the store before the
        // game starts.
        SaveStore.Write("Metrics.LifetimeXPEarned", "\"lots\"");
        SaveStore.Write("Metrics.CurrentLevelXPEarned", "\"4\"");
        host.StartGame();
        host.Until(() => GameUIManagerTumblix.get_instance_tumblix()?.MainPanel is not null && MetricsManager.Instance.HasStarted);

        Player player = Player.get_instance()!;
        // Each gain loses its own fraction: 2.9 counts as 2, and 1.5 further down as 1. Adding
        // first and cutting afterwards would give 4 and not 3.
        player.gain_xp(2.9f, false);
        App.SetMinimised(true);
        // Coming back opens the second session, which is why its end reports 1 and not 3.
        App.SetMinimised(false);
        player.gain_xp(1.5f, false);
        App.SetMinimised(true);
        GameMetricsManager.Instance.save_data();

        // 4 saved, then 2 and 1 of the fractions; the second session holds only its own.
        string[] sent = [.. File.ReadLines(Path.Combine(App.DataFolder, AnalyticsService.FileName))
            .Select(line => System.Text.Json.JsonElement.Parse(line))
            .Where(line => line.GetProperty("name").GetString()!.StartsWith("Progression.", StringComparison.Ordinal))
            .Select(line => $"{line.GetProperty("name")} {line.GetProperty("fields").GetProperty("Type")} XPEarned="
                + System.Text.Json.JsonElement.Parse(line.GetProperty("fields").GetProperty("AdditionalData").GetString()!)
                    .GetProperty(GameMetricsManager.XP_EARNED_KEY))];
        // The level's progress is sent before the session's end at each pause. Level values are 4
        // + 2 = 6 and then 6 + 1 = 7.
        Assert.Equal(
        [
            "Progression.LevelProgress Pause XPEarned=6",
            "Progression.SessionEnd Pause XPEarned=2",
            "Progression.LevelProgress Pause XPEarned=7",
            "Progression.SessionEnd Pause XPEarned=1",
        ],
            sent);
        // The lifetime is 0 + 2 + 1 = 3 and the level 4 + 2 + 1 = 7; the session's counter is not
        // part of this check.
        Assert.Equal(("3", "7"), (SaveSystem.GetString("Metrics.LifetimeXPEarned"), SaveSystem.GetString("Metrics.CurrentLevelXPEarned")));
    });

    [Fact]
    public void EveryItemTemplateReachesTheEventsUnderANameOfItsOwn() => Isolated.Run(host =>
    {
        BoardGame.Start(host);
        SpawnerTumblix spawner = SpawnerTumblix.get_instance_tumblix()!;
        GameTumblix game = GameTumblix.get_instance_tumblix()!;
        // Gathers the templates from the spawner's lists, the first items on the board and the two
        // miss prefabs. OfType drops a prefab that is not set.
        ItemBase[] placed = [.. new[] { spawner.m_currency_normal, spawner.m_prizes_normal, spawner.m_special_items, spawner.m_puzzle_pieces }
            .SelectMany(list => list)
            .Concat(game.m_initial_spawns)
            .Concat(new[] { game.m_miss_score_prefab, game.m_miss_multiplier_prefab }.OfType<ItemBase>())];

        // A mystery box's rewards are items of their own.
        ItemBase[] rewards = [.. placed.SelectMany(item => item.Object.GetAllInChildren<BonusItemRandom>(includeInactive: true))
            .SelectMany(box => box.m_possible_bonuses.Select(entry => entry.m_bonus).OfType<ItemBase>())];
        // One template may be reached by several ways. Without Distinct it would be grouped with
        // itself and reported as a clash of names.
        ItemBase[] templates = [.. placed.Concat(rewards).Distinct()];

        // Guards the search for rewards: if it found none, the checks below would pass without
        // having looked at any.
        Assert.NotEmpty(rewards);
        Assert.All(templates, item => Assert.False(string.IsNullOrWhiteSpace(item.MetricsIdentifier), item.Object.Name));
        Assert.Empty(templates.GroupBy(item => item.MetricsIdentifier).Where(group => group.Count() > 1).Select(group => group.Key));

        // The names that events carry with their spaces taken out: none missing, none of a kind twice.
        CollectionSet[] sets = CollectionSetManager.get_instance()!.get_collection_sets();
        (string Kind, string?[] Names)[] kinds =
        [
            ("set", [.. sets.Select(set => set.m_name)]),
            ("prize", [.. sets.SelectMany(set => set.get_prizes()).Select(prize => prize.m_name)]),
            ("puzzle", [.. PuzzleManager.get_instance()!.m_puzzles.Select(puzzle => puzzle.m_puzzle_name)]),
            ("achievement", [.. World.Find<AchievementSystem>(includeInactive: true)!.m_achievement_descriptions.Select(info => info.title_string)]),
            ("bonus", [.. templates.SelectMany(item => item.Object.GetAllInChildren<BonusItem>(includeInactive: true)).Distinct()
                .Select(bonus => bonus.m_name)]),
        ];
        foreach ((string kind, string?[] names) in kinds)
        {
            // Names are compared as they look without spaces, so "Red Snail" and "RedSnail" would
            // count as the same. A null name becomes an empty text and fails the next check.
            string[] compact = [.. names.Select(name => EngineHelper.remove_whitespace(name) ?? "")];
            Assert.True(compact.Length > 0 && compact.All(name => name.Length > 0), $"a {kind} without a name");
            Assert.True(compact.Distinct().Count() == compact.Length, $"two {kind}s of one name: {string.Join(", ", compact)}");
        }
    });
}
