namespace Tumblix.Content;

/// <summary>
/// Words for pictures. Art is named by its path under art/. Without a width it has its natural size; with a width
/// alone it keeps its proportions.
/// </summary>
public static class Pictures
{
    extension(SceneObject parent)
    {
        /// <summary>A new child that shows a picture; named after the art.</summary>
        public KitSprite Picture(string art, float x = 0, float y = 0, float width = 0, float height = 0) =>
            parent.Child(art[(art.LastIndexOf('/') + 1)..], x, y).Showing(art, width, height);

        /// <summary>Puts a picture on this object itself.</summary>
        public KitSprite Showing(string art, float width = 0, float height = 0)
        {
            Sprite sprite = Art.Get(art);
            Vector2? size = width > 0 ? new Vector2(width, height > 0 ? height : width * sprite.Size.Y / sprite.Size.X) : null;
            return parent.Add(new KitSprite { Sprite = sprite, Size = size });
        }

        /// <summary>A rectangle of flat colour.</summary>
        public KitSprite Fill(Color color, float x, float y, float width, float height) =>
            parent.Child("Fill", x, y).Add(new KitSprite { Sprite = Sprite.Solid, Color = color, Size = new Vector2(width, height) });

        /// <summary>The cream card that pop-ups and list entries stand on.</summary>
        public KitSprite Card(float x, float y, float width, float height) => parent.Picture("ui/card", x, y, width, height);

        /// <summary>An outlined, coloured ground for one thing on a card.</summary>
        public KitSprite Tile(Color color, float x, float y, float width, float height) =>
            parent.Picture("ui/tile", x, y, width, height).Tinted(color);

        /// <summary>The dark capsule behind a counter.</summary>
        public KitSprite Pill(float x, float y, float width, float height = 1) => parent.Picture("ui/pill", x, y, width, height);

        public ProgressBar Bar(Color color, float x, float y, float width, float height = 0.8f)
        {
            SceneObject track = parent.Picture("ui/bar_track", x, y, width, height).Named("Bar").Object;
            KitSprite fill = track.Picture("ui/bar_fill", 0, 0, width, height).Tinted(color);
            return track.Add(new ProgressBar { Fill = fill, Size = new Vector2(width, height) });
        }

        /// <summary>A new child that emits particles.</summary>
        public ParticleEmitter Particles(string name, ParticleStyle style, bool playsByItself = true) =>
            parent.Child(name).Add(new ParticleEmitter { Style = style, PlayOnEnable = playsByItself });
    }

    /// <summary>Gives a picture its animations, numbered in this order.</summary>
    public static KitSprite Animated(this KitSprite sprite, params SpriteAnimation[] animations)
    {
        sprite.Animations = animations;
        return sprite;
    }
}

/// <summary>Frame animations. The art is one picture, or the common name of numbered ones (name_0, name_1, ...).</summary>
public static class Animation
{
    public static SpriteAnimation Loop(string art, float framesPerSecond = 6) =>
        new(FramesOf(art)) { Name = art, FramesPerSecond = framesPerSecond, LoopCount = SpriteAnimation.Endless };

    public static SpriteAnimation Once(string art, float framesPerSecond = 6, AnimationEnd end = AnimationEnd.HoldLastFrame, int repeats = 0) =>
        new(FramesOf(art)) { Name = art, FramesPerSecond = framesPerSecond, LoopCount = repeats, End = end };

    private static Sprite[] FramesOf(string art) => Art.Names.Contains(art) ? [Art.Get(art)] : Art.Frames(art);
}
