/// <summary>
/// The strip of light under each bucket: dim while the bucket is empty, lit while it holds an item, and flashing
/// when a ball lands in it.
/// </summary>
public class BucketLights : Component
{
    private const float EMPTY_ALPHA = 0.35f;
    private const float HOLDING_ALPHA = 0.9f;
    private const float FLASH_SCALE = 0.35f;

    // The flash fades in this many seconds.
    private const float FLASH_TIME = 0.6f;

    /// <summary>One light a bucket, in bucket order.</summary>
    public SpriteRenderer[] m_lights = [];

    private float[] m_flash = [];
    private Vector3[] m_rest_scale = [];
    private SpawnerTumblix? m_spawner;

    public void flash(int bucket)
    {
        if (bucket >= 0 && bucket < m_flash.Length)
            m_flash[bucket] = 1;
    }

    protected override void Start()
    {
        m_flash = new float[m_lights.Length];
        m_rest_scale = [.. m_lights.Select(light => light.Object.LocalScale)];
        m_spawner = SpawnerTumblix.get_instance_tumblix();
        if (m_spawner is not null)
            m_spawner.on_ball_redeemed_event += ball_redeemed;
    }

    protected override void OnDestroy()
    {
        if (m_spawner is not null)
            m_spawner.on_ball_redeemed_event -= ball_redeemed;
    }

    protected override void Update()
    {
        for (int i = 0; i < m_lights.Length; i++)
        {
            bool holding = m_spawner?.get_bucket(i)?.get_item() is not null;
            m_flash[i] = MathF.Max(0, m_flash[i] - (Time.Delta / FLASH_TIME));
            float alpha = (holding ? HOLDING_ALPHA : EMPTY_ALPHA) + ((1 - EMPTY_ALPHA) * m_flash[i]);
            m_lights[i].Color = m_lights[i].Color.WithAlpha(MathF.Min(1, alpha));
            float swell = 1 + (FLASH_SCALE * m_flash[i]);
            m_lights[i].Object.LocalScale = new Vector3(m_rest_scale[i].X * swell, m_rest_scale[i].Y * swell, m_rest_scale[i].Z);
        }
    }

    private void ball_redeemed(SceneObject ball) =>
        flash(m_spawner?.get_bucket_index_from_transform(ball.Get<TumblixBallBase>()?.get_bucket_currently_in()) ?? -1);
}
