namespace Tumblix.Content;

/// <summary>
/// The game scene's bonus manager with its powers and trade-in bonuses, the bonus items of the buckets, and the
/// stoppers' loader. The powers page belongs to the shop, which builds it with <see cref="PowersPage.Build"/>.
/// </summary>
internal static class BonusScene
{
    /// <summary>Far off to the side: the carriers of powers and trade-ins are never seen, yet always active.</summary>
    private static readonly Vector3 OutOfView = new(60, 0, 0);

    public static void Build(SceneBuilder scene)
    {
        SceneObject bonuses = scene.Group("Bonuses").At(OutOfView.X, OutOfView.Y);
        BonusManagerTumblix manager = scene.Place<BonusManagerTumblix>(bonuses);
        PowerTemplates.Build(manager.m_power_bonus_parent = bonuses.Child("PowerBonuses"));
        TradeInTemplates.Build(manager.m_tradein_bonus_parent = bonuses.Child("TradeInBonuses"));
        manager.m_tradein_reward_icon_map = TradeInTemplates.IconMap();

        scene.One<SpawnerTumblix>().m_special_items = BucketBonusTemplates.SpecialItems;
        Resources.Register(BonusItemStopper.STOPPER_ASSET_PATH, () => StopperTemplates.Loader);
    }
}
