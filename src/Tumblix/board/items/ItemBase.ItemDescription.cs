public abstract partial class ItemBase
{
    /// <summary>Names an item without being one: spawn queues, save keys and the prize choice use it.</summary>
    public sealed class ItemDescription
    {
        public ItemType item_type = ItemType.ITEM_NONE;
        public int collection_identifier;
        public int item_identifier;

        /// <summary>Stands for a whole type: on the receiver of <see cref="Equals(object?)"/> it ignores both identifiers.</summary>
        public bool block_type;

        public ItemDescription()
        {
        }

        public ItemDescription(ItemType item_type, int collection_identifier, int item_identifier, bool block_type = false)
        {
            this.item_type = item_type;
            this.collection_identifier = collection_identifier;
            this.item_identifier = item_identifier;
            this.block_type = block_type;
        }

        /// <summary>Only the receiver's <see cref="block_type"/> counts, so the comparison is not symmetric.</summary>
        public override bool Equals(object? obj)
        {
            if (obj is not ItemDescription other)
                return false;
            if (block_type)
                return item_type == other.item_type;
            return item_type == other.item_type
                && collection_identifier == other.collection_identifier
                && item_identifier == other.item_identifier;
        }

        public override int GetHashCode() =>
            unchecked((collection_identifier * 4096) + ((int)item_type * (1 << 24)) + item_identifier);

        /// <summary>Writes three keys: the prefix followed by "_type", "_cid" and "_itid". The block flag is not kept.</summary>
        public void save_instance_data(string save_string)
        {
            SaveSystem.SetInt(save_string + "_type", (int)item_type);
            SaveSystem.SetInt(save_string + "_cid", collection_identifier);
            SaveSystem.SetInt(save_string + "_itid", item_identifier);
        }

        /// <summary>A missing key leaves its field as it is.</summary>
        public void load_instance_data(string save_string)
        {
            item_type = (ItemType)SaveSystem.GetInt(save_string + "_type", (int)item_type);
            collection_identifier = SaveSystem.GetInt(save_string + "_cid", collection_identifier);
            item_identifier = SaveSystem.GetInt(save_string + "_itid", item_identifier);
        }

        public override string ToString() => $"{item_type} ({collection_identifier}, {item_identifier})";
    }
}
