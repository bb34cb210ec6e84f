/*
 * Connects the game's events to analytics: each handler adds to the progress counters, sends an
 * event through track_event, or does both. Events of static classes and of the engine are
 * subscribed once by init and removed by Dispose, while those of a scene's managers are subscribed
 * for each scene through set_handlers. Level counters run until the next level-up and session
 * counters until the next pause or quit, and both are sent before they start again from zero.
 * Small helpers at the end build shared parameters and turn enum values into the texts that
 * analytics receives.
 */
using System.Globalization;

public sealed partial class GameMetricsManager
{
    /// <summary>
    /// Called by init. Every line here has its counterpart in unsubscribe_static_events, and a new
    /// subscription needs one too: these publishers outlive a scene and would go on calling this
    /// object. Named methods are used instead of lambdas so that they can be removed again.
    /// </summary>
    private void subscribe_static_events()
    {
        UIButton.register_button_pressed_delegate(button_pressed);
        AchievementSystem.on_achievement_unlocked_event += achievement_unlocked;
        Puzzle.register_on_puzzle_piece_collected_event(puzzle_piece_collected);
        EngineEventManager.Instance.on_engine_pause_event += engine_paused;
        EngineEventManager.Instance.on_engine_quit_event += engine_quit;
        DailyBonusManager.on_daily_reward_dialog_displayed_event += daily_displayed;
        DailyBonusManager.on_daily_reward_dialog_dismissed_event += daily_dismissed;
        DailyBonusManager.on_daily_reward_watch_video_pressed_event += daily_video_pressed;
        DailyBonusManager.on_daily_reward_double_reward_granted_event += daily_doubled;
        MysteryRewardPopup.register_dialog_displayed_delegate(mystery_displayed);
        MysteryRewardPopup.register_dialog_dismissed_delegate(mystery_dismissed);
        MysteryRewardPopup.register_watch_video_pressed_delegate(mystery_video_pressed);
        MysteryRewardPopup.register_double_reward_granted_delegate(mystery_doubled);
        ItemTumblix.register_item_collected_delegate(item_collected);
    }

    /// <summary>
    /// Removal works because a delegate made from the same method on the same object equals the one
    /// that was added.
    /// </summary>
    private void unsubscribe_static_events()
    {
        UIButton.unregister_button_pressed_delegate(button_pressed);
        AchievementSystem.on_achievement_unlocked_event -= achievement_unlocked;
        Puzzle.unregister_on_puzzle_piece_collected_event(puzzle_piece_collected);
        // At shutdown the engine's event manager may already be gone, so its instance is asked for
        // only if one exists.
        if (EngineEventManager.InstanceExists)
        {
            EngineEventManager.Instance.on_engine_pause_event -= engine_paused;
            EngineEventManager.Instance.on_engine_quit_event -= engine_quit;
        }

        DailyBonusManager.on_daily_reward_dialog_displayed_event -= daily_displayed;
        DailyBonusManager.on_daily_reward_dialog_dismissed_event -= daily_dismissed;
        DailyBonusManager.on_daily_reward_watch_video_pressed_event -= daily_video_pressed;
        DailyBonusManager.on_daily_reward_double_reward_granted_event -= daily_doubled;
        MysteryRewardPopup.unregister_dialog_displayed_delegate(mystery_displayed);
        MysteryRewardPopup.unregister_dialog_dismissed_delegate(mystery_dismissed);
        MysteryRewardPopup.unregister_watch_video_pressed_delegate(mystery_video_pressed);
        MysteryRewardPopup.unregister_double_reward_granted_delegate(mystery_doubled);
        ItemTumblix.unregister_item_collected_delegate(item_collected);
    }

