/// <summary>While it runs, every new ball gets a fire shield that melts slimes.</summary>
public class BonusItemFirePower : BonusItemTimedBonus
{
    public const string SAVE_STRING_ID = "::bi_fp::";
    public const string LABEL = "Fire Power";

    public static float s_timer;

    public SceneObject? m_shield_prefab;

    public override float m_timer
    {
        get => s_timer;
        set => s_timer = value;
    }

    /// <summary>Fixed; writing it changes nothing.</summary>
    public override string? m_save_string_id
    {
        get => SAVE_STRING_ID;
        set { }
    }

    public override string TimerLabel => LABEL;

    public override void turn_on_bonus()
    {
        add_hud_timer();
        SpawnerTumblix.get_instance_tumblix()?.register_delegate_consumable_spawned(add_shield_to_ball);
        base.turn_on_bonus();
    }

    /// <summary>Balls that already carry a shield keep it.</summary>
    public override void turn_off_bonus() => SpawnerTumblix.get_instance_tumblix()?.unregister_delegate_consumable_spawned(add_shield_to_ball);

    public void add_shield_to_ball(TumblixBallBase ball)
    {
        if (m_shield_prefab is not null)
            m_shield_prefab.Instantiate(ball.Object).LocalPosition = new Vector3(0, 0, -1.5f);
        ball.set_affected_by_miss(false);
        ball.set_destroy_slime(true);
    }
}
