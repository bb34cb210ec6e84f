/*
 * Defines the sounds of play on the board as recipes. Each initialiser hands a recipe to Effect,
 * Loop or Scale, which wraps it in a clip named after the property, so renaming a property renames
 * its clip. The recipe itself runs when the clip is rendered, on a fresh Track. Gains inside a
 * recipe set the balance between its parts, since the finished mix is rescaled to the loudness
 * given beside the duration.
 */
using static Tumblix.Content.Timbre;

namespace Tumblix.Content;

// Balls, pegs and what stands on the board.
public static partial class Sounds
{
    /// <summary>Pentatonic, so that any order and any overlap is in tune.</summary>
    public static AudioClip[] BumpetHit { get; } = Scale("C5 D5 E5 G5 A5 C6 D6 E6", 0.35f, Soft, (t, note) => t
        .Play(Marimba, note, 0.26).Room(0.15f));

    public static AudioClip ConsumableHit { get; } = Effect(0.08f, Light, t => t
        .Play(Wood, "G4+D5", 0.07));

    public static AudioClip ItemMiss { get; } = Effect(0.3f, Soft, t => t
        .Glide(Drop, "G4", "G3", 0.28));

    /// <summary>
    /// The noise swells for 0.4 of 0.22 s, about 0.09 s, and the knock enters at 0.18 s, just
    /// before the noise ends.
    /// </summary>
    public static AudioClip MissNinja { get; } = Effect(0.35f, Soft, t => t
        .Noise("C8", "C5", 0.22, swell: 0.4).Play(Wood, "A3", 0.14, at: 0.18));

    public static AudioClip StopperHit { get; } = Effect(0.35f, Medium, t => t
        .Glide(Wobble, "G3", "G4", 0.32).Play(Wood, "C4", 0.08));

    public static AudioClip SlimeMelt { get; } = Effect(0.8f, Medium, t => t
        .Glide(Wobble, "E5", "E3", 0.7).Noise("C7", "C5", 0.7, swell: 0.2, gain: 0.3f));

    /// <summary>
    /// The notes start at 0, 0.055 and 0.11 s, so the last ends at 0.39 s and leaves 0.16 s for the
    /// room to ring.
    /// </summary>
    public static AudioClip PegMultiplier { get; } = Effect(0.55f, Medium, t => t
        .Play(Pluck, "C5 G5 C6", 0.28, step: 0.055).Room(0.2f));

    public static AudioClip PegTreasure { get; } = Effect(0.6f, Medium, t => t
        .Play(Bell, "E6 C6 G6 E6", 0.3, step: 0.04).Room(0.2f));

    public static AudioClip PegBonus { get; } = Effect(0.55f, Medium, t => t
        .Glide(Drop, "G4", "G5", 0.1).Play(Chime, "D6+G6", 0.4, at: 0.07, gain: 0.5f).Room(0.2f));

    /// <summary>
    /// A swell of 0.008 over 0.8 s puts the noise at full level after about 6 ms, which gives the
    /// blast its hard start.
    /// </summary>
    public static AudioClip PegBomb { get; } = Effect(0.9f, Loud, t => t
        .Glide(Bass, "E3", "C1", 0.45).Noise("C7", "C2", 0.8, swell: 0.008, gain: 1.3f).Room(0.25f));

    /// <summary>
    /// The unnamed 0.4 is the swell, so the noise rises for 0.08 s.
    /// </summary>
    public static AudioClip PegSponge { get; } = Effect(0.3f, Medium, t => t
        .Glide(Drop, "C4", "A4", 0.12).Glide(Drop, "E4", "E5", 0.14, at: 0.09).Noise("C5", "C7", 0.2, 0.4, gain: 0.25f));

    /// <summary>A loop: a slowly pulsing hum.</summary>
    public static AudioClip PegGravity { get; } = Loop(4, Faint, t => t
        .Play(Pad, "C3+G3 C3+G3 C3+G3 C3+G3", 1.6, step: 1).Play(Pad, "D4 C4", 2.6, step: 2, gain: 0.4f));

    /// <summary>
    /// The noise peaks at 0.04 s, half of its length, exactly when the first knock starts. Move the
    /// two together.
    /// </summary>
    public static AudioClip PegChop { get; } = Effect(0.25f, Medium, t => t
        .Noise("C8", "C6", 0.08, swell: 0.5).Play(Wood, "D5 A4", 0.11, step: 0.04, at: 0.04));

    public static AudioClip PegShield { get; } = Effect(0.55f, Medium, t => t
        .Play(Metal, "A4+E5", 0.5).Room(0.15f));

    /// <summary>
    /// The rising glide starts at 0.15 s, while the falling one still has 0.05 s to run.
    /// </summary>
    public static AudioClip PegPortal { get; } = Effect(0.7f, Medium, t => t
        .Glide(Wobble, "C6", "C4", 0.2).Glide(Wobble, "G4", "G6", 0.32, at: 0.15).Room(0.4f));

    public static AudioClip PegTurret { get; } = Effect(0.3f, Soft, t => t
        .Play(Metal, "C4 E4 G4 C5", 0.07, step: 0.05));

    public static AudioClip PegTurretShoot { get; } = Effect(0.3f, Medium, t => t
        .Glide(Pluck, "E6", "E3", 0.22).Noise("C7", "C5", 0.1, gain: 0.5f));

    public static AudioClip PegIndestructible { get; } = Effect(0.18f, Soft, t => t
        .Play(Metal, "G3", 0.16).Play(Wood, "G5", 0.04, gain: 0.4f));

    public static AudioClip PegKillSlime { get; } = Effect(0.45f, Medium, t => t
        .Noise("G7", "G4", 0.16).Glide(Wobble, "A4", "A3", 0.16).Glide(Drop, "C5", "C6", 0.16, at: 0.14).Room(0.15f));
}
