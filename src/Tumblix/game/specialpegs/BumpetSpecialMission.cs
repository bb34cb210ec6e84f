/// <summary>The marked peg of a mission. It breaks like an ordinary peg, and an ordinary one takes its place elsewhere.</summary>
public class BumpetSpecialMission : BumpetSpecialBase
{
    public override void turn_off_bumpet()
    {
        if (!m_is_destructible || m_destroyed || BumpetManager.get_instance() is not { } manager)
            return;
        play_disappear_effect();
        m_destroyed = true;
        manager.destroy_bumpet_base(this);
    }
}
