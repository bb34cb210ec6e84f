using Rarity = CollectionSetManager.RarityTypes;

namespace Tumblix.Content;

/// <summary>
/// The game scene's collection sets with their prizes, the puzzles with their shared grid of pieces, and the screens
/// of both: the prize page with its trade-in pop-ups, the puzzle page, the puzzle menu and their pop-ups, and the
/// mystery reward pop-up.
/// </summary>
internal static partial class CollectionsScene
{
    private const string GroupName = "Collections";
    private const string PopUpsName = "CollectionPopUps";

    public static void Build(SceneBuilder scene)
    {
        SceneObject group = scene.Group(GroupName, Layers.Unseen);
        SceneObject popups = scene.Group(PopUpsName);

        PuzzleManager puzzles = scene.Place<PuzzleManager>(group);
        CollectionSetManager sets = scene.Place<CollectionSetManager>(group);
        BuildPuzzlePage(scene, puzzles, popups);
        BuildSets(scene, sets, puzzles);
        BuildPrizePage(scene, sets, popups);
        BuildPuzzleMenu(scene);
        BuildMysteryReward(scene, popups);
    }

    private static void BuildSets(SceneBuilder scene, CollectionSetManager manager, PuzzleManager puzzles)
    {
        manager.m_rank_trade_in_tiers = CollectionTable.RankTradeIns;
        manager.m_prizes_collected_achievements = AchievementTable.For(AchievementTable.Counter.PrizesCollected);
        manager.m_prizes_traded_achievements = AchievementTable.For(AchievementTable.Counter.PrizesTraded);
        manager.m_prizelines_traded_achievements = AchievementTable.For(AchievementTable.Counter.PrizelinesTraded);
        manager.m_collection_tier_maxed_achievements = AchievementTable.For(AchievementTable.Counter.TierMaxed);

        BonusManagerBase bonuses = scene.One<BonusManagerTumblix>();
        List<ItemBase> templates = [];
        for (int id = 0; id < CollectionTable.Sets.Length; id++)
        {
            CollectionTable.SetRow row = CollectionTable.Sets[id];
            SceneObject holder = manager.Object.Child("Set" + id);
            CollectionSet set = holder.Add(new CollectionSet
            {
                m_name = row.Name,
                m_identifier = id,
                m_trade_in_rank_names = row.Ranks,
                m_associated_bonus = TradeInTemplates.Find(bonuses, row.Reward),
                m_puzzle_to_check_for_lock = row.LockPuzzle is { } lock_id ? puzzles.m_puzzles[lock_id] : null,
                m_locked_by_default = row.LockPuzzle is not null,
            });
            for (int rarity = 0; rarity < row.Prizes.Length; rarity++)
            {
                CollectionTable.PrizeRow prize = row.Prizes[rarity];
                ItemTumblix item = ItemTemplates.Prize(
                    "Prize" + id + "_" + rarity, $"prizes/{row.Theme}_{prize.Art}", id, (Rarity)rarity, prize.Name);
                templates.Add(item);
                holder.Child(prize.Name).Add(new Prize
                {
                    m_rarity = (Rarity)rarity,
                    m_name = prize.Name,
                    m_description = prize.Description,
                    m_item_base = item,
                });
            }

            scene.One<PrizesScreen>().m_collection_sets = [.. scene.One<PrizesScreen>().m_collection_sets, set];
        }

        scene.One<SpawnerTumblix>().m_prizes_normal = [.. templates];
    }

    /// <summary>A sound of the collection screens, played by the code that owns it.</summary>
    private static AudioSource Sound(SceneObject parent, string name, AudioClip clip) =>
        parent.Child(name).Add(new AudioSource { Clip = clip });

    /// <summary>A picture with a static frame and one animation, for the marks that light up.</summary>
    private static KitSprite Lit(SceneObject parent, string name, string unlit, string lit, float x, float y, float width, float height = 0)
    {
        KitSprite sprite = parent.Picture(unlit, x, y, width, height).Named(name);
        return sprite.Animated(Animation.Loop(lit, 1));
    }
}
