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

    public override void turn_on_bonus() => throw new NotImplementedException();

    public override void turn_off_bonus() => throw new NotImplementedException();

    public void add_shield_to_ball(TumblixBallBase ball) => throw new NotImplementedException();
}
