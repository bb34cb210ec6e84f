public partial class MissionSystemTumblix
{
    // Multiplier: measured from the base multiplier of 1, while the text shows the multiplier to reach.
    private void init_multiplier_mission()
    {
        GameTumblix? game = find_source(GameTumblix.get_instance_tumblix(), "init_multiplier_mission(): couldn't find game_tumblix, skipping mission");
        MissionDescription? description = description_of(MissionTypes.Multiplier);
        // A missing game was already skipped by find_source; a missing description just ends the
        // set-up without subscribing.
        if (game is null || description is null)
            return;
        // Compares against the target while it is still the multiplier to reach, so this must come
        // before the subtraction below. A multiplier of 5 with a target of 5 skips at once, with
        // nothing subscribed to undo.
        if (game.m_current_score_multiplier >= description.current_completion_amount)
        {
            skip_mission(true);
            return;
        }

        game.on_multiplier_changed_event += update_multiplier_mission;
        game.on_miss_collected_event += update_multiplier_mission_with_miss;
        m_skipped_mission_behavior_delegate += finish_multiplier_mission;
        // The shown target is copied before the real one is lowered. For a target of 5 and a
        // multiplier of 3, the text keeps 5 while progress stands at 2 of 4.
        description.current_display_completion_amount = description.current_completion_amount;
        description.current_completion_amount -= 1;
        description.current_amount = game.m_current_score_multiplier - 1;
        // The values above were written directly rather than through apply_progress, so the update
        // has to be announced here.
        call_mission_updated_delegate();
    }

    /// <summary>
    /// The argument is ignored and the live multiplier is read from the game, which is why the miss
    /// handler can pass 0.
    /// </summary>
    private void update_multiplier_mission(float amount)
    {
        GameTumblix? game = GameTumblix.get_instance_tumblix();
        if (game is not null)
            apply_progress(MissionTypes.Multiplier, game.m_current_score_multiplier - 1, finish_multiplier_mission);
    }

    private void update_multiplier_mission_with_miss(BonusItemMiss.MissType type, bool high_score_run, float previous_score, float previous_multiplier)
    {
        // Other kinds of miss are ignored. Progress becomes whatever multiplier the game holds
        // when the event arrives, so it can go down as well as up.
        if (type == BonusItemMiss.MissType.RESET_MULTIPLIER)
            update_multiplier_mission(0);
    }

    private void finish_multiplier_mission()
    {
        // Comes before the null check so that the skip delegate is cleared even when the game no
        // longer exists.
        m_skipped_mission_behavior_delegate -= finish_multiplier_mission;
        GameTumblix? game = GameTumblix.get_instance_tumblix();
        if (game is null)
            return;
        game.on_multiplier_changed_event -= update_multiplier_mission;
        game.on_miss_collected_event -= update_multiplier_mission_with_miss;
    }

    // Point: every point added to the score.
    private void init_points_mission()
    {
        GameTumblix? game = find_source(GameTumblix.get_instance_tumblix(), "init_points_mission(): couldn't find game_tumblix, skipping mission");
        if (game is null)
            return;
        game.on_score_gained_event += update_points_mission;
        m_skipped_mission_behavior_delegate += finish_points_mission;
    }

    private void update_points_mission(float points)
    {
        MissionDescription? description = description_of(MissionTypes.Point);
        // Uses the same event as Ball_Score but accumulates: 120 stored and 30 gained gives 150.
        apply_progress(MissionTypes.Point, (description?.current_amount ?? 0) + points, finish_points_mission);
    }

    private void finish_points_mission()
    {
        m_skipped_mission_behavior_delegate -= finish_points_mission;
        GameTumblix? game = GameTumblix.get_instance_tumblix();
        if (game is not null)
            game.on_score_gained_event -= update_points_mission;
    }

    // Score: the game's current score, which a score-resetting slime can lower.
    private void init_score_mission()
    {
        GameTumblix? game = find_source(GameTumblix.get_instance_tumblix(), "init_score_mission(): couldn't find game_tumblix, skipping mission");
        MissionDescription? description = description_of(MissionTypes.Score);
        if (game is null || description is null)
            return;
        // A score already at the target skips the mission before any handler is attached, so no
        // clean-up is needed on this path.
        if (game.get_current_score() >= description.current_completion_amount)
        {
            skip_mission(true);
            return;
        }

        game.on_score_gained_event += update_score_mission;
        game.on_miss_collected_event += update_score_mission_with_miss;
        m_skipped_mission_behavior_delegate += finish_score_mission;
        // Progress starts from the score already made, not from 0: a score of 400 with a target of
        // 1000 begins at 400.
        description.current_amount = game.get_current_score();
        call_mission_updated_delegate();
    }

    /// <summary>
    /// Reads the total from the game instead of adding the points, so progress follows the score
    /// downwards too.
    /// </summary>
    private void update_score_mission(float points)
    {
        GameTumblix? game = GameTumblix.get_instance_tumblix();
        if (game is not null)
            apply_progress(MissionTypes.Score, game.get_current_score(), finish_score_mission);
    }

    private void update_score_mission_with_miss(BonusItemMiss.MissType type, bool high_score_run, float previous_score, float previous_multiplier)
    {
        // A score reset need not come with a gain event, so it is routed through the normal
        // update; the 0 is not used as the new score.
        if (type == BonusItemMiss.MissType.RESET_SCORE)
            update_score_mission(0);
    }

    /// <summary>
    /// Undoes both subscriptions made at set-up; a handler added there needs its removal here,
    /// since completion and skipping share this method.
    /// </summary>
    private void finish_score_mission()
    {
        m_skipped_mission_behavior_delegate -= finish_score_mission;
        GameTumblix? game = GameTumblix.get_instance_tumblix();
        if (game is null)
            return;
        game.on_score_gained_event -= update_score_mission;
        game.on_miss_collected_event -= update_score_mission_with_miss;
    }
}