    /// <summary>
    /// Called by set_handlers with the managers of a new scene; a missing manager is skipped. The
    /// lambdas are not kept, so these subscriptions last as long as the publishers do, and passing
    /// the same manager twice would count its events twice.
    /// </summary>
    private void subscribe_scene_events(
        Player? player, GameTumblix? game, TumblixManager? launcher, SpawnerTumblix? spawner, PuzzleManager? puzzles,
        MissionSystemBase? missions)
    {
        if (player is not null)
        {
            player.on_level_changed_event += level_changed;
            player.on_balls_gained_event += amount => add(Counter.BallsEarned, amount);
            player.on_last_consumable_used_event += () => track_event("Resources.Balls.Exhausted", null);
            // Only the amount is counted; the event's second value is ignored.
            player.on_bonus_currency_gained_event += (amount, _) => add(Counter.CoinsEarned, amount);
            player.on_coins_spent_event += amount => add(Counter.CoinsSpent, amount);
            player.on_premium_currency_gained_event += amount => add(Counter.TumblixBucksEarned, amount);
            player.on_premium_currency_spent_event += amount => add(Counter.TumblixBucksSpent, amount);
            // The second value is the gain. The cast drops a fraction, so a gain of 12.7 counts as
            // 12.
            player.on_exp_gained_event += (_, gained, _, _) => add(Counter.XPEarned, (long)gained);
        }

        if (launcher is not null)
            launcher.on_ball_dropped_event += () => add(Counter.BallsDropped, 1);
        // Counts one prize for each event, whatever its four values are.
        if (spawner is not null)
            spawner.on_prize_collected_event += (_, _, _, _) => add(Counter.PrizesCollected, 1);
        puzzles?.register_on_puzzle_completed_event(puzzle_completed);
        if (game is not null)
        {
            game.on_miss_spawned_event += miss_spawned;
            game.on_miss_collected_event += miss_collected;
            game.on_miss_destroyed_event += miss_destroyed;
            game.on_item_spawned_event += item_spawned;
        }

        if (missions is not null)
        {
            // The two delegates differ only in the event name, and mission_event builds the same
            // data for both.
            missions.register_mission_ended_delegate(type => mission_event("Progression.Mission.Completed", type));
            missions.register_mission_skipped_delegate(type => mission_event("Progression.Mission.Skipped", type));
        }
    }

    /// <summary>
    /// Coming back from a pause does nothing here: the new session has already begun when the pause
    /// was reported.
    /// </summary>
    private void engine_paused(bool paused)
    {
        if (paused)
            session_end("Pause");
    }

    /// <summary>
    /// After an earlier pause the session part holds only what was counted since that pause.
    /// </summary>
    private void engine_quit() => session_end("Quit");

    /// <summary>
    /// Sends the level counters as a running total and the session counters as a slice. If 30 balls
    /// drop before a first pause and 20 more before a second on the same level, the level events
    /// say 30 and 50, the session events 30 and 20.
    /// </summary>
    private void session_end(string type)
    {
        track_event("Progression.LevelProgress", new Dictionary<string, object?>
        {
            [PARAM_ADDITIONAL_DATA] = counters(m_level_stats).to_json(),
            [PARAM_TYPE] = type,
        });
        track_event("Progression.SessionEnd", new Dictionary<string, object?>
        {
            [PARAM_ADDITIONAL_DATA] = counters(m_session_stats).to_json(),
            [PARAM_TYPE] = type,
        });
        // Replaced only after the event has been built from the old counters. The level counters
        // stay, because only a level-up ends them.
        m_session_stats = new ProgressionStats();
    }

    /// <summary>
    /// Reports the finished level next to the lifetime totals, then starts the level counters
    /// again. It relies on the level counters being untouched until the event is built.
    /// </summary>
    private void level_changed(int new_level, int xp_earned_over_last_level)
    {
        Dictionary<string, object?> data = counters(m_lifetime_stats, "Total");
        // The prefixes keep the two sets apart in one map: "TotalBallsDropped" and
        // "CurrentLevelBallsDropped" stand side by side, and without them the second set would
        // overwrite the first.
        foreach (KeyValuePair<string, object?> pair in counters(m_level_stats, "CurrentLevel"))
            data[pair.Key] = pair.Value;
        track_event("Progression.LevelUp", new Dictionary<string, object?> { [PARAM_ADDITIONAL_DATA] = data.to_json() });
        m_level_stats = new ProgressionStats();
    }

    /// <summary>
    /// The one place where puzzle pieces are reported as collected. item_collected skips them,
    /// since otherwise one piece would give two Items.Collect events.
    /// </summary>
    private void puzzle_piece_collected(string puzzle_name)
    {
        add(Counter.PuzzlePiecesCollected, 1);
        track_event("Items.Collect", new Dictionary<string, object?>
        {
            [PARAM_TYPE] = "PuzzlePiece",
            [PARAM_COLLECTION_NAME] = EngineHelper.remove_whitespace(puzzle_name),
        });
    }

    /// <summary>
    /// The number of completions goes out as text in the invariant culture, so its form does not
    /// depend on the device's language.
    /// </summary>
    private void puzzle_completed(string puzzle_name, int times_completed, bool final_puzzle_in_story)
    {
        add(Counter.PuzzlesCompleted, 1);
        track_event("Collection.Completed", new Dictionary<string, object?>
        {
            [PARAM_COLLECTION_NAME] = EngineHelper.remove_whitespace(puzzle_name),
            [PARAM_TIMES_COLLECTED] = times_completed.ToString(CultureInfo.InvariantCulture),
            [PARAM_COLLECTION_TYPE] = "Puzzle",
        });
    }

