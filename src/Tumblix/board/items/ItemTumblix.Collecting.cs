using SoundEnum = SoundItemTumblix.SoundEnum;

public partial class ItemTumblix
{
    /// <summary>The mystery box stops spawning once the day's cap of boxes has been collected; a negative cap is no cap.</summary>
    public override bool can_spawn()
    {
        if (m_item_identifier != MYSTERY_BOX_ITEM_IDENTIFIER)
            return true;
        int cap = ABVariables.MYSTERY_BOX_DAILY_CAP.Value;
        return cap < 0 || mystery_boxes_collected_in_cap_period() < cap;
    }

    /// <summary>The reward road: experience, then what the item gives by type, then away or up to the interface.</summary>
    public override void resolve_object(bool wait, ItemCollectSource collect_source)
    {
        // Once only: an item that stays in its bucket after collection must not pay again.
        if (m_item_collected)
            return;
        on_item_collected_event?.Invoke(this, collect_source);
        grant_experience();
        m_item_collected = true;
        switch (m_item_type)
        {
            case ItemType.ITEM_CURRENCY:
                grant_coins();
                break;
            case ItemType.ITEM_PRIZE:
                CollectionSetManager.get_instance()?.increment_prize(
                    m_collection_identifier, (CollectionSetManager.RarityTypes)m_item_identifier, 1, wait);
                SoundManagerTumblix.play_sound_static(m_item_identifier == (int)CollectionSetManager.RarityTypes.VERY_RARE
                    ? SoundEnum.SOUND_RARE_PRIZE_COLLECTED
                    : SoundEnum.SOUND_PRIZE_COLLECTED);
                foreach (SceneObject child in Object.Children)
                {
                    if (child.Get<TrailRenderer>() is null)
                        child.Destroy();
                }

                break;
            case ItemType.ITEM_BONUS:
                activate_bonus_item();
                break;
            case ItemType.ITEM_PUZZLE:
                redeem_puzzle_pieces();
                break;
        }

        if (!has_destination())
        {
            base.resolve_object(wait, collect_source);
            return;
        }

        fly_to_destination();
    }

    public void instantiate_delayed_collection_effect()
    {
        if (m_delayed_collection_effect is not null)
            ParticleSystemManager.play_one_shot_effect_static(m_delayed_collection_effect, Object.LocalPosition, Object.Parent);
    }

    /// <summary>
    /// Pays the pieces. A single piece is paid through the chosen piece, which is chosen first when none is: a piece
    /// from a reward or a box would otherwise give nothing.
    /// </summary>
    private void redeem_puzzle_pieces()
    {
        if (PuzzleManager.get_instance() is { } puzzles)
        {
            if (m_puzzle_pieces_to_give <= 1)
            {
                puzzles.calculate_current_puzzle_piece();
                puzzles.redeem_current_puzzle_piece();
            }
            else
            {
                puzzles.redeem_current_puzzle_pieces(m_puzzle_pieces_to_give);
            }

            SaveSystem.SetInt(PUZZLE_PIECES_TO_GIVE_KEY, 0);
        }

        SoundManagerTumblix.play_sound_static(SoundEnum.SOUND_PUZZLE_COLLECTED);
    }
}
