using SoundEnum = SoundItemTumblix.SoundEnum;

public partial class SpawnerTumblix
{
    public const string BALL_TAG = "Ball";
    private const float LANDING_SHRINK_TIME = 0.25f;
    private const float LANDING_SHRINK_SCALE = 0.05f;
    private const float DEFERRED_COLLECTION_DELAY = 5;

    // Fewer balls than this in play, the landing one included, and a box or a very rare prize delays the collected event.
    private const int DEFER_BELOW_CONSUMABLES = 3;

    // Balls that have landed and are shrinking back into the pool: they must not land again.
    private readonly HashSet<TumblixBallBase> m_redeemed_balls = [];

    /// <summary>Builds the ball pool from the launcher's current ball, or refills it after a change of skin.</summary>
    public void populate_ball_pool()
    {
        if (m_tumblix_manager.OrNull()?.m_current_tumblix_ball is not { } ball)
            return;
        if (m_ball_pool is not null)
        {
            m_ball_pool.repopulate(ball);
            return;
        }

        m_ball_pool = Object.Add<GameObjectPool>();
        m_ball_pool.init(BALL_POOL_SIZE, BALL_POOL_SIZE, ball, m_pooled_consumable_parent.OrNull());
    }

    /// <summary>The launcher's drop: it takes a ball from the player and honours every limit.</summary>
    public TumblixBallBase? spawn_consumable(Vector3 position, bool set_has_dropped) => spawn_consumable(position, true, false, set_has_dropped);

    /// <summary>Puts a ball into play at a world position; none when a test refuses it.</summary>
    public TumblixBallBase? spawn_consumable(Vector3 position, bool decrement_consumable, bool ignore_can_spawn, bool set_has_dropped)
    {
        Player? player = Player.get_instance();
        if (player is null || !m_tumblix_manager.Exists() || m_ball_pool is null
            || (!ignore_can_spawn && !may_spawn_consumable(player, decrement_consumable)))
        {
            if (player is not null && player.get_current_consumable_count() <= 0)
                SoundManagerTumblix.play_sound_static(SoundEnum.SOUND_NO_CONSUMABLES);
            return null;
        }

        TumblixBallBase? ball = m_ball_pool.get_component<TumblixBallBase>();
        if (ball is null)
            return null;
        ball.Object.SetParent(m_consumable_parent.OrNull());
        ball.Object.Position = position;
        m_current_consumables++;
        if (decrement_consumable)
            player.decrement_current_consumable(1);
        on_consumable_spawned_event?.Invoke(ball);
        ball.init();
        ball.set_collider_enabled(set_has_dropped);
        ball.register_on_trigger_enter_delegate(on_ball_enter_bucket);
        ball.register_on_trigger_exit_delegate(on_ball_leave_bucket);
        if (set_has_dropped)
            ball.set_has_dropped();
        return ball;
    }

    public void on_ball_enter_bucket(ItemBase item, SceneObject bucket, SceneObject ball) =>
        on_ball_enter_bucket_event?.Invoke(item, bucket, ball);

    public void on_ball_leave_bucket(SceneObject ball) => on_ball_exit_bucket_event?.Invoke(ball);

    /// <summary>
    /// The landing of a ball that has rested in <paramref name="bucket"/>: the item is collected (or resists), then the
    /// ball's points go to the score unless the item keeps them, and the ball shrinks back into the pool.
    /// </summary>
    public void destroy_consumable(TumblixBallBase consumable, SceneObject bucket)
    {
        if (m_redeemed_balls.Contains(consumable))
            return;
        on_ball_redeemed_event?.Invoke(consumable.Object);

        (bool scores, bool defer) = collect_for_landing(consumable, bucket);
        if (scores)
            pay_ball_score(consumable);

        consumable.set_has_been_redeemed();
        m_redeemed_balls.Add(consumable);
        if (on_consumable_collected_event is not null)
        {
            if (defer)
                StartRoutine(raise_consumable_collected_later(), nameof(raise_consumable_collected_later));
            else
                on_consumable_collected_event();
        }

        unhook(consumable);
        shrink_and_return_to_pool(consumable, LANDING_SHRINK_TIME, LANDING_SHRINK_SCALE);
    }

    /// <summary>For a ball that leaves play without landing.</summary>
    public void return_ball_to_pool(TumblixBallBase ball)
    {
        unhook(ball);
        return_to_pool(ball);
    }

    /// <summary>A ball back in the pool is in no bucket; one of an old skin is destroyed instead.</summary>
    public void return_to_pool(TumblixBallBase ball)
    {
        m_current_consumables--;
        m_redeemed_balls.Remove(ball);
        ball.reset();
        ball.m_bucket_currently_in = null;
        if (m_ball_pool is not null && m_ball_pool.is_object_prefab_instance(ball))
            m_ball_pool.return_object(ball);
        else
            ball.Object.Destroy();
    }

    public void shrink_and_return_to_pool(TumblixBallBase ball, float time, float end_scale_scalar)
    {
        StartRoutine(
            shrinking(ball.Object, time, end_scale_scalar, () => return_to_pool(ball), () =>
            {
                m_current_consumables--;
                m_redeemed_balls.Remove(ball);
            }),
            nameof(shrink_and_return_to_pool));
    }

    /// <summary>
    /// The balls in play that are still to land. A landed ball stays counted in play until it has shrunk back into the
    /// pool, and another may land meanwhile, even in the same frame.
    /// </summary>
    public int get_consumables_not_landed() => m_current_consumables - m_redeemed_balls.Count;

    /// <summary>True when no ball in play reports that bucket as the one it is in.</summary>
    public bool is_bucket_empty(int bucket)
    {
        SceneObject target = m_spawning_locations[bucket].Object;
        return !balls_in_play().Any(ball => ball.m_bucket_currently_in == target);
    }

    public override void pause_game_object_simulation(bool pause)
    {
        foreach (TumblixBallBase ball in balls_in_play())
            ball.pause_simulation(pause);
    }

    public override void hide_game_objects(bool hide)
    {
        if (!m_consumable_parent.Exists())
            return;
        foreach (SceneObject ball in m_consumable_parent.Children)
        {
            if (ball.Tag != BALL_TAG)
                continue;
            ball.Get<Renderer>()?.Enabled = !hide;
            foreach (SceneObject child in ball.Children)
                child.Get<Renderer>()?.Enabled = !hide;
        }
    }

    /// <summary>The "+" text has reached the score: the score display counts up.</summary>
    public void pop_up_complete() => GameTumblix.get_instance_tumblix()?.update_score_display();

    /// <summary>The active balls under the ball parent.</summary>
    public IEnumerable<TumblixBallBase> balls_in_play() =>
        m_consumable_parent.Exists()
            ? m_consumable_parent.Children.Where(child => child.IsActive).Select(child => child.Get<TumblixBallBase>()).OfType<TumblixBallBase>()
            : [];

    private bool may_spawn_consumable(Player player, bool decrement_consumable) =>
        !m_consumable_spawning_paused
        && GameTumblix.get_instance_tumblix() is { } game
        && game.can_spawn_consumable()
        && m_current_consumables < m_max_consumables
        && (!decrement_consumable || player.get_current_consumable_count() >= 1);

    private void unhook(TumblixBallBase ball)
    {
        ball.unregister_on_trigger_enter_delegate(on_ball_enter_bucket);
        ball.unregister_on_trigger_exit_delegate(on_ball_leave_bucket);
    }

    private IEnumerator<Wait?> raise_consumable_collected_later()
    {
        yield return Wait.Seconds(DEFERRED_COLLECTION_DELAY);
        on_consumable_collected_event?.Invoke();
    }
}
