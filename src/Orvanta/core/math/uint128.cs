/// <summary>A set of 128 flags, kept in four words.</summary>
public sealed class uint128
{
    private const int WORD_COUNT = 4;

    // A shift, unlike a division, also takes a small negative index out of the array.
    private const int WORD_SHIFT = 5;

    public readonly uint[] value_array = new uint[WORD_COUNT];

    public void set_index(int index, bool on_off)
    {
        ref uint word = ref value_array[index >> WORD_SHIFT];
        word = MathHelper.bitwise_value_set(word, index, on_off);
    }

    public bool get_index(int index) => MathHelper.bitwise_value_get(value_array[index >> WORD_SHIFT], index);
}
