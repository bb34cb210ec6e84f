using System.Drawing;

namespace Tumblix.Desktop;

/// <summary>The textures of one surface. Sprites are rasterised on the thread pool when first asked for at a size.</summary>
internal sealed class Atlas(ISurface surface) : IDisposable
{
    private const int LargestSharedSide = 400;
    private const int MaxPages = 3;

    /// <summary>Beyond this, textures of single pictures are let go as soon as they are out of sight.</summary>
    private const long OwnTexturePixels = 6_000_000;

    private readonly Dictionary<Sprite, List<Entry>> entries = [];
    private readonly List<Entry> pending = [];
    private readonly List<Entry> alone = [];
    private readonly List<AtlasPage> pages = [];
    private long frame;

    /// <summary>Takes in finished work and makes room. True when everything was thrown away to be made again.</summary>
    public bool BeginFrame()
    {
        frame++;
        bool full = pages.Count > MaxPages;
        if (full)
            Clear();
        StoreFinished();
        return full;
    }

    /// <summary>The sprite at that level, started if need be.</summary>
    public Entry Request(Sprite sprite, SizeLevel level)
    {
        if (!entries.TryGetValue(sprite, out List<Entry>? levels))
            entries[sprite] = levels = [];
        foreach (Entry known in levels)
        {
            if (known.Level != level)
                continue;
            known.LastUsed = frame;
            return known;
        }

        var entry = new Entry(sprite, level, levels) { LastUsed = frame };
        levels.Add(entry);
        pending.Add(entry);
        return entry;
    }

    /// <summary>Waits for what this frame has asked for, but no longer than that.</summary>
    public void Finish(TimeSpan patience)
    {
        Task.WaitAll([.. pending.Where(entry => entry.LastUsed == frame).Select(entry => entry.Work)], patience);
        StoreFinished();
    }

    public void Dispose() => Clear();

    private void Clear()
    {
        pages.ForEach(page => page.Texture.Dispose());
        alone.ForEach(entry => entry.Texture?.Dispose());
        pages.Clear();
        alone.Clear();
        pending.Clear();
        entries.Clear();
    }

    private void StoreFinished()
    {
        for (int i = pending.Count - 1; i >= 0; i--)
        {
            Entry entry = pending[i];
            if (!entry.Work.IsCompleted)
                continue;
            pending.RemoveAt(i);
            using Raster? raster = entry.Work.Result;
            if (raster is not null)
                Store(entry, raster);
        }
    }

    private void Store(Entry entry, Raster raster)
    {
        if (Math.Max(raster.Size.Width, raster.Size.Height) > LargestSharedSide)
        {
            ReleaseUnused();
            entry.Place(surface.CreateTexture(raster.Size), Point.Empty, raster);
            alone.Add(entry);
            return;
        }

        for (int i = 0; entry.Texture is null; i++)
        {
            if (i == pages.Count)
                pages.Add(new AtlasPage(surface));
            if (pages[i].Reserve(raster.Size) is { } corner)
                entry.Place(pages[i].Texture, corner, raster);
        }
    }

    private void ReleaseUnused()
    {
        while (alone.Sum(entry => entry.PixelCount) > OwnTexturePixels
            && alone.MinBy(entry => entry.LastUsed) is { } oldest && oldest.LastUsed < frame - 1)
        {
            oldest.Texture?.Dispose();
            alone.Remove(oldest);
            entries[oldest.Sprite].Remove(oldest);
        }
    }

    /// <summary>One sprite at one size level.</summary>
    internal sealed class Entry(Sprite sprite, SizeLevel level, List<Entry> allLevels)
    {
        public Sprite Sprite => sprite;
        public SizeLevel Level => level;
        public Task<Raster?> Work { get; } = Rasterise(sprite, level.PixelsOf(sprite));
        public long LastUsed { get; set; }
        public long PixelCount { get; private set; }

        /// <summary>Null until it is ready.</summary>
        public ITexture? Texture { get; private set; }

        /// <summary>Its part of the texture, in fractions.</summary>
        public Rect Region { get; private set; }

        /// <summary>Itself once it is ready; meanwhile the nearest level that is, if any.</summary>
        public Entry? Best()
        {
            if (Texture is not null)
                return this;
            Entry? best = null;
            foreach (Entry other in allLevels)
            {
                if (other.Texture is not null && (best is null || level.DistanceTo(other.Level) < level.DistanceTo(best.Level)))
                    best = other;
            }

            return best;
        }

        public void Place(ITexture texture, Point corner, Raster raster)
        {
            texture.Write(corner, raster);
            var whole = new Vector2(texture.Size.Width, texture.Size.Height);
            Vector2 min = new(corner.X, corner.Y), max = min + new Vector2(raster.Size.Width, raster.Size.Height);
            Region = Rect.Between((min + new Vector2(Raster.Border)) / whole, (max - new Vector2(Raster.Border)) / whole);
            PixelCount = raster.Pixels.Length;
            Texture = texture;
        }

        private static Task<Raster?> Rasterise(Sprite sprite, Size size) => Background.Run("picture rasterising", () =>
        {
            Raster? raster = null;
            Log.Guard(() => raster = new Raster(sprite, size));
            return raster;
        });
    }
}
