/// <summary>Lifts the drop pool for a few seconds of frame time, so that balls drop as fast as the player taps.</summary>
public class BonusItemRapidFire : BonusItem
{
    public static float s_rapid_fire_timer;

    public float m_rapid_fire_duration = 5;

    public override void activate_bonus_logic() => throw new NotImplementedException();

    public override IEnumerator<Wait?> active_bonus_coroutine() => throw new NotImplementedException();
}
