/// <summary>Makes the next item the spawner places a prize, or forces a puzzle piece.</summary>
public class BonusItemSpawnItemNext : BonusItemWithCooldown
{
    public ItemBase.ItemType m_item_type_to_spawn = ItemBase.ItemType.ITEM_PRIZE;

    /// <summary>Refuses while an item of that kind is already queued.</summary>
    public bool m_block_type;

    [NotCopied]
    public ItemBase.ItemDescription? m_block_description;

    public override void init(BonusManagerBase? bonus_mgr = null) => throw new NotImplementedException();

    public override bool can_activate_bonus() => throw new NotImplementedException();

    public override void activate_bonus_logic() => throw new NotImplementedException();
}
