/*
 * Defines the sounds of winning and of running out, as recipes that Effect turns into clips named
 * after their properties. Many are built as a quick run of notes followed by a longer chord. The
 * chord's start time is written out by hand, so a change to the run's step or number of words
 * calls for a new start time too.
 */
using static Tumblix.Content.Timbre;

namespace Tumblix.Content;

// What the player wins, and runs out of.
public static partial class Sounds
{
    public static AudioClip CurrencyCollected { get; } = Effect(0.5f, Medium, t => t
        .Play(Chime, "G5", 0.12).Play(Chime, "E6", 0.38, at: 0.06).Room(0.15f));

    /// <summary>
    /// The unnamed 0.05 is the step: the metal notes start at 0.16, 0.21 and 0.26 s.
    /// </summary>
    public static AudioClip CurrencyCollectedPirate { get; } = Effect(0.6f, Medium, t => t
        .Play(Reed, "A3+E4 D4+A4", 0.14, step: 0.11, gain: 0.5f).Play(Metal, "A6 E6 A6", 0.25, 0.05, at: 0.16, gain: 0.6f));

    public static AudioClip CurrencyCollectedNinja { get; } = Effect(0.55f, Medium, t => t
        .Noise("C6", "C8", 0.1, swell: 0.7, gain: 0.6f).Play(Pluck, "E5 F5 B5", 0.28, step: 0.055, at: 0.06).Room(0.15f));

    public static AudioClip CurrencyCollectedPrincess { get; } = Effect(0.85f, Medium, t => t
        .Play(Drop, "C6 E6 G6 A6 C7", 0.4, step: 0.045).Room(0.4f));

    /// <summary>
    /// The low C4 at 0.2 s falls together with the third word of the chime, 2 × 0.1 s.
    /// </summary>
    public static AudioClip PrizeCollected { get; } = Effect(1.1f, Loud, t => t
        .Play(Chime, "E5 G5 C6+E6", 0.7, step: 0.1).Play(Pluck, "C4", 0.7, at: 0.2).Room(0.3f));

    public static AudioClip RarePrizeCollected { get; } = Effect(2, Loud, t => t
        .Play(Chime, "C5 E5 G5 B5 D6 G6", 0.7, step: 0.075)
        .Play(Bell, "C6+E6+G6", 1.3, at: 0.5, gain: 0.6f)
        .Play(Pad, "C4+G4+E5", 1.6, gain: 0.3f).Room(0.45f));

    public static AudioClip BonusCollected { get; } = Effect(0.8f, Medium, t => t
        .Play(Pluck, "G4 C5 E5 G5+C6", 0.35, step: 0.07).Room(0.25f));

    /// <summary>
    /// The second knock ends at 0.18 s, as the bells begin.
    /// </summary>
    public static AudioClip BonusBoxCollected { get; } = Effect(1, Loud, t => t
        .Play(Wood, "C4 C4", 0.1, step: 0.08).Play(Bell, "A5 C6 A5 E6", 0.45, step: 0.07, at: 0.18, gain: 0.6f).Room(0.3f));

    /// <summary>
    /// Twelve notes 0.06 s apart, each 0.22 s long, so up to four sound at once. The last ends at
    /// 0.88 s.
    /// </summary>
    public static AudioClip BonusBallSpill { get; } = Effect(1.1f, Medium, t => t
        .Play(Marimba, "E6 C6 D6 A5 C6 G5 A5 E5 G5 D5 E5 C5", 0.22, step: 0.06).Room(0.25f));

    public static AudioClip PuzzleCollected { get; } = Effect(1, Loud, t => t
        .Play(Wood, "A4", 0.07).Play(Chime, "D5 A5 G5+D6", 0.55, step: 0.11, at: 0.06).Room(0.3f));

