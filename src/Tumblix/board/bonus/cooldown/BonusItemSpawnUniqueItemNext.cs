/// <summary>Queues one particular item that is neither on the board nor already queued.</summary>
public class BonusItemSpawnUniqueItemNext : BonusItemWithCooldown
{
    /// <summary>Must be one of the spawner's templates.</summary>
    public ItemBase? m_unique_item_prefab;

    [NotCopied]
    public ItemBase.ItemDescription? m_unique_item_description;

    public override void init(BonusManagerBase? bonus_mgr = null) => throw new NotImplementedException();

    public override bool can_activate_bonus() => throw new NotImplementedException();

    public override void activate_bonus_logic() => throw new NotImplementedException();
}
