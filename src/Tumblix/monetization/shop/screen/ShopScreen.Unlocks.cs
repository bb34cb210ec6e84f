/*
 * Keeps ownership as bits in m_saved_unlocks, where the array index is the unlock type and the bit
 * number is the item's identifier. load_instance_data must run before init, because init_items
 * reads is_unlocked to set up each item. set_saved_unlock changes memory only; save_instance_data
 * makes it last.
 */
using System.Globalization;

/// <summary>The owned unlockable items: one bit per identifier, per unlock type, stored as sixteen ints a game scene.</summary>
public partial class ShopScreen
{
    private const int WORDS_PER_TYPE = 4;
    private const int SAVED_TYPES = (int)UnlockedShopItem.UnlockTypes.UNLOCK_SIZE;

    /// <summary>For example word 2 of the peg boards of scene 0: Store0::UNLOCK_BUMPET_BOARD::2.</summary>
    public static string unlock_key(int scene, UnlockedShopItem.UnlockTypes type, int word) => s_unlock_keys.get(new(scene, (int)type, word));

    /// <summary>
    /// The enum member's name is part of the stored key, so renaming a member loses the unlocks
    /// saved under the old name.
    /// </summary>
    private static readonly SaveKeyCache s_unlock_keys = new(static parts => "Store" + parts.Scene.ToString(CultureInfo.InvariantCulture)
        + "::" + (UnlockedShopItem.UnlockTypes)parts.First + "::" + parts.Second.ToString(CultureInfo.InvariantCulture));

    /// <param name="ads_disabled">Not used.</param>
    public void load_instance_data(int scene, bool ads_disabled)
    {
        m_saved_unlocks = new UInt128[SAVED_TYPES];
        for (int type = 0; type < SAVED_TYPES; type++)
        {
            UInt128 bits = 0;
            for (int word = 0; word < WORDS_PER_TYPE; word++)
            {
                // A key never saved reads as 0, so its items are locked. The cast to uint stops a
                // negative int from spreading its sign into the higher words.
                uint value = unchecked((uint)SaveSystem.GetInt(unlock_key(scene, (UnlockedShopItem.UnlockTypes)type, word), 0));
                // Word n holds bits 32n to 32n + 31: identifier 70 is bit 6 of word 2.
                bits |= (UInt128)value << (word * 32);
            }

            m_saved_unlocks[type] = bits;
        }
    }

    public void save_instance_data(int scene)
    {
        // Writes whatever is in memory under the given scene, so that scene must be the one last
        // loaded or its unlocks are overwritten.
        for (int type = 0; type < SAVED_TYPES; type++)
        {
            for (int word = 0; word < WORDS_PER_TYPE; word++)
            {
                int value = unchecked((int)(uint)(m_saved_unlocks[type] >> (word * 32)));
                SaveSystem.SetInt(unlock_key(scene, (UnlockedShopItem.UnlockTypes)type, word), value);
            }
        }
    }

    public void set_saved_unlock(ShopItemBase selected_item, bool unlock_state)
    {
        int type = selected_item.get_unlock_type();
        int bit = selected_item.get_unlocked_identifier();
        // Identifiers outside 0 to 127 and unknown types are ignored without a message.
        if (type < 0 || type >= SAVED_TYPES || bit < 0 || bit >= 128)
            return;
        UInt128 mask = UInt128.One << bit;
        m_saved_unlocks[type] = unlock_state ? m_saved_unlocks[type] | mask : m_saved_unlocks[type] & ~mask;
    }

    public bool is_unlocked(int unlock_type, int identifier) =>
        unlock_type >= 0 && unlock_type < SAVED_TYPES && identifier >= 0 && identifier < 128
        && ((m_saved_unlocks[unlock_type] >> identifier) & UInt128.One) != 0;
}
