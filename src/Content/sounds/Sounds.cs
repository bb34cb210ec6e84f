using System.Runtime.CompilerServices;

namespace Tumblix.Content;

/// <summary>Every sound of the game, each rendered from its recipe when first heard. Levels are set for volume 1.</summary>
public static partial class Sounds
{
    private const float Faint = 0.02f;
    private const float Light = 0.04f;
    private const float Soft = 0.07f;
    private const float Medium = 0.11f;
    private const float Loud = 0.17f;

    // No initialiser: the order in which the files of a partial class are initialised is not defined.
    private static List<AudioClip>? made;

    public static IReadOnlyList<AudioClip> All => made ?? [];

    private static AudioClip Effect(float seconds, float loudness, Action<Track> recipe, [CallerMemberName] string name = "") =>
        Clip(name, seconds, loops: false, loudness, recipe);

    private static AudioClip Loop(float seconds, float loudness, Action<Track> recipe, [CallerMemberName] string name = "") =>
        Clip(name, seconds, loops: true, loudness, recipe);

    /// <summary>The same recipe once for each of the notes.</summary>
    private static AudioClip[] Scale(
        string notes, float seconds, float loudness, Action<Track, string> recipe, [CallerMemberName] string name = "") =>
        [.. notes.Split(' ').Select(note => Effect(seconds, loudness, track => recipe(track, note), name + note))];

    private static AudioClip Clip(string name, float seconds, bool loops, float loudness, Action<Track> recipe)
    {
        var clip = new AudioClip(seconds, Render) { Name = name };
        made ??= [];
        made.Add(clip);
        return clip;

        float[] Render()
        {
            var track = new Track(seconds, loops);
            recipe(track);
            return track.Finish(loudness);
        }
    }
}
