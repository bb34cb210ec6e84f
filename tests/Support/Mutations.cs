namespace Tumblix.Tests.Support;

/// <summary>Seeded damage to a valid input: in turn cut short, one bit flipped, and random from some point on.</summary>
public static class Mutations
{
    public static IEnumerable<byte[]> Of(byte[] valid, int count)
    {
        var random = new Random(7);
        for (int i = 0; i < count; i++)
        {
            int at = random.Next(valid.Length);
            byte[] bytes = i % 3 == 0 ? valid[..at] : [.. valid];
            if (i % 3 == 1)
                bytes[at] ^= (byte)(1 << random.Next(8));
            if (i % 3 == 2)
                random.NextBytes(bytes.AsSpan(at));
            yield return bytes;
        }
    }
}
