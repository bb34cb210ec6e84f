/// <summary>Collects every bucket at once; slimes melt instead of cutting.</summary>
public class BonusItemCollectAll : BonusItem
{
    public override void activate_bonus_logic() => SpawnerTumblix.get_instance_tumblix()?.collect_all_no_miss_penalty();
}
