namespace Orvanta.Core.Utilities.General;

/// <summary>Turns names into 32-bit keys.</summary>
public static class Hash
{
    public const int L_SHIFT = 5;
    public const int R_SHIFT = 27;

    /// <param name="precalculated_hash_in">Unless 0, it is the answer and the text is not read.</param>
    public static uint hash(string string_in, uint precalculated_hash_in = 0)
    {
        if (precalculated_hash_in != 0)
            return precalculated_hash_in;

        uint result = 0;
        foreach (char unit in string_in)
            result = unit ^ (result << L_SHIFT | result >> R_SHIFT);
        return result;
    }

    /// <summary>Packs the first four characters, the first in the lowest byte.</summary>
    public static uint four_char_code(string string_in) =>
        string_in[0] + ((uint)string_in[1] << 8) + ((uint)string_in[2] << 16) + ((uint)string_in[3] << 24);
}
