/*
 * Keeps the sprites that KitSprite.Play enlists and steps them at each InputRead, then drops those
 * that have stopped or no longer exist.
 */
namespace Tumblix.Kit;

/// <summary>Advances the animating sprites. They cannot use their own update, which stops with their renderer.</summary>
internal static class SpriteAnimator
{
    private static readonly List<KitSprite> Sprites = [];

    static SpriteAnimator() => MainLoop.InputRead += Advance;

    public static void Enlist(KitSprite sprite)
    {
        if (!Sprites.Contains(sprite))
            Sprites.Add(sprite);
    }

    private static void Advance()
    {
        // The count is fixed first, so a sprite enlisted by a Completed callback waits for the
        // next frame.
        for (int i = 0, count = Sprites.Count; i < count; i++)
        {
            if (Sprites[i] is { IsAnimating: true, Object.IsActive: true } sprite)
                Log.Guard(sprite, static playing => playing.Advance(playing.Object.Root.IsSystemScreen ? Time.UnscaledDelta : Time.Delta));
        }

        // A sprite on an inactive object stays listed and later resumes where it stood.
        Sprites.RemoveAll(static sprite => !sprite.IsAnimating || !sprite.Exists());
    }
}
