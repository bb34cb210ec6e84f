namespace Tumblix.Platform;

/// <summary>The RC4 key stream. Stored files depend on it; it hides data from a casual look and no more.</summary>
public sealed class Rc4
{
    private const int StateSize = 256;

    private readonly byte[] state = new byte[StateSize];
    private byte i;
    private byte j;

    public Rc4(ReadOnlySpan<byte> key)
    {
        ArgumentOutOfRangeException.ThrowIfZero(key.Length, nameof(key));
        for (int index = 0; index < StateSize; index++)
            state[index] = (byte)index;

        byte other = 0;
        for (int index = 0; index < StateSize; index++)
        {
            other += (byte)(state[index] + key[index % key.Length]);
            (state[index], state[other]) = (state[other], state[index]);
        }
    }

    public byte Next()
    {
        j += state[++i];
        (state[i], state[j]) = (state[j], state[i]);
        return state[(byte)(state[i] + state[j])];
    }

    /// <summary>Enciphers or deciphers in place: the two are the same operation.</summary>
    public void Apply(Span<byte> data)
    {
        foreach (ref byte value in data)
            value ^= Next();
    }
}
