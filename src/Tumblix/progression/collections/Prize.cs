using System.Globalization;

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

    /// <summary>Raised with the new held count.</summary>
    public event GameBase.IntValueChangedDelegate? m_num_collected_changed;

    public void init(CollectionSet parent_collection)
    {
        m_parent_collection = parent_collection;
        m_prize_index = (int)m_rarity;
    }

    /// <param name="wait">Kept for callers; it changes nothing.</param>
    public void increment_num_collected(int increment_number, bool wait = false)
    {
        if (increment_number <= 0)
            return;
        m_num_collected += increment_number;
        m_total_ever_collected += increment_number;
        count_changed();
    }

    public void decrement_num_collected(int decrement_number)
    {
        if (decrement_number <= 0)
            return;
        m_num_collected = Math.Max(m_num_collected - decrement_number, 0);
        count_changed();
    }

    public void save_instance_data(int scene_number)
    {
        SaveSystem.SetInt(key(scene_number, "m_num"), m_num_collected);
        SaveSystem.SetInt(key(scene_number, "tot"), m_total_ever_collected);
    }

    public void load_instance_data(int scene_number)
    {
        m_num_collected = Math.Max(SaveSystem.GetInt(key(scene_number, "m_num"), 0), 0);
        m_total_ever_collected = Math.Max(SaveSystem.GetInt(key(scene_number, "tot"), 0), m_num_collected);
    }

    public void register_num_collected_changed_handler(GameBase.IntValueChangedDelegate handler) => m_num_collected_changed += handler;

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

    private void count_changed()
    {
        m_num_collected_changed?.Invoke(m_num_collected);
        m_parent_collection?.refresh_tier();
        save_instance_data(GameBase.s_scene_number);
    }

    // As in "s1::CS2::2::m_num": scene, set, prize index, field. A prize not yet in a set has no set part.
    private static readonly SaveKeyCache s_keys = new(static parts =>
        key(parts.Scene, CollectionSet.internal_name(parts.First), parts.Second, parts.Text!));

    private string key(int scene_number, string field) => m_parent_collection is { } set
        ? s_keys.get(new(scene_number, set.get_identifier(), m_prize_index, field))
        : key(scene_number, null, m_prize_index, field);

    private static string key(int scene_number, string? set, int index, string field) =>
        string.Create(CultureInfo.InvariantCulture, $"s{scene_number}::{set}::{index}::{field}");
}
