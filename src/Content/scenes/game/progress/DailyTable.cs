using Bonus = DailyBonusManager.DailyBonusType;

namespace Tumblix.Content;

/// <summary>The daily log-on rewards: a week, then a loop of three for the days after it.</summary>
public static class DailyTable
{
    public static DailyBonusManager.DailyBonusItemInfo[] Days() =>
    [
        Day(Bonus.CURRENCY, 50), Day(Bonus.CONSUMABLES, 10), Day(Bonus.CURRENCY, 100), Day(Bonus.XP, 50),
        Day(Bonus.CONSUMABLES, 20), Day(Bonus.CURRENCY, 200), Day(Bonus.CONSUMABLES, 40),
    ];

    public static DailyBonusManager.DailyBonusItemInfo[] Loop() =>
        [Day(Bonus.CURRENCY, 150), Day(Bonus.CONSUMABLES, 25), Day(Bonus.XP, 100)];

    private static DailyBonusManager.DailyBonusItemInfo Day(Bonus type, int amount) => new() { bonus_type = type, amount_of_bonus = amount };
}