    /// <summary>
    /// The unnamed 0.13 is the step between the two bell chords, which start at 0.4 and 0.53 s.
    /// </summary>
    public static AudioClip TradeInCollection { get; } = Effect(1.4f, Loud, t => t
        .Play(Marimba, "C5 D5 E5 G5 A5 C6", 0.2, step: 0.06).Play(Bell, "G5+C6 C6+G6", 0.7, 0.13, at: 0.4).Room(0.3f));

    /// <summary>
    /// The rest takes up a step like a note does, so the six words fill 6 × 0.12 = 0.72 s and the
    /// long chord lands where a seventh would.
    /// </summary>
    public static AudioClip LevelUp { get; } = Effect(2, Loud, t => t
        .Play(Brass, "C4+E4 E4+G4 G4+C5 . F4+A4 G4+B4", 0.15, step: 0.12)
        .Play(Brass, "C4+G4+C5+E5", 0.9, at: 0.72, gain: 0.8f)
        .Play(Chime, "C6 E6 G6 C7", 0.6, step: 0.07, at: 0.75, gain: 0.6f).Room(0.35f));

    public static AudioClip MissionComplete { get; } = Effect(1.5f, Loud, t => t
        .Play(Pluck, "F4+A4 A4+C5 G4+D5", 0.25, step: 0.14).Play(Pluck, "C4+G4+E5+C6", 0.9, at: 0.45).Room(0.35f));

    /// <summary>
    /// The second brass chord, at 0.5 s, coincides with the bell's G6, the sixth word at 0.1 s a
    /// step.
    /// </summary>
    public static AudioClip Achievement { get; } = Effect(1.9f, Loud, t => t
        .Play(Bell, "G5 . D6 C6 . G6", 0.9, step: 0.1).Play(Brass, "G3+D4 C4+E4+G4", 0.6, step: 0.5, gain: 0.4f).Room(0.4f));

    /// <summary>
    /// Eight notes at 0.075 s a step fill 0.6 s, and the chord starts right there.
    /// </summary>
    public static AudioClip NewHighScore { get; } = Effect(1.6f, Loud, t => t
        .Play(Reed, "C5 E5 G5 D5 F5 A5 G5 B5", 0.1, step: 0.075).Play(Reed, "E5+G5+C6", 0.65, at: 0.6, gain: 0.6f).Room(0.3f));

    /// <summary>
    /// The noise builds for 0.8 of its 0.5 s, peaks at 0.4 s and is dying as the bells enter at
    /// 0.45 s.
    /// </summary>
    public static AudioClip PrizeTime { get; } = Effect(1.6f, Loud, t => t
        .Noise("C5", "C8", 0.5, swell: 0.8, gain: 0.35f)
        .Play(Chime, "G5 A5 G5 A5 G5 A5", 0.15, step: 0.07, gain: 0.7f)
        .Play(Bell, "F5+A5+C6 G5+B5+D6", 0.8, step: 0.2, at: 0.45, gain: 0.7f).Room(0.35f));

    public static AudioClip ConsumableRegenerated { get; } = Effect(0.6f, Soft, t => t
        .Glide(Drop, "E4", "E5", 0.1).Play(Drop, "A5", 0.4, at: 0.11).Room(0.25f));

    public static AudioClip NoCurrency { get; } = Effect(0.45f, Medium, t => t
        .Play(Reed, "E4 C4", 0.17, step: 0.16).Play(Metal, "E5", 0.08, gain: 0.5f));

    public static AudioClip NoConsumables { get; } = Effect(0.3f, Soft, t => t
        .Play(Wood, "D4 A3", 0.13, step: 0.12));

    /// <summary>
    /// The falling notes lead to a chord at 3 × 0.17 = 0.51 s, which ends at 1.06 s and leaves the
    /// rest to the room.
    /// </summary>
    public static AudioClip NoConsumablesPopup { get; } = Effect(1.3f, Medium, t => t
        .Play(Pluck, "E5 D5 C5 F4+A4", 0.55, step: 0.17).Room(0.3f));
}
