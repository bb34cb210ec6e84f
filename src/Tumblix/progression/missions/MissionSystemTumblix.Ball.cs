public partial class MissionSystemTumblix
{
    // Ball_Score: the points of one addition to the score (a landing ball adds its points at once).
    private void init_ball_score_mission()
    {
        // A missing game has already been logged and the mission skipped inside find_source, so
        // returning here leaves nothing subscribed.
        GameTumblix? game = find_source(GameTumblix.get_instance_tumblix(), "init_ball_mission(): couldn't find game_tumblix, skipping mission");
        if (game is null)
            return;
        game.on_score_gained_event += update_ball_score_mission;
        // The same finish handler goes to the skip delegate and to apply_progress, so a skip and a
        // completion both end in one unsubscribe path.
        m_skipped_mission_behavior_delegate += finish_ball_score_mission;
    }

    /// <summary>
    /// Passes the points of this one addition, not a running sum: additions of 30 and then 50 hand
    /// over 30 and then 50, not 80.
    /// </summary>
    private void update_ball_score_mission(float points) =>
        apply_progress(MissionTypes.Ball_Score, points, finish_ball_score_mission);

    private void finish_ball_score_mission()
    {
        // Taken out first, and whether or not the game still exists, so a later invocation of the
        // shared delegate does not run this mission's clean-up again.
        m_skipped_mission_behavior_delegate -= finish_ball_score_mission;
        GameTumblix? game = GameTumblix.get_instance_tumblix();
        if (game is not null)
            game.on_score_gained_event -= update_ball_score_mission;
    }

    // Ball_Hit: the pegs one ball touched, counted when it settles.
    private void init_ball_hit_mission()
    {
        TumblixManager? launcher = find_source(TumblixManager.get_instance(), "init_ball_hit_mission(): couldn't find tumblix_manager, skipping mission");
        if (launcher is null)
            return;
        launcher.on_bumpets_hit_with_one_ball_event += update_ball_hit_mission;
        m_skipped_mission_behavior_delegate += finish_ball_hit_mission;
    }

    /// <summary>
    /// The count of a single ball replaces the previous one: balls touching 3 and then 5 pegs
    /// report 3 and then 5, not 8.
    /// </summary>
    private void update_ball_hit_mission(int count) => apply_progress(MissionTypes.Ball_Hit, count, finish_ball_hit_mission);

    private void finish_ball_hit_mission()
    {
        m_skipped_mission_behavior_delegate -= finish_ball_hit_mission;
        TumblixManager? launcher = TumblixManager.get_instance();
        if (launcher is not null)
            launcher.on_bumpets_hit_with_one_ball_event -= update_ball_hit_mission;
    }

    // Coin: coins gained, only those that count for missions.
    private void init_coin_mission()
    {
        Player? player = find_source(Player.get_instance(), "init_coin_mission(): couldn't find player, skipping mission");
        if (player is null)
            return;
        // Unregistering has to name this same method, as finish_coin_mission does, because
        // delegates match by target and method.
        player.register_bonus_currency_gained_callback(update_coin_mission);
        m_skipped_mission_behavior_delegate += finish_coin_mission;
    }

    private void update_coin_mission(int amount, bool counts_for_mission)
    {
        // Coins flagged as not counting leave before progress is read, so they cause neither an
        // update nor a save.
        if (!counts_for_mission)
            return;
        MissionDescription? description = description_of(MissionTypes.Coin);
        // apply_progress takes the new total, not the increase, so the gain is added to the stored
        // amount: 40 held and 15 gained gives 55. Without a description the sum starts from 0.
        apply_progress(MissionTypes.Coin, (description?.current_amount ?? 0) + amount, finish_coin_mission);
    }

    private void finish_coin_mission()
    {
        m_skipped_mission_behavior_delegate -= finish_coin_mission;
        Player.get_instance()?.unregister_bonus_currency_gained_callback(update_coin_mission);
    }

    // Peg: one more for every peg hit.
    private void init_peg_mission()
    {
        BumpetManager? pegs = find_source(BumpetManager.get_instance(), "init_peg_mission(): couldn't find bumpet_manager, skipping mission");
        if (pegs is null)
            return;
        pegs.register_bumpet_hit_delegate(update_peg_mission);
        m_skipped_mission_behavior_delegate += finish_peg_mission;
    }

    /// <summary>
    /// The callback carries no count, so one call is one peg: a stored amount of 7 becomes 8.
    /// </summary>
    private void update_peg_mission()
    {
        MissionDescription? description = description_of(MissionTypes.Peg);
        apply_progress(MissionTypes.Peg, (description?.current_amount ?? 0) + 1, finish_peg_mission);
    }

    /// <summary>
    /// Runs on completion through apply_progress or through the skip delegate; the null-conditional
    /// call lets it finish when the peg manager is already gone.
    /// </summary>
    private void finish_peg_mission()
    {
        m_skipped_mission_behavior_delegate -= finish_peg_mission;
        BumpetManager.get_instance()?.unregister_bumpet_hit_delegate(update_peg_mission);
    }

    // Prize: one more for every prize change and every puzzle progress event.
    private void init_prize_mission()
    {
        CollectionSetManager? sets = find_source(CollectionSetManager.get_instance(), "init_prize_mission(): couldn't find collection_set_manager, skipping mission");
        if (sets is null)
            return;
        sets.register_prize_changed_delegate(update_prize_mission);
        // The puzzle manager is optional, unlike the set manager above: without it the mission
        // still runs and advances on prize changes alone.
        PuzzleManager.get_instance()?.register_delegate_puzzle_progress_changed(update_prize_mission);
        m_skipped_mission_behavior_delegate += finish_prize_mission;
    }

    /// <summary>
    /// Shared by both sources, so one prize change and one puzzle progress event together add 2.
    /// </summary>
    private void update_prize_mission()
    {
        MissionDescription? description = description_of(MissionTypes.Prize);
        apply_progress(MissionTypes.Prize, (description?.current_amount ?? 0) + 1, finish_prize_mission);
    }

    private void finish_prize_mission()
    {
        m_skipped_mission_behavior_delegate -= finish_prize_mission;
        // Both sources are released independently, so the absence of one manager does not keep the
        // handler registered with the other.
        CollectionSetManager.get_instance()?.unregister_prize_changed_delegate(update_prize_mission);
        PuzzleManager.get_instance()?.unregister_delegate_puzzle_progress_changed(update_prize_mission);
    }
}
