namespace Tumblix.Content;

/// <summary>
/// The game scene's developer tools: the cheat hooks with their power-up templates, the frame-rate text and the
/// profiler. They remove themselves outside debug builds.
/// </summary>
internal static class DevToolsScene
{
    public static void Build(SceneBuilder scene)
    {
        SceneObject root = scene.Group("DevTools");
        root.Child("Profiler").Add(new OVProfilerScript { m_memory_profiling_enabled = true });

        TextRenderer fps = scene.Group("Interface").Label("", TextStyle.Faded, 0.42f, -6.9f, -14.3f, 4, TextAlign.Left).Named("FPSDisplay");
        fps.Object.Add(new FPSDisplay { m_fps_on = App.IsDebugBuild });
        fps.Object.SetActive(App.IsDebugBuild);

        // A root of its own: the handler keeps its whole root across scene loads.
        scene.Root.Child("Cheats").Add(new CheatObjectHandler
        {
            m_spawn_threshold = scene.Group("Board", Layers.World)
                .FindChild($"{BoardScene.LaunchButtonName}/{BoardScene.SpawnThresholdName}"),
            m_ball_spill_prefab = Bare(PowerTemplates.BallSpillBonus(premium: 0)),
            m_stopper_prefab = Bare(BucketBonusTemplates.StopperBonus()),
            m_point_boost_prefab = Bare(PowerTemplates.PointBoostBonus(premium: 0)),
            m_peg_explosion_prefab = Bare(PowerTemplates.PegExplosionBonus(premium: 0)),
        });
    }

    /// <summary>A bonus on an object of its own, with nothing to show: the cheats give its effect alone.</summary>
    private static T Bare<T>(T bonus) where T : BonusItem => Template.New("Cheat" + typeof(T).Name, Layers.World).Add(bonus);
}
