/// <summary>Protects the next few balls from slimes. It stays in place, counting balls rather than seconds.</summary>
public class BonusItemShield : BonusItem
{
    public int m_number_of_shields_to_add = 3;

    /// <summary>Its name must hold "Shield", so that a ball put back in its pool sheds it.</summary>
    public SceneObject? m_shield_prefab;

    [NotCopied]
    public int m_remaining_shields;

    public override void activate_bonus_logic() => throw new NotImplementedException();

    public override IEnumerator<Wait?> active_bonus_coroutine() => throw new NotImplementedException();

    public void add_shield_to_ball(TumblixBallBase ball) => throw new NotImplementedException();
}
