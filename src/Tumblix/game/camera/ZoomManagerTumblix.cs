/// <summary>
/// Celebrates a prize of the rarest tier: while the ball that landed it waits to be scored, the game slows down and
/// the camera zooms onto that ball.
/// </summary>
public class ZoomManagerTumblix : Component
{
    /// <summary>The prize tier that earns a zoom.</summary>
    public const int RAREST_PRIZE_TIER = 3;

    private const float PUSH_BACK_FORCE = 10;

    public ZoomEffectInfo m_rare_prize_effect = new();

    /// <summary>Tells when a celebrated prize's pop-up has gone.</summary>
    public PopUpManager? m_popup_mgr;

    private readonly List<SceneObject> m_balls = [];
    private readonly List<SceneObject> m_buckets = [];
    private readonly List<SceneObject> m_busy_items = [];
    private CameraEffectManager? m_cam_effect_mgr;
    private TumblixManager? m_tumblix_mgr;
    private bool m_last_event_complete = true;

    /// <summary>The balls waiting for their zoom, oldest first.</summary>
    public IReadOnlyList<SceneObject> balls => m_balls;

    public void init(SpawnerTumblix? spawner, CameraEffectManager? cam_effect_mgr, TumblixManager? tumblix_mgr)
    {
        m_cam_effect_mgr = cam_effect_mgr;
        m_tumblix_mgr = tumblix_mgr;
        m_popup_mgr.OrNull()?.register_popup_object_destroyed_delegate(on_popup_destroyed);
    }

    /// <summary>Once a frame, from the game's update.</summary>
    public void update()
    {
        if (m_balls.Count == 0 || (m_tumblix_mgr.Exists() && m_tumblix_mgr.is_dragging()))
        {
            if (Time.Scale < 1)
                GameBase.set_game_time_dilation(1);
            return;
        }

        if (!m_cam_effect_mgr.Exists() || !m_cam_effect_mgr.get_zoom_comlete() || !m_last_event_complete)
            return;
        GameBase.set_game_time_dilation(m_rare_prize_effect.m_slow_time_scale);
        m_last_event_complete = false;
        m_cam_effect_mgr.zoom_and_follow_object_for_duration(
            m_balls[0],
            m_rare_prize_effect.m_zoom_amount,
            m_rare_prize_effect.m_zoom_duration,
            m_rare_prize_effect.m_time_to_zoom_in,
            m_rare_prize_effect.m_time_to_zoom_out);
    }

    public void on_ball_enter_bucket(ItemBase? item, SceneObject bucket, SceneObject ball)
    {
        if (item is not ItemTumblix { m_item_type: ItemBase.ItemType.ITEM_PRIZE, m_item_identifier: RAREST_PRIZE_TIER } prize)
            return;
        if (m_busy_items.Contains(prize.Object))
            return;
        m_balls.Add(ball);
        m_buckets.Add(bucket);
        SoundManagerTumblix.play_sound_static(SoundItemTumblix.SoundEnum.SOUND_RARE_PRIZE_COLLECTED);
    }

    /// <summary>A celebrated ball that bounces out is pushed back in.</summary>
    public void on_ball_leave_bucket(SceneObject ball)
    {
        if (m_balls.Contains(ball))
            ball.Get<RigidBody>()?.AddForce(Vector3.Down * PUSH_BACK_FORCE);
    }

    public void on_ball_redeemed(SceneObject ball)
    {
        int index = m_balls.IndexOf(ball);
        if (index < 0)
            return;
        SceneObject bucket = m_buckets[index];
        if (bucket.Exists() && bucket.Children.Length > 0)
            m_busy_items.Add(bucket.Children[0]);
        for (int later = m_balls.Count - 1; later > index; later--)
        {
            if (m_buckets[later] == bucket)
            {
                m_balls.RemoveAt(later);
                m_buckets.RemoveAt(later);
            }
        }

        m_balls.RemoveAt(index);
        m_buckets.RemoveAt(index);
        if (index != 0)
            return;
        m_last_event_complete = true;
        m_cam_effect_mgr.OrNull()?.reset_zoom();
    }

    /// <summary>The prize's pop-up has gone, so the prize may be celebrated again.</summary>
    public void on_popup_destroyed(SceneObject popup) => m_busy_items.Remove(popup);

    /// <summary>How the rare-prize zoom moves.</summary>
    public class ZoomEffectInfo
    {
        public float m_zoom_amount = 0.6f;
        public float m_time_to_zoom_in = 1;
        public float m_time_to_zoom_out = 1;

        /// <summary>Seconds of game time to hold; 0 holds until the ball is scored.</summary>
        public float m_zoom_duration;

        /// <summary>The game's time scale during the zoom; 1 does not slow it.</summary>
        public float m_slow_time_scale = 1;
    }
}
