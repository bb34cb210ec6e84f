using System.Drawing;

namespace Tumblix.Desktop;

/// <summary>Slow first-time work, done in the background before a frame needs it.</summary>
internal static class WarmUp
{
    /// <summary>Parsing is most of what a picture costs, and painting it once at any size gets that done.</summary>
    public static void Pictures() => InBackground("warm-up of pictures", () =>
    {
        foreach (string name in Art.Names)
            new Raster(Art.Get(name), new Size(1, 1)).Dispose();
    });

    public static void Audio() => InBackground("warm-up of sounds", () =>
    {
        foreach (AudioClip clip in Sounds.All.OrderBy(clip => clip.Length))
            _ = clip.Samples;
    });

    /// <summary>
    /// On a thread of its own at a low priority, so that it never holds up a frame or a write on the thread pool; it is
    /// counted from before the thread starts until it ends, as the pool's work is.
    /// </summary>
    private static void InBackground(string name, Action work)
    {
        Background.Work counted = Background.Enter(name);
        try
        {
            var thread = new Thread(() =>
            {
                using (counted)
                    Log.Guard(work);
            });
            thread.IsBackground = true;
            thread.Priority = ThreadPriority.BelowNormal;
            thread.Start();
        }
        catch
        {
            counted.Dispose();
            throw;
        }
    }
}
