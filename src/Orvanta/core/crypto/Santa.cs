using System.Security.Cryptography;

namespace Orvanta.Core.Crypto;

/// <summary>Scrambles values in memory with a table shuffled once a run, so they mean nothing in another.</summary>
public static class Santa
{
    private const int TABLE_SIZE = 256;

    // For each byte of an int: where it moves to, and how far after the mark its table byte lies.
    private static readonly (int Position, int Offset)[] MOVES = [(2, 3), (0, 11), (3, 7), (1, 16)];
    private static readonly byte[] s_paper = new byte[TABLE_SIZE];
    private static int s_mark;

    static Santa() => init();

    /// <summary>Makes earlier scrambled values unreadable.</summary>
    public static void init()
    {
        for (int i = 0; i < TABLE_SIZE; i++)
            s_paper[i] = (byte)i;
        byte[] noise = RandomNumberGenerator.GetBytes(TABLE_SIZE);
        for (int i = 0, j = 0; i < TABLE_SIZE; i++)
        {
            j = (j + s_paper[j] + noise[i]) % TABLE_SIZE;
            (s_paper[i], s_paper[j]) = (s_paper[j], s_paper[i]);
        }

        s_mark = RandomNumberGenerator.GetInt32(TABLE_SIZE - MOVES.Max(move => move.Offset));
    }

    public static int wrap(int value_in)
    {
        int wrapped = 0;
        for (int i = 0; i < MOVES.Length; i++)
            wrapped |= move_byte(value_in, i, MOVES[i].Position, MOVES[i].Offset);
        return wrapped;
    }

    public static int unwrap(int value_in)
    {
        int value = 0;
        for (int i = 0; i < MOVES.Length; i++)
            value |= move_byte(value_in, MOVES[i].Position, i, MOVES[i].Offset);
        return value;
    }

    public static string wrap(string value_in) =>
        string.Concat(value_in.Select((unit, i) => (char)(unit ^ s_paper[i % (TABLE_SIZE - 1)])));

    public static string unwrap(string value_in) => wrap(value_in);

    private static int move_byte(int value, int from, int to, int offset) =>
        ((byte)(value >> 8 * from) ^ s_paper[s_mark + offset]) << 8 * to;
}
