namespace Tumblix.Content;

/// <summary>
/// The six puzzles in id order, three to a story. Each picture under art/puzzles is cut into a grid of pieces; each
/// puzzle after the first opens when the one before it is finished once, and the first finish also opens a prize set.
/// </summary>
internal static class PuzzleTable
{
    /// <summary>Pieces along each side of a picture.</summary>
    public const int Side = 10;

    public const int Pieces = Side * Side;

    public static readonly StoryRow[] Stories =
    [
        new("Moon Trip",
        [
            new("Lift Off", "moon_launch", "Moon Trip: the launch"),
            new("Star Sailing", "moon_voyage", "Moon Trip: the voyage"),
            new("Moon Party", "moon_party", "Moon Trip: the party"),
        ]),
        new("Crown Isle",
        [
            new("Royal Regatta", "crown_sail", "Crown Isle: the regatta"),
            new("Pearl Dive", "crown_dive", "Crown Isle: the dive"),
            new("Castle Feast", "crown_feast", "Crown Isle: the feast"),
        ]),
    ];

    public sealed record StoryRow(string Title, PuzzleRow[] Puzzles);

    /// <param name="Art">The picture's name under art/puzzles.</param>
    /// <param name="Caption">Shown with the picture's little icon.</param>
    public sealed record PuzzleRow(string Name, string Art, string Caption);
}
