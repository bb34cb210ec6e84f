namespace Tumblix.Content;

/// <summary>Pitches by name. The whole game is in C major, so there are no sharps or flats.</summary>
internal static class Note
{
    private const string Semitones = "C D EF G A B";
    private const int ConcertA = 4 * 12 + 9;

    /// <summary>The frequency of a letter and an octave, such as "A4".</summary>
    public static double Hertz(string name)
    {
        if (name is not [>= 'A' and <= 'G', >= '0' and <= '9'])
            throw new ArgumentException($"'{name}' is not a note.", nameof(name));

        int semitone = (name[1] - '0') * 12 + Semitones.IndexOf(name[0]);
        return 440 * Math.Pow(2, (semitone - ConcertA) / 12.0);
    }
}
