// Pegs, balls and walls the ball touches, the push that frees it when wedged, and the buckets it rests in.
public partial class TumblixBallBase
{
    protected override void Update()
    {
        if (m_stuck_collisions[m_stuck_collision_index] is not { } latest)
            return;
        m_collision_timer += Time.Delta;
        if (m_collision_timer <= TIME_STUCK_BEFORE_ACTION || Object.Get<RigidBody>() is not { } body)
            return;

        if (m_stuck_collisions[1 - m_stuck_collision_index] is not { } previous)
        {
            // Pushed straight up, a ball balanced on the top of a peg drops back onto the same spot, again and again:
            // one that a portal let fall down a column of pegs does. It is pushed to the left as well.
            bool balanced = MathF.Abs(Object.Position.X - latest.Point.X) < BALANCED_OFFSET;
            body.AddForce((Vector3.Up + (balanced ? Vector3.Left / 2 : Vector3.Zero)) * STUCK_FORCE);
            return;
        }

        // Wedged between two pegs: push at right angles to the line that joins them, in the board's plane.
        Vector3 between = latest.Point - previous.Point;
        Vector3 direction = between.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(between);
        body.AddForce(Vector3.Cross(direction, Vector3.Forward) * STUCK_FORCE);
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.Other.Tag != BoardTags.BUMPET)
            return;
        m_stuck_collision_index = 1 - m_stuck_collision_index;
        m_stuck_collisions[m_stuck_collision_index] = contact;
    }

    protected override void OnContactEnd(Contact contact)
    {
        SceneObject other = contact.Other;
        if (other.Tag == BoardTags.BUMPET)
        {
            play_hit_animation();
            if (other.Get<BumpetBase>() is { } bumpet)
            {
                SoundManagerTumblix.play_sound_static(bumpet.get_hit_sound());
                m_pegs_hit++;
                if (bumpet.is_special_peg())
                    m_special_pegs_hit++;
            }
        }
        else if (other.Tag == BoardTags.BALL)
        {
            SoundManagerTumblix.play_sound_static(SoundItemTumblix.SoundEnum.SOUND_CONSUMABLE_HIT);
            TumblixManager.get_instance()?.invoke_ball_bounce_event();
        }
        else if (other.Tag == BoardTags.WALL)
        {
            TumblixManager.get_instance()?.invoke_ball_wall_bounce_event();
        }

        // Another ball bouncing off this one shows that it moves, not that it has left the pegs it still touches.
        if (other.Tag == BoardTags.BUMPET)
            reset_stuck_guard();
        else
            m_collision_timer = 0;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!m_has_dropped || other.Object.Tag != BoardTags.BUCKET)
            return;
        SceneObject bucket = other.Object;
        if (bucket.Children.Length == 0)
        {
            play_redeem_animation();
        }
        else if (bucket.GetInChildren<ItemBase>() is { } item)
        {
            m_on_trigger_enter_delegate?.Invoke(item, bucket, Object);
            if (item.m_bad_effect_item)
            {
                revert_to_idle_state();
                play_miss_animation();
            }
            else
            {
                play_redeem_animation();
            }
        }

        m_target_time_in_bucket = Time.Now + m_time_before_bucket_counts;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!m_has_dropped || m_has_been_redeemed)
            return;

        // Paused time does not count towards the rest in the bucket.
        if (m_paused)
            m_target_time_in_bucket += Time.FixedDelta;
        if (other.Object.Tag != BoardTags.BUCKET)
            return;
        m_bucket_currently_in = other.Object;
        if (Time.Now < m_target_time_in_bucket)
            return;

        if (TumblixManager.get_instance() is { } launcher)
        {
            launcher.invoke_bumpets_hit_with_one_ball_event(m_pegs_hit);
            launcher.invoke_special_bumpets_hit_with_one_ball_event(m_special_pegs_hit);
        }

        SpawnerTumblix.get_instance_tumblix()?.destroy_consumable(this, other.Object);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!m_has_dropped)
            return;
        m_bucket_currently_in = null;
        if (other.Object.Tag != BoardTags.BUCKET)
            return;
        m_on_trigger_exit_delegate?.Invoke(Object);
        play_leave_bucket_animation();
        m_target_time_in_bucket = NEVER;
    }

    private void reset_stuck_guard()
    {
        m_collision_timer = 0;
        m_stuck_collisions[0] = m_stuck_collisions[1] = null;
    }
}
