/*
 * Assembles the progress part of the game scene under one group: achievements first, then
 * missions, then the daily bonus. Build is the way in and passes the scene builder to a method for
 * each. BuildAchievements both fills the AchievementSystem and hands threshold lists to the
 * managers that do the counting, so those managers must be obtainable from the builder when it
 * runs. The class keeps no state between calls; what the methods produce is stored in the scene's
 * components.
 */
namespace Tumblix.Content;

/// <summary>
/// The game scene's missions, achievements and daily bonus, with their screens.
/// </summary>
internal static partial class ProgressScene
{
    private const string RootName = "Progress";

    public static void Build(SceneBuilder scene)
    {
        SceneObject root = scene.Group(RootName);
        BuildAchievements(scene, root);
        BuildMissions(scene, root);
        BuildDailyBonus(scene, root);
    }

    /// <summary>
    /// Works in two halves: first the system with its descriptions and templates, then the lists
    /// for the counting managers. Both draw on AchievementTable, so a new counter needs an entry
    /// there and an assignment here.
    /// </summary>
    private static void BuildAchievements(SceneBuilder scene, SceneObject root)
    {
        AchievementSystem achievements = scene.Place<AchievementSystem>(root);
        achievements.m_achievement_descriptions = AchievementTable.Infos();
        achievements.m_page_prefab = AchievementPanelScene.PageTemplate();
        // SIZE is left out because it is no achievement of its own: values A, B and SIZE would
        // give two hookups. ToArray runs the query at once, so each entry template is made here,
        // one time, and not again whenever the list is read.
        achievements.m_achievement_ui_prefab_hookups = Enum.GetValues<AchievementSystem.AchievementType>()
            .Where(type => type != AchievementSystem.AchievementType.SIZE)
            .Select(type => new AchievementSystem.AchievementPrefabInfo
            {
                achievement_type = type,
                achievement_ui_prefab = AchievementPanelScene.EntryTemplate(type),
            })
            .ToArray();
        scene.One<GameTumblix>().m_achievement_manager = achievements;

        // The counters that other managers keep and save: every threshold is set here, beside the list it names.
        GameTumblix game = scene.One<GameTumblix>();
        // In this block the Counter value must fit the field it is assigned to. For returns the
        // same type for each counter, so a mix-up compiles and simply gives a manager another
        // counter's thresholds.
        game.m_high_score_achievements = AchievementTable.For(AchievementTable.Counter.HighScoreReached);
        game.m_high_multiplier_achievements = AchievementTable.For(AchievementTable.Counter.HighMultiplierReached);
        game.m_high_score_point_value_achievements = AchievementTable.For(AchievementTable.Counter.ScoreValue);
        scene.One<Player>().m_coin_achievements = AchievementTable.For(AchievementTable.Counter.Coins);
        scene.One<LevelManager>().m_level_up_achievements = AchievementTable.For(AchievementTable.Counter.Level);
        TumblixManager launcher = scene.One<TumblixManager>();
        launcher.m_ball_dropped_achievements = AchievementTable.For(AchievementTable.Counter.BallsDropped);
        launcher.m_ball_flung_achievements = AchievementTable.For(AchievementTable.Counter.BallsFlung);
        launcher.m_total_balls_played_achievements = AchievementTable.For(AchievementTable.Counter.BallsPlayed);
        scene.One<CollectionSetManager>().m_prizes_collected_achievements = AchievementTable.For(AchievementTable.Counter.PrizesCollected);
        scene.One<CollectionSetManager>().m_prizelines_traded_achievements = AchievementTable.For(AchievementTable.Counter.PrizelinesTraded);
        scene.One<CollectionSetManager>().m_prizes_traded_achievements = AchievementTable.For(AchievementTable.Counter.PrizesTraded);
        scene.One<CollectionSetManager>().m_collection_tier_maxed_achievements = AchievementTable.For(AchievementTable.Counter.TierMaxed);
        scene.One<PuzzleManager>().m_puzzle_completion_achievements = AchievementTable.For(AchievementTable.Counter.PuzzlesCompleted);
        scene.One<PuzzleManager>().m_puzzle_stories_completed_achievements = AchievementTable.For(AchievementTable.Counter.StoriesCompleted);
        // This value comes from PegCounters and not from For, so no single Counter selects it.
        scene.One<BumpetManager>().m_bumpet_achievements = AchievementTable.PegCounters();
    }
}
