using System.Globalization;

/// <summary>Pays coins on every hit; the amount flies to the coin counter.</summary>
public class BumpetSpecialTreasure : BumpetSpecialBase
{
    public int m_currency_to_give = 5;

    public override void do_hit_logic(TumblixBallBase? tumblix_ball)
    {
        Player.get_instance()?.change_current_bonus_currency(m_currency_to_give, false, true, false);
        GameUIManager.get_instance()?.display_text_pop_up(
            m_currency_to_give.ToString(CultureInfo.InvariantCulture),
            PopUpManager.FontColors.YELLOW,
            Object.Position,
            PopUpDescriptions.PopUpMotions.CURRENCY_COLLECTED,
            PopUpDescriptions.PopUpMotions.GOTO_DESTINATION,
            PopUpDescriptions.DestinationLocations.CURRENCY,
            pop_up_complete);
        base.do_hit_logic(tumblix_ball);
    }

    /// <summary>The shown balance catches up when the flying amount arrives. A treasure peg adds no multiplier, so this
    /// takes the place of the multiplier refresh.</summary>
    public new void pop_up_complete()
    {
        if (Player.get_instance() is { } player)
            player.change_bonus_currency(player.get_current_bonus_currency());
    }
}
