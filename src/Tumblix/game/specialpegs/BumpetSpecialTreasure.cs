/// <summary>Pays coins on every hit; the amount flies to the coin counter.</summary>
public class BumpetSpecialTreasure : BumpetSpecialBase
{
    public int m_currency_to_give = 5;

    public override void do_hit_logic(TumblixBallBase? tumblix_ball)
    {
        throw new NotImplementedException();
    }

    /// <summary>The shown balance catches up when the flying amount arrives. A treasure peg adds no multiplier, so this
    /// takes the place of the multiplier refresh.</summary>
    public new void pop_up_complete()
    {
        throw new NotImplementedException();
    }
}
