/// <summary>Throws a row of free balls onto the board.</summary>
public class BonusItemBallSpill : BonusItem
{
    public int m_number_of_balls_to_spill = 1;
    public float m_spacing = 1.2f;

    /// <summary>Each ball starts up to this much above or below the row.</summary>
    public float m_vertical_variation = 1;

    /// <summary>The row sits half a spacing left of this x.</summary>
    public Vector3 m_spawn_position = new(0.5f, 12, 13);

    public float m_launch_force = 200;
    public bool m_shielded_balls;
    public bool m_destroy_slime;
    public SceneObject? m_shield_prefab;

    public override void activate_bonus_logic() => throw new NotImplementedException();
}
