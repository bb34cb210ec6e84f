/*
 * Defines the sounds of buttons, panels and pop-ups, as recipes that Effect turns into clips named
 * after their properties. Recipes lay their parts out by start time and length, and whatever
 * passes the clip's duration is cut off, so a longer note or step may need a longer clip.
 */
using static Tumblix.Content.Timbre;

namespace Tumblix.Content;

// Buttons, panels and pop-ups.
public static partial class Sounds
{
    public static AudioClip Click { get; } = Effect(0.08f, Light, t => t
        .Glide(Wood, "G5", "C6", 0.075));

    public static AudioClip Back { get; } = Effect(0.16f, Light, t => t
        .Play(Wood, "G5 C5", 0.09, step: 0.055));

    public static AudioClip Toggle { get; } = Effect(0.12f, Light, t => t
        .Play(Wood, "E5 A5", 0.06, step: 0.04));

    public static AudioClip PageTurn { get; } = Effect(0.2f, Light, t => t
        .Noise("C6", "G7", 0.15, swell: 0.5).Play(Wood, "E5", 0.05, at: 0.12));

    public static AudioClip MenuOpen { get; } = Effect(0.35f, Soft, t => t
        .Noise("C5", "C7", 0.18, swell: 0.6, gain: 0.3f).Play(Drop, "C5 E5 A5", 0.18, step: 0.05));

    /// <summary>
    /// Mirrors MenuOpen: the same notes and the same noise sweep, run in reverse. Change them as a
    /// pair.
    /// </summary>
    public static AudioClip MenuClose { get; } = Effect(0.35f, Soft, t => t
        .Noise("C7", "C5", 0.18, swell: 0.3, gain: 0.3f).Play(Drop, "A5 E5 C5", 0.18, step: 0.05));

    public static AudioClip PopupOpen { get; } = Effect(0.45f, Soft, t => t
        .Glide(Drop, "C5", "G5", 0.09).Play(Marimba, "C6", 0.3, at: 0.07).Room(0.2f));

    /// <summary>
    /// Notes of 0.1 s every 0.13 s leave a gap of 0.03 s, so the repeated pitch is heard as two
    /// buzzes.
    /// </summary>
    public static AudioClip Denied { get; } = Effect(0.28f, Soft, t => t
        .Play(Reed, "A3 A3", 0.1, step: 0.13));

    public static AudioClip Purchase { get; } = Effect(0.9f, Medium, t => t
        .Play(Metal, "C5 G5", 0.06, step: 0.05).Play(Bell, "C6+G6", 0.7, at: 0.12).Room(0.25f));

    public static AudioClip PowerOn { get; } = Effect(0.9f, Medium, t => t
        .Glide(Brass, "C4", "C5", 0.3).Play(Chime, "G5+C6", 0.5, at: 0.24).Room(0.3f));

    /// <summary>
    /// The eighth plucked note starts at 0.56 s; the closing chord follows at 0.68 s and ends at
    /// 1.88 s.
    /// </summary>
    public static AudioClip PuzzleComplete { get; } = Effect(2.1f, Loud, t => t
        .Play(Pluck, "F4 A4 C5 F5 G4 B4 D5 G5", 0.4, step: 0.08)
        .Play(Chime, "C5+E5+G5+C6", 1.2, at: 0.68, gain: 0.7f).Room(0.4f));
}
