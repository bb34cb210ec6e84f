/// <summary>Switches gravity off for a few seconds of frame time and pushes every new ball. It destroys itself when done.</summary>
public class BonusItemAntiGrav : BonusItem
{
    /// <summary>Shared by every anti-gravity object: a second activation extends the one effect.</summary>
    public static float s_anti_grav_timer;

    public float m_anti_grav_duration = 10;

    /// <summary>The push each ball gets while gravity is off; downward, some hundreds.</summary>
    public Vector3 m_tap_spawn_force;

    [NotCopied]
    public Vector3 m_original_gravity;

    public override void activate_bonus_logic() => throw new NotImplementedException();

    public override IEnumerator<Wait?> active_bonus_coroutine() => throw new NotImplementedException();

    /// <param name="enabled">False takes gravity away; true gives back what was taken.</param>
    public void set_gravity(bool enabled) => throw new NotImplementedException();

    public void add_tap_spawn_force(TumblixBallBase ball) => throw new NotImplementedException();
}
