/// <summary>One prize of a collection set: how many the player holds and has ever collected.</summary>
public class Prize : Component
{
    public CollectionSetManager.RarityTypes m_rarity;
    public string m_name = "Default Prize Name";
    public string m_description = "Default Prize Description";

    /// <summary>The bucket item that stands for this prize on the board and as its icon.</summary>
    public ItemBase? m_item_base;

    /// <summary>The owning set, filled when the set initialises.</summary>
    public CollectionSet? m_parent_collection;

    /// <summary>The rarity, from initialisation on; part of the save keys.</summary>
    public int m_prize_index;

    /// <summary>The weight the prize had in the latest prize choice.</summary>
    public float m_current_chance;

    public int m_num_collected;
    public int m_total_ever_collected;

    public void init(CollectionSet parent_collection) => throw new NotImplementedException();

    /// <param name="wait">Kept for callers; it changes nothing.</param>
    public void increment_num_collected(int increment_number, bool wait = false) => throw new NotImplementedException();

    public void decrement_num_collected(int decrement_number) => throw new NotImplementedException();

    public void save_instance_data(int scene_number) => throw new NotImplementedException();

    public void load_instance_data(int scene_number) => throw new NotImplementedException();

    public int get_num_collected() => m_num_collected;

    public int get_total_ever_collected() => m_total_ever_collected;

    public float get_current_chance() => m_current_chance;

    public void set_current_chance(float chance) => m_current_chance = chance;

    public CollectionSetManager.RarityTypes get_rarity_type() => m_rarity;

    public string get_name() => m_name;

    public ItemBase? get_item() => m_item_base;

    public string get_prize_description() => m_description;

    public CollectionSet? get_collection_set() => m_parent_collection;

    public int get_collection_id() => m_parent_collection?.get_identifier() ?? -1;

    public int get_index_in_collection_set() => m_prize_index;
}
