/// <summary>Queues one particular item that is neither on the board nor already queued.</summary>
public class BonusItemSpawnUniqueItemNext : BonusItemWithCooldown
{
    /// <summary>Must be one of the spawner's templates.</summary>
    public ItemBase? m_unique_item_prefab;

    /// <summary>
    /// Stays null without a template; is_queued then answers false, and activation queues nothing.
    /// </summary>
    [NotCopied]
    public ItemBase.ItemDescription? m_unique_item_description;

    public override void init(BonusManagerBase? bonus_mgr = null)
    {
        base.init(bonus_mgr);
        if (m_unique_item_prefab is { } template)
        {
            // Type, collection and item identifiers together name one item, where a type-blocking
            // description would match the whole type.
            m_unique_item_description = new ItemBase.ItemDescription(
                template.m_item_type, template.m_collection_identifier, template.m_item_identifier);
        }
    }

    /// <summary>
    /// Without a spawner or a game the answer is no. is_ready makes the same cooldown and unique
    /// tests as the base method this replaces.
    /// </summary>
    public override bool can_activate_bonus() =>
        SpawnerTumblix.get_instance_tumblix() is { } spawner
        && !spawner.is_item_in_scene(m_unique_item_prefab)
        && GameTumblix.get_instance_tumblix() is { } game
        && !is_queued(game, m_unique_item_description)
        && is_ready();

    public override void activate_bonus_logic()
    {
        base.activate_bonus_logic();
        if (m_unique_item_description is null || GameTumblix.get_instance_tumblix() is not { } game)
            return;
        // False forbids duplicates, so the queue itself also guards the rule tested in
        // can_activate_bonus.
        if (!game.add_item_to_next_item_queue(m_unique_item_description, false))
            OVLogger.log_error("Failed to add item to spawn queue");
    }
}
