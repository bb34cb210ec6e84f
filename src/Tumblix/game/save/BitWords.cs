/*
 * Packs a bit array into integers and stores each under a key that the caller builds from the
 * word's index; the bit count is not stored here, so load must be given the one that was saved.
 */
using System.Collections;

/// <summary>A bit array in the save store as 32-bit words, least significant bit first.</summary>
internal static class BitWords
{
    private const int WORD_BITS = 32;

    public static void save(BitArray bits, Func<int, string> key_of_word)
    {
        int[] words = new int[count_words(bits.Length)];
        bits.CopyTo(words, 0);
        for (int i = 0; i < words.Length; i++)
            SaveSystem.SetInt(key_of_word(i), words[i]);
    }

    public static BitArray load(int bit_count, Func<int, string> key_of_word, bool default_value)
    {
        int[] words = new int[count_words(bit_count)];
        for (int i = 0; i < words.Length; i++)
            words[i] = SaveSystem.GetInt(key_of_word(i), default_value ? ~0 : 0);
        // Setting the length cuts off the unused bits of the last word.
        return new BitArray(words) { Length = bit_count };
    }

    /// <summary>
    /// Rounds up: 33 bits need two words, and 0 bits need none.
    /// </summary>
    private static int count_words(int bit_count) => (bit_count + WORD_BITS - 1) / WORD_BITS;
}
