using Tumblix.Playtest;

namespace Tumblix.Tests;

public class GalleryTests
{
    [Fact]
    public void TheGalleryPicturesTheMainScreens()
    {
        using var folder = new TempFolder();
        var report = new StringWriter();
        var gallery = new Gallery(folder.Path, seed: 1, report);
        gallery.Run(["board", "menu", "prizes", "options"]);

        Assert.True(gallery.Failures == 0, report.ToString());
        Assert.Equal("shots=5", gallery.Line);
        foreach (string shot in new[] { "board.png", "menu.png", "prizes.png", "options.png" })
            Assert.True(new FileInfo(folder.File(shot)) is { Exists: true, Length: > 10_000 }, shot);
    }

    [Fact]
    public void AScreenThatCannotBeReachedIsReportedAndTheOthersAreStillPictured()
    {
        using var folder = new TempFolder();
        var report = new StringWriter();
        var gallery = new Gallery(folder.Path, seed: 1, report);
        gallery.Play([new("lost", "wait 1\ntap Nowhere\nshot lost.png"), new("found", "wait 1\nshot found.png")]);

        Assert.Equal((1, "shots=1"), (gallery.Failures, gallery.Line));
        Assert.Contains("lost:2: tap Nowhere: there is no control called Nowhere", report.ToString());
        Assert.Throws<FormatException>(() => gallery.Run(["nowhere"]));
    }
}
