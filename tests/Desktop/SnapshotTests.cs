/*
 * Renders real scenes to an image in memory and judges them by their pixels and draw calls. A test
 * builds its scene with Stage.Show, and each Take draws the scene as it stands at that moment, so
 * changes between two takes show up in the second. Tests that use the stage run inside
 * Isolated.Run. The last test needs no stage and compares glyphs directly.
 */
using SkiaSharp;
using Tumblix.Content;
using Tumblix.Desktop;

namespace Tumblix.Tests;

public class SnapshotTests
{
    [Fact]
    public void EveryPicturePaintsSomething() => Isolated.Run(_ =>
    {
        using var snapshot = new Snapshot(18, 32);
        KitSprite shown = Stage.Show().Child("Picture").Add(new KitSprite { Size = Layout.FullScreen });
        foreach (string name in Art.Names)
        {
            shown.Sprite = Art.Get(name);
            Assert.True(snapshot.Take().Pixels.Any(pixel => pixel != SKColors.Black), name);
        }
    });

    [Fact]
    public void WhiteOnWhiteLeavesNoFringeOrSeamAndTakesOneCall() => Isolated.Run(_ =>
    {
        Stage.Show(root =>
        {
            // The two fills are 10 wide and 10 apart, so they meet edge to edge off the whole
            // units, where a seam would show.
            root.Fill(Color.White, -5.01f, 0, 10, 33);
            root.Fill(Color.White, 4.99f, 0, 10, 33);
            root.Label("Soft edges", TextStyle.Plain(Fonts.Heavy, Color.White), 1.3f).Turned(17);
        });
        using var snapshot = new Snapshot();

        // Anything dark showing through would lower red, and 254 allows one step of rounding.
        Assert.DoesNotContain(snapshot.Take().Pixels, pixel => pixel.Red < 254);
        Assert.Equal(1, snapshot.DrawCalls);
    });

    [Fact]
    public void PicturesAreTheSameAfterTheAtlasHasOverflowed() => Isolated.Run(_ =>
    {
        SceneObject stage = Stage.Show(root => root.Label("Kept", TextStyle.White, 2));
        using var snapshot = new Snapshot();
        SKColor[] before = snapshot.Take().Pixels;

        SceneObject crowd = stage.Child("Crowd");
        for (int i = 0; i < 130; i++)
            crowd.Child("Blot").Add(new KitSprite { Sprite = new Blot() });
        snapshot.Take();
        // Shows that the crowd really split the drawing, without which the comparison below would
        // prove little.
        Assert.True(snapshot.DrawCalls > 3);
        // The crowd must go before the last picture, which has to show the first scene again.
        crowd.Destroy();

        Assert.Equal(before, snapshot.Take().Pixels);
    });

    [Theory]
    [InlineData('★', '*')]
    [InlineData('Ａ', 'A')]
    [InlineData('水', '?')]
    public void AMissingLetterHasAStandIn(char missing, char standIn) =>
        Assert.Equal(Fonts.Body.GetGlyph(standIn).Bounds, Fonts.Body.GetGlyph(missing).Bounds);

    /// <summary>
    /// Each instance is a picture of its own, so 130 of them cannot share one place in the atlas.
    /// </summary>
    private sealed class Blot() : VectorSprite(new Vector2(12))
    {
        public override void Paint(SKCanvas canvas, Vector2 pixels) => canvas.Clear(SKColors.Red);
    }
}
