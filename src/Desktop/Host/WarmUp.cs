using System.Drawing;

namespace Tumblix.Desktop;

/// <summary>Slow first-time work, done in the background before a frame needs it.</summary>
internal static class WarmUp
{
    /// <summary>Parsing is most of what a picture costs, and painting it once at any size gets that done.</summary>
    public static void Pictures() => InBackground(() =>
    {
        foreach (string name in Art.Names)
            new Raster(Art.Get(name), new Size(1, 1)).Dispose();
    });

    public static void Audio() => InBackground(() =>
    {
        foreach (AudioClip clip in Sounds.All.OrderBy(clip => clip.Length))
            _ = clip.Samples;
    });

    private static void InBackground(Action work) =>
        new Thread(() => Log.Guard(work)) { IsBackground = true, Priority = ThreadPriority.BelowNormal }.Start();
}
