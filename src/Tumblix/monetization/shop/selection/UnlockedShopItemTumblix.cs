/// <summary>Selecting an owned thing also switches the board to it: the backdrop, the ball skin or the peg board.</summary>
public class UnlockedShopItemTumblix : UnlockedShopItem
{
    /// <summary>Switches even when it already was the current choice, so a second tap re-applies it.</summary>
    public override void turn_on_off_item()
    {
        base.turn_on_off_item();
        switch (m_unlock_type)
        {
            case UnlockTypes.UNLOCK_BUMPET_BOARD:
                BumpetManager.get_instance()?.switch_bumpet_boards(m_unlock_index);
                break;
            case UnlockTypes.UNLOCK_CONSUMABLE:
                TumblixManager.get_instance()?.switch_tumblix_balls(m_unlock_index);
                break;
            case UnlockTypes.UNLOCK_BACKGROUND:
                BackgroundManager.get_instance()?.switch_background(m_unlock_index);
                break;
        }
    }

    public override bool is_on() => m_unlock_type switch
    {
        UnlockTypes.UNLOCK_BUMPET_BOARD => BumpetManager.get_instance()?.get_current_index() == m_unlock_index,
        UnlockTypes.UNLOCK_CONSUMABLE => TumblixManager.get_instance()?.get_current_index() == m_unlock_index,
        UnlockTypes.UNLOCK_BACKGROUND => BackgroundManager.get_instance()?.get_current_index() == m_unlock_index,
        _ => false,
    };
}
