/*
 * Plays gallery visits, which are scripts that take named pictures of screens, and compares the
 * pictures with the references kept beside the test assembly. One test runs per visit, while
 * another holds the set of reference files equal to the set of pictures the visits declare, so
 * neither can grow or shrink alone. The remaining tests check the tools themselves: a failed visit
 * must not stop the next, and the comparison must tolerate small differences but report larger
 * ones and missing references.
 */
using SkiaSharp;
using Tumblix.Playtest;

namespace Tumblix.Tests;

public class GalleryTests
{
    private const string RewriteCommand = "dotnet run -c Release --project tools/Playtest -- gallery --references tests/gallery";

    private static readonly string References = Path.Combine(AppContext.BaseDirectory, "gallery");

    /// <summary>Where a picture that differs from its reference is left, with a picture of the difference.</summary>
    private static readonly string Differences = Path.Combine(AppContext.BaseDirectory, "gallery-differences");

    /// <summary>
    /// Only the name is handed to the theory, and the test looks the visit up again by it, so names
    /// must be unique or Single throws.
    /// </summary>
    public static TheoryData<string> Visits => [.. GalleryVisits.All.Select(visit => visit.Name)];

    [Fact]
    public void AScreenThatCannotBeReachedIsReportedAndTheOthersAreStillPictured()
    {
        using var folder = new TempFolder();
        var report = new StringWriter();
        var gallery = new Gallery(folder.Path, seed: 1, report);
        gallery.Play([new("lost", "wait 1\ntap Nowhere\nshot lost.png"), new("found", "wait 1\nshot found.png")]);

        // The first visit fails at its second line, before its shot, so one failure and one
        // picture are counted.
        Assert.Equal((1, "shots=1"), (gallery.Failures, gallery.Line));
        Assert.Contains("lost:2: tap Nowhere: there is no control called Nowhere", report.ToString());
        Assert.Throws<FormatException>(() => gallery.Run(["nowhere"]));
    }

    /// <summary>The debug flag is the driver's, so a Debug build of the tests pictures what a player's build shows.</summary>
    [Theory]
    [MemberData(nameof(Visits))]
    public void EachScreenLooksAsItsReference(string visit)
    {
        using var folder = new TempFolder();
        var report = new StringWriter();
        var gallery = new Gallery(folder.Path, GalleryReferences.Seed, report);
        gallery.Run([visit]);
        // Checked before the pictures are compared, so that a step that failed is reported as such
        // and not as a missing or different picture.
        Assert.True(gallery.Failures == 0, report.ToString());

        string[] shots = GalleryVisits.All.Single(each => each.Name == visit).Shots;
        List<string> changed = GalleryReferences.Compare(folder.Path, References, shots, Differences);
        Assert.True(changed is [], $"""
            These screens differ from their references: {string.Join(", ", changed)}.
            Their new pictures, and NAME.difference.png with the differing pixels in magenta, are in {Differences}.
            If the change of look is meant, write new references with: {RewriteCommand}
            """);
    }

    [Fact]
    public void EveryReferenceIsAPictureThatTheGalleryTakes()
    {
        // Both lists are sorted ordinally because a directory listing promises no order. A
        // leftover reference, a missing one or a picture name declared by two visits breaks the
        // equality.
        string[] taken = [.. GalleryVisits.All.SelectMany(visit => visit.Shots).Order(StringComparer.Ordinal)];
        string[] kept = [.. new DirectoryInfo(References).GetFiles("*.png").Select(file => file.Name).Order(StringComparer.Ordinal)];
        Assert.Equal(taken, kept);
    }

    /// <summary>
    /// A grey picture, 100 × 100 at half size, changed in a square of that side (at half size) by that much in red.
    /// One pixel in 10,000 may differ.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(100, GalleryReferences.ChannelTolerance, true)]
    [InlineData(1, GalleryReferences.ChannelTolerance + 1, true)]
    [InlineData(2, GalleryReferences.ChannelTolerance + 1, false)]
    [InlineData(8, 130, false)]
    public void APictureIsItsReferenceWithinTheSmoothingTolerance(int side, int red, bool same)
    {
        using var folder = new TempFolder();
        using (SKBitmap reference = Grey(100, 100, 0, 0))
            Save(reference, folder.File("reference.png"));
        // The shot has twice the reference's width and height, so its changed square is doubled
        // too. Side 1 becomes 2 × 2 pixels, which is one pixel of the 10,000 at half size and
        // still allowed; side 2 becomes four and is not.
        using (SKBitmap shot = Grey(200, 200, 2 * side, red))
            Save(shot, folder.File("shot.png"));
        // The reference is found by the shot's own file name, so it is copied under that name.
        File.Copy(folder.File("reference.png"), Path.Combine(Directory.CreateDirectory(folder.File("references")).FullName, "shot.png"));

        List<string> changed = GalleryReferences.Compare(folder.Path, folder.File("references"), ["shot.png"], folder.File("differences"));

        Assert.Equal(same, changed is []);
        Assert.Equal(!same, File.Exists(folder.File("differences/shot.difference.png")));
    }

    [Fact]
    public void APictureWithoutAReferenceDiffers()
    {
        using var folder = new TempFolder();
        using (SKBitmap shot = Grey(4, 4, 0, 0))
            Save(shot, folder.File("shot.png"));

        // The folder of references does not exist at all here, and this still counts as a
        // difference rather than throwing.
        Assert.Equal(["shot.png (no reference)"], GalleryReferences.Compare(folder.Path, folder.File("none"), ["shot.png"], folder.File("differences")));
        Assert.True(File.Exists(folder.File("differences/shot.png")));
    }

    private static SKBitmap Grey(int width, int height, int side, int red)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        bitmap.Erase(new SKColor(120, 120, 120));
        for (int y = 0; y < side; y++)
        {
            // The square starts at the top left corner. Red is cast to a byte, so 130 gives 250,
            // but anything above 135 would wrap round to a dark value.
            for (int x = 0; x < side; x++)
                bitmap.SetPixel(x, y, new SKColor((byte)(120 + red), 120, 120));
        }

        return bitmap;
    }

    private static void Save(SKBitmap bitmap, string path)
    {
        using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.AsSpan());
    }
}
