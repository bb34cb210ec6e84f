/*
 * Fills a tile that the caller supplies with pictures and, for Tap and Fling, with looping clips
 * that move them. Clip positions are offsets from where a picture is placed. Within a scene the
 * clips share one length, 1.6 seconds for Tap and 2 for Fling, because hand and ball would drift
 * apart if only one were changed.
 */
namespace Tumblix.Content;

/// <summary>Little moving scenes that show how to play, drawn on a tile of 5.6 × 4.2 around its centre.</summary>
public static class GuidePictures
{
    public static void Tap(SceneObject tile)
    {
        tile.Picture("pegs/ordinary", -1.6f, -1.1f, 0.8f);
        tile.Picture("pegs/ordinary", 1.6f, -1.1f, 0.8f);
        // The ball falls from 0.7 to −1.4 between the pegs, and is fully faded at both ends of the
        // loop so that its jump back up is not seen.
        tile.Picture("balls/classic", 0, -0.2f, 1.1f).Object.WithClips(true, new TransformClip
        {
            Y = Curve.Smooth((0, 0.9f), (0.7f, -1.2f), (1.6f, -1.2f)),
            Opacity = new Curve((0, 0), (0.15f, 1), (1.3f, 1), (1.6f, 0)),
            Loops = true,
        });
        tile.Picture("icons/hand", 0.7f, 1.0f, 1.4f).Object.WithClips(true, new TransformClip
        {
            Scale = Curve.Smooth((0, 1), (0.2f, 0.85f), (0.4f, 1), (1.6f, 1)),
            Loops = true,
        });
    }

    public static void Fling(SceneObject tile)
    {
        tile.Picture("board/rope", -0.4f, 0.3f, 2.2f).Turned(-30);
        tile.Picture("balls/classic", -1.3f, 0.9f, 1).Object.WithClips(true, new TransformClip
        {
            X = Curve.Smooth((0, 0), (0.9f, 0), (1.3f, 2.6f), (2, 2.6f)),
            Y = Curve.Smooth((0, 0), (0.9f, 0), (1.3f, -1.6f), (2, -1.6f)),
            Opacity = new Curve((0, 1), (1.7f, 1), (2, 0)),
            Loops = true,
        });
        // The hand finishes its pull at 0.9 seconds, the moment the ball starts to move, and lets
        // go at 1.1.
        tile.Picture("icons/hand", -0.6f, 0.2f, 1.3f).Object.WithClips(true, new TransformClip
        {
            X = Curve.Smooth((0, 0), (0.9f, -0.9f), (1.1f, -0.9f), (2, 0)),
            Y = Curve.Smooth((0, 0), (0.9f, 0.6f), (1.1f, 0.6f), (2, 0)),
            Loops = true,
        });
    }

    public static void Bucket(SceneObject tile)
    {
        tile.Picture("board/bucket", 0, -0.55f, 2.2f);
        tile.Picture("items/coin_few", -1.7f, 0.9f, 1.3f);
        tile.Picture("prizes/ocean_whale", 0, 0.35f, 1.4f);
        tile.Picture("items/puzzle_piece", 1.7f, 0.9f, 1.2f);
    }
}
