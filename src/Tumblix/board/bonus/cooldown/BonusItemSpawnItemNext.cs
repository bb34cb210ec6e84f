/// <summary>Makes the next item the spawner places a prize, or forces a puzzle piece.</summary>
public class BonusItemSpawnItemNext : BonusItemWithCooldown
{
    public ItemBase.ItemType m_item_type_to_spawn = ItemBase.ItemType.ITEM_PRIZE;

    /// <summary>Refuses while an item of that kind is already queued.</summary>
    public bool m_block_type;

    /// <summary>
    /// Set in init only if m_block_type is already true by then. It names a whole type, so
    /// is_queued matches any queued item of that type; null counts as not queued.
    /// </summary>
    [NotCopied]
    public ItemBase.ItemDescription? m_block_description;

    public override void init(BonusManagerBase? bonus_mgr = null)
    {
        base.init(bonus_mgr);
        if (m_block_type)
            m_block_description = new ItemBase.ItemDescription { item_type = m_item_type_to_spawn, block_type = true };
    }

    public override bool can_activate_bonus()
    {
        GameTumblix? game = GameTumblix.get_instance_tumblix();
        // A puzzle piece has its own conditions, and m_block_type plays no part in them: none may
        // be on the board or already forced, and the manager, game and spawner must exist.
        if (m_item_type_to_spawn == ItemBase.ItemType.ITEM_PUZZLE)
        {
            return PuzzleManager.get_instance() is not null
                && game is not null
                && SpawnerTumblix.get_instance_tumblix() is { } spawner
                && !spawner.is_puzzle_piece_spawned()
                && is_ready()
                && !game.m_force_spawned_puzzle_piece;
        }

        // A forced prize blocks this as well as a queued item of the type, whatever type this
        // power spawns.
        if (m_block_type && game is not null)
            return is_ready() && !is_queued(game, m_block_description) && !game.m_force_spawned_prize_item;
        // Reached without type blocking or without a game, leaving just the cooldown and the
        // unique test.
        return base.can_activate_bonus();
    }

    public override void activate_bonus_logic()
    {
        // Starts the cooldown; without it the power would be ready again at once.
        base.activate_bonus_logic();
        if (GameTumblix.get_instance_tumblix() is not { } game)
            return;
        switch (m_item_type_to_spawn)
        {
            case ItemBase.ItemType.ITEM_PUZZLE:
                PuzzleManager.get_instance()?.calculate_current_puzzle_piece();
                game.forced_spawned_puzzle_piece();
                break;
            case ItemBase.ItemType.ITEM_PRIZE:
                if (CollectionSetManager.get_instance() is not { } collections)
                    break;
                // True lets the queue accept a duplicate. The game is told of a forced prize only
                // once the description has been accepted.
                if (game.add_item_to_next_item_queue(collections.choose_random_prize(), true))
                    game.forced_spawned_prize_item();
                else
                    OVLogger.log_error("Failed to add item to spawn queue");
                break;
        }
    }
}
