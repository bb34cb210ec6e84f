public partial class ItemTumblix
{
    private static int mystery_boxes_collected_in_cap_period() => BonusItemRandom.TimesCollectedInTimeLimit;

    /// <summary>A bonus item in a bucket costs nothing: its effect is the reward.</summary>
    private void activate_bonus_item()
    {
        if (Object.Get<BonusItemWithGenericReward>() is { } generic)
            generic.activate_bonus(0, true);
        else
            Object.Get<BonusItem>()?.activate_bonus();
    }
}
