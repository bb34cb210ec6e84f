using System.Collections;

// Bit arrays in the save store as words numbered 0, 1, 2, without a length: not the layout of SaveSystem.SetBitArray.
public static partial class EngineHelper
{
    public static void save_bitarray_with_prefix(string? prefix, BitArray? bits)
    {
        if (prefix is not null && bits is not null)
            BitWords.save(bits, word => s_word_keys.get(new(0, word, text: prefix)));
    }

    private static readonly SaveKeyCache s_word_keys = new(static parts => parts.Text + parts.First);

    /// <summary>Null without a prefix, or for no bits.</summary>
    public static BitArray? load_bitarray_with_prefix(string? prefix, int num_bits_to_load, bool default_value = false) =>
        prefix is null || num_bits_to_load <= 0 ? null : BitWords.load(num_bits_to_load, word => prefix + word, default_value);
}
