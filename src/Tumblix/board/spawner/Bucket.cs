/// <summary>One bucket of the board: the trigger a ball rests in, and the item it holds.</summary>
public class Bucket : Component
{
    public float m_multiplier_addition = 0.5f;

    /// <summary>The live item in the bucket, or none. Kept by the spawner.</summary>
    public ItemBase? m_current_item;

    public void update_item(ItemBase? item) => m_current_item = item;

    public ItemBase? get_item() => m_current_item.OrNull();

    public float get_score_multiplier() => m_multiplier_addition;
}
