/*
 * Composes the background music and the ambience as loops. Music lays an accompaniment bar by bar
 * from the chord names in Harmony, then plays Melody over the whole length, and puts the sum in a
 * room. The parts stay together because they share Eighth and because Melody and Harmony both fill
 * sixteen bars.
 */
using static Tumblix.Content.Timbre;

namespace Tumblix.Content;

// The music and the ambience.
public static partial class Sounds
{
    private const float MusicLoudness = 0.055f;
    private const float Eighth = 0.32f;
    /// <summary>
    /// 2.56 s, so the sixteen bars last 40.96 s.
    /// </summary>
    private const float Bar = 8 * Eighth;

    // Sixteen bars of eighths: a tune and its answer, a higher middle part, and the way home.
    private const string Melody = """
        E5 .  G5 .  E5 D5 C5 .  | E5 .  .  .  .  .  A4 C5 | F5 .  E5 .  C5 .  A4 C5 | D5 .  .  .  .  .  .  .
        E5 .  G5 .  E5 D5 C5 .  | A5 .  .  G5 E5 .  .  .  | F5 .  E5 D5 .  A4 D5 .  | B4 .  D5 .  G5 .  .  .
        A5 .  .  G5 A5 .  C6 .  | B5 .  G5 .  D5 .  .  .  | G5 .  .  E5 G5 .  B5 .  | A5 .  E5 .  C5 .  D5 E5
        F5 .  A5 .  G5 F5 E5 .  | D5 .  .  E5 D5 .  B4 .  | C5 .  .  .  .  .  .  .  | .  .  .  .  G4 .  B4 D5
        """;

    /// <summary>
    /// One chord a bar, and each name must be a key of Chords. The double spaces only mark groups
    /// of four bars.
    /// </summary>
    private const string Harmony = "C Am F G  C Am Dm G  F G Em Am  Dm G C G";

    /// <summary>
    /// Bass is a score of eight eighths; the other three are single notes, which Accompany joins
    /// into a chord and a broken figure.
    /// </summary>
    private static readonly Dictionary<string, (string Bass, string Low, string Middle, string Top)> Chords = new()
    {
        ["C"] = ("C3 . . C3 . . G2 .", "G3", "C4", "E4"),
        ["Dm"] = ("D3 . . D3 . . A2 .", "A3", "D4", "F4"),
        ["Em"] = ("E2 . . E2 . . B2 .", "G3", "B3", "E4"),
        ["F"] = ("F2 . . F2 . . C3 .", "A3", "C4", "F4"),
        ["G"] = ("G2 . . G2 . . D3 .", "G3", "B3", "D4"),
        ["Am"] = ("A2 . . A2 . . E3 .", "A3", "C4", "E4"),
    };

    public static AudioClip Music { get; } = Loop(16 * Bar, MusicLoudness, t =>
    {
        string[] bars = Harmony.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < bars.Length; i++)
            Accompany(t, bars[i], i * Bar);
        // The last D5 starts at 40.64 s and lasts 1.2 s, so 0.88 s of it wraps round to the start
        // of the loop.
        t.Play(Pluck, Melody, 1.2, Eighth).Room(0.4f);
    });

    /// <summary>A loop: a light breeze with a far-off wind chime.</summary>
    public static AudioClip Background { get; } = Loop(12, Faint / 2, t => t
        .Noise("C4", "A5", 7, swell: 0.45).Noise("G5", "E4", 7, swell: 0.45, at: 4).Noise("E4", "E5", 7, swell: 0.45, at: 8)
        .Play(Drop, "G6 . . D6 . . . A6 . . . .", 1.8, step: 1, at: 1, gain: 0.2f).Room(0.5f));

    private static void Accompany(Track track, string chord, double at)
    {
        var (bass, low, middle, top) = Chords[chord];
        // The pad lasts a quarter of a bar beyond its own, 0.64 s, which covers the 0.4 s the next
        // chord takes to swell.
        track.Play(Bass, bass, 0.9, Eighth, at, gain: 0.55f)
            .Play(Pad, $"{low}+{middle}+{top}", 1.25 * Bar, at: at, gain: 0.12f)
            .Play(Marimba, $". {low} {middle} . {top} {middle} . {top}", 0.6, Eighth, at, gain: 0.35f);
    }
}