    /// <summary>
    /// Puzzle pieces give no spawn event; only collecting them is reported.
    /// </summary>
    private void item_spawned(ItemBase item)
    {
        if (item.m_item_type != ItemBase.ItemType.ITEM_PUZZLE)
            track_event("Items.Spawn", item_parameters(item));
    }

    /// <summary>
    /// Starts from the same parameters as the spawn event, so that both can be matched, and adds
    /// the source. The source is the enum member's own name, so renaming a member changes what
    /// analytics receives.
    /// </summary>
    private void item_collected(ItemTumblix item, ItemBase.ItemCollectSource collect_source)
    {
        if (item.m_item_type == ItemBase.ItemType.ITEM_PUZZLE)
            return;
        Dictionary<string, object?> data = item_parameters(item);
        data[PARAM_SOURCE] = collect_source.ToString();
        track_event("Items.Collect", data);
    }

    /// <summary>
    /// Describes an item by type and name. A prize is named from its collection set; anything else,
    /// or a prize that cannot be found, falls back on the item's own metrics identifier.
    /// </summary>
    private static Dictionary<string, object?> item_parameters(ItemBase item)
    {
        var data = new Dictionary<string, object?> { [PARAM_TYPE] = item_type_text(item.m_item_type) };
        // Without a collection manager or a matching set, the collection name is left out
        // altogether.
        if (item.m_item_type == ItemBase.ItemType.ITEM_PRIZE
            && CollectionSetManager.get_instance()?.find_collection_set(item.m_collection_identifier) is { } set)
        {
            Prize[] prizes = set.get_prizes();
            // The item's identifier is an index into the set's prizes. In a set of 6, the
            // identifier 6 is out of range: the event keeps the collection name, and the fallback
            // below supplies the name.
            if (item.m_item_identifier >= 0 && item.m_item_identifier < prizes.Length && prizes[item.m_item_identifier].Exists())
                data[PARAM_NAME] = prizes[item.m_item_identifier].get_name();
            data[PARAM_COLLECTION_NAME] = EngineHelper.remove_whitespace(set.get_display_name());
        }

        // Catches every path that has set no name so far: items that are not prizes, unknown sets
        // and unusable prize slots.
        if (!data.ContainsKey(PARAM_NAME))
            data[PARAM_NAME] = item.MetricsIdentifier;
        return data;
    }

    private void miss_spawned(BonusItemMiss.MissType type) =>
        track_event("Enemies.Slime.Spawned", new Dictionary<string, object?> { [PARAM_TYPE] = miss_type_text(type) });

    /// <summary>
    /// The previous values come with the event, but the new ones are read from the game at this
    /// moment, so they are right only if the event is raised after the cut has been applied.
    /// Without a game both new values go out as 0.
    /// </summary>
    private void miss_collected(BonusItemMiss.MissType type, bool high_score_run, float previous_score, float previous_multiplier)
    {
        GameTumblix? game = m_game_tumblix.OrNull();
        var additional = new Dictionary<string, object?>
        {
            ["PreviousScore"] = previous_score,
            ["PreviousMultiplier"] = previous_multiplier,
            ["NewScore"] = game?.m_current_score ?? 0f,
            ["NewMultiplier"] = game?.m_current_score_multiplier ?? 0f,
            ["Method"] = "Collected",
        };
        track_event("Enemies.Slime.Removed", new Dictionary<string, object?>
        {
            [PARAM_TYPE] = miss_type_text(type),
            [PARAM_ADDITIONAL_DATA] = additional.to_json(),
        });
    }

    /// <summary>
    /// Shares its event name with a collected slime; "Method" inside the additional data tells the
    /// two apart. No scores are sent.
    /// </summary>
    private void miss_destroyed(BonusItemMiss.MissType type) =>
        track_event("Enemies.Slime.Removed", new Dictionary<string, object?>
        {
            [PARAM_TYPE] = miss_type_text(type),
            [PARAM_ADDITIONAL_DATA] = new Dictionary<string, object?> { ["Method"] = "Destroyed" }.to_json(),
        });

    /// <summary>
    /// Sends the enum member's name without its underscores, so a member A_B goes out as AB.
    /// </summary>
    private void mission_event(string event_name, MissionSystemBase.MissionTypes type) =>
        track_event(event_name, new Dictionary<string, object?> { [PARAM_TYPE] = EngineHelper.remove_underscores(type.ToString()) });

