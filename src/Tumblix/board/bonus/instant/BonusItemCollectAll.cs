/// <summary>Collects every bucket at once; slimes melt instead of cutting.</summary>
public class BonusItemCollectAll : BonusItem
{
    public override void activate_bonus_logic() => throw new NotImplementedException();
}
