/// <summary>Protects the next few balls from slimes. It stays in place, counting balls rather than seconds.</summary>
public class BonusItemShield : BonusItem
{
    public int m_number_of_shields_to_add = 3;

    /// <summary>Its name must hold "Shield", so that a ball put back in its pool sheds it.</summary>
    public SceneObject? m_shield_prefab;

    [NotCopied]
    public int m_remaining_shields;

    public override void activate_bonus_logic()
    {
        if (m_bonus_active)
        {
            m_remaining_shields += m_number_of_shields_to_add;
            return;
        }

        m_remaining_shields = m_number_of_shields_to_add;
        m_bonus_active = true;
        SpawnerTumblix.get_instance_tumblix()?.register_delegate_consumable_spawned(add_shield_to_ball);
        start_active_routine();
    }

    /// <summary>Not hidden and not destroyed: it stays, counting balls.</summary>
    public override IEnumerator<Wait?> active_bonus_coroutine()
    {
        while (m_bonus_active)
        {
            yield return Wait.EndOfFrame;
            if (m_remaining_shields <= 0)
            {
                m_bonus_active = false;
                SpawnerTumblix.get_instance_tumblix()?.unregister_delegate_consumable_spawned(add_shield_to_ball);
            }
        }
    }

    /// <summary>Does nothing once the shields are spent, though the bonus only lets go at the end of the frame.</summary>
    public void add_shield_to_ball(TumblixBallBase ball)
    {
        if (m_remaining_shields <= 0)
            return;
        m_shield_prefab?.Instantiate(ball.Object).LocalPosition = new Vector3(0, 0, 0.05f);
        ball.set_affected_by_miss(false);
        m_remaining_shields--;
    }
}