    /// <summary>
    /// The title serves as the name with its spaces taken out: "First Drop" becomes "FirstDrop". A
    /// changed title therefore counts as another achievement in analytics.
    /// </summary>
    private void achievement_unlocked(string title) =>
        track_event("Achievements.Unlocked", new Dictionary<string, object?> { [PARAM_NAME] = EngineHelper.remove_whitespace(title) });

    private void daily_displayed(DailyBonusManager.DailyBonusType type, int amount) => daily_dialog("UI.Dialogs.Displayed", type, amount);

    private void daily_dismissed(DailyBonusManager.DailyBonusType type, int amount) => daily_dialog("UI.Dialogs.Dismissed", type, amount);

    /// <summary>
    /// The video button is the only press of this dialog that is reported, which is why the event
    /// does not say which button it was.
    /// </summary>
    private void daily_video_pressed(DailyBonusManager.DailyBonusType type, int amount) => daily_dialog("UI.Dialogs.Pressed", type, amount);

    /// <summary>
    /// The doubled reward has an event of its own, so the dialog's name is not repeated in the
    /// data.
    /// </summary>
    private void daily_doubled(DailyBonusManager.DailyBonusType type, int amount) =>
        track_event("DailyRewardDoublerGranted", new Dictionary<string, object?>
        {
            [PARAM_TYPE] = daily_type_text(type),
            [PARAM_AMOUNT] = amount,
        });

    /// <summary>
    /// Gives the displayed, dismissed and pressed events the same data, so that they can be
    /// compared step by step.
    /// </summary>
    private void daily_dialog(string event_name, DailyBonusManager.DailyBonusType type, int amount) =>
        track_event(event_name, new Dictionary<string, object?>
        {
            [PARAM_NAME] = "DailyReward",
            [PARAM_TYPE] = daily_type_text(type),
            [PARAM_AMOUNT] = amount,
        });

    private void mystery_displayed(ItemTumblix reward) => mystery_dialog("UI.Dialogs.Displayed", reward);

    private void mystery_dismissed(ItemTumblix reward) => mystery_dialog("UI.Dialogs.Dismissed", reward);

    private void mystery_video_pressed(ItemTumblix reward) => mystery_dialog("UI.Dialogs.Pressed", reward);

    private void mystery_doubled(ItemTumblix reward) =>
        track_event("MysteryRewardDoublerGranted", new Dictionary<string, object?> { [PARAM_TYPE] = reward.MetricsIdentifier });

    /// <summary>
    /// The counterpart of daily_dialog. The type is the reward's metrics identifier, and no amount
    /// is sent.
    /// </summary>
    private void mystery_dialog(string event_name, ItemTumblix reward) =>
        track_event(event_name, new Dictionary<string, object?>
        {
            [PARAM_NAME] = "MysteryBox",
            [PARAM_TYPE] = reward.MetricsIdentifier,
        });

    /// <summary>
    /// Fixed texts keep the reported values independent of the enum's names. A type not listed
    /// gives an empty text instead of an exception, so an event is still sent.
    /// </summary>
    private static string item_type_text(ItemBase.ItemType type) => type switch
    {
        ItemBase.ItemType.ITEM_CURRENCY => "Currency",
        ItemBase.ItemType.ITEM_PRIZE => "Prize",
        ItemBase.ItemType.ITEM_BONUS => "Bonus",
        ItemBase.ItemType.ITEM_PUZZLE => "PuzzlePiece",
        _ => "",
    };

    /// <summary>
    /// A new kind of slime needs a line here, or its events go out with an empty type.
    /// </summary>
    private static string miss_type_text(BonusItemMiss.MissType type) => type switch
    {
        BonusItemMiss.MissType.RESET_SCORE => "ResetScore",
        BonusItemMiss.MissType.RESET_MULTIPLIER => "ResetMultiplier",
        BonusItemMiss.MissType.RESET_BOTH => "ResetBoth",
        _ => "",
    };

    /// <summary>
    /// Uses the words that the counters use too: consumables are reported as balls and currency as
    /// coins.
    /// </summary>
    private static string daily_type_text(DailyBonusManager.DailyBonusType type) => type switch
    {
        DailyBonusManager.DailyBonusType.CURRENCY => "Coins",
        DailyBonusManager.DailyBonusType.CONSUMABLES => "Balls",
        DailyBonusManager.DailyBonusType.XP => "XP",
        _ => "",
    };
}
