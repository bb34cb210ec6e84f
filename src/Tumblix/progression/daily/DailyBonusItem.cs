/// <summary>One day's reward as a plain record; the manager itself works with its item infos.</summary>
public sealed class DailyBonusItem(DailyBonusManager.DailyBonusType bonus_type, int amount)
{
    private readonly DailyBonusManager.DailyBonusType m_bonus_type = bonus_type;
    private readonly int m_amount = amount;

    public DailyBonusManager.DailyBonusType get_bonus_type() => m_bonus_type;

    public int get_amount() => m_amount;
}
