/*
 * Holds the two string lists that LoadingScene.Build passes to the LoadingScreen component: the
 * steps of the loading line and the hints for the card.
 */
namespace Tumblix.Content;

/// <summary>What the loading screen says while the game starts.</summary>
internal static class LoadingTexts
{
    /// <summary>
    /// Ordered from no dots to three. The first entry is also the text the label is built with, so
    /// the list must not be empty, and the shared beginning keeps the word still while the dots
    /// change.
    /// </summary>
    public static readonly string[] Frames = ["Loading", "Loading.", "Loading..", "Loading..."];

    /// <summary>Wrapped to lines of about 25 characters.</summary>
    public static readonly string[] Hints =
    [
        "Tap the top of the board to drop a ball.",
        "Pull down and let go to fling a ball across the board.",
        "Every peg a ball touches adds to its score.",
        "Pegs crack after a few hits and grow back somewhere else.",
        "Multiplier pegs raise the score of every ball that follows.",
        "A slime in a bucket cuts your score. Keep balls away from it!",
        "Balls come back one by one, even while the game is closed.",
        "Level up to unlock new special pegs.",
        "Collect every prize of a set, then trade it in for coins.",
        "Puzzle pieces fall into the buckets now and then.",
        "Bombs clear the pegs around them with a bang.",
        "Come back every day for a bigger daily bonus.",
    ];
}
