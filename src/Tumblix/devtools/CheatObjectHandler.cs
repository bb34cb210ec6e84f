using System.Diagnostics;

/// <summary>
/// Templates and hooks for the debug pages: free power-ups and a spawn threshold moved down the board. It exists in
/// debug builds only; elsewhere it removes itself as soon as it is made, and the calls to its hooks are not even compiled.
/// </summary>
public class CheatObjectHandler : BehaviourSingleton<CheatObjectHandler>
{
    /// <summary>A transform of the board.</summary>
    public SceneObject? m_spawn_threshold;

    public BonusItemBallSpill? m_ball_spill_prefab;
    public BonusItemStopper? m_stopper_prefab;
    public BonusItemPointBoost? m_point_boost_prefab;
    public BonusItemPegExplosion? m_peg_explosion_prefab;

    protected override void Awake()
    {
        if (!App.IsEditor && !App.IsDebugBuild)
        {
            Object.Destroy();
            return;
        }

        OVLogger.log_warning("WARNING: CHEAT MENU ENABLED");
        Object.KeepAcrossScenes();
        Object.SetActive(false);
        Instance = this;
    }

    [Conditional("DEBUG")]
    public void enable_bucket_spawn()
    {
        if (m_spawn_threshold is null)
            return;
        m_spawn_threshold.LocalPosition = new Vector3(0, -12.36f, 0);
        if (m_spawn_threshold.Parent is { } parent)
        {
            parent.LocalPosition = new Vector3(0, 2.46f, 0);
            parent.LocalScale = new Vector3(2, 1.0127f, 0.777089f);
        }
    }

    [Conditional("DEBUG")]
    public void ball_spill()
    {
        if (m_ball_spill_prefab is null)
            return;
        BonusItemBallSpill bonus = m_ball_spill_prefab.Instantiate();
        bonus.activate_bonus(false);
        bonus.Object.Destroy();
    }

    /// <summary>The stopper places itself over several frames and removes its own object when done.</summary>
    [Conditional("DEBUG")]
    public void stopper() => m_stopper_prefab?.Instantiate().activate_bonus(false);

    [Conditional("DEBUG")]
    public void point_boost() => m_point_boost_prefab?.Instantiate().activate_bonus(false);

    [Conditional("DEBUG")]
    public void peg_explosion() => m_peg_explosion_prefab?.Instantiate().activate_bonus(false);
}
