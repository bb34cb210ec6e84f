namespace Tumblix.Tests;

/// <summary>A trade-in bonus of three tiers that records the tiers it pays instead of paying them.</summary>
internal sealed class TieredBonus : BonusItem
{
    private static readonly string[] Amounts = ["100 Coins", "250 Coins", "500 Coins"];

    public List<int> Paid { get; } = [];

    public KitSprite? Icon { get; set; }

    public override int get_num_trade_in_tiers() => 3;

    public override KitSprite? get_trade_in_icon_prefab(int trade_in_tier) => Icon;

    public override string get_trade_in_value_string(int trade_in_level) => Amounts[trade_in_level];

    public override bool activate_bonus(int trade_in_level)
    {
        Paid.Add(trade_in_level);
        return true;
    }
}
