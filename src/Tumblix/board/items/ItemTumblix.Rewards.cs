public partial class ItemTumblix
{
    /// <summary>
    /// While false, init skips the start effects and the slide.
    /// </summary>
    private static bool has_game_started() => GameTumblix.has_game_started();

    private void grant_experience() => Player.get_instance()?.gain_xp(m_xp_value, true);

    /// <summary>
    /// A currency item's identifier is passed as its coin amount.
    /// </summary>
    private void grant_coins() => Player.get_instance()?.change_current_bonus_currency(m_item_identifier, true, true, false);
}
