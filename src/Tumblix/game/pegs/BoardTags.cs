#pragma warning disable CS0169, CS0414, CS0649, CS0067 // surface only: the bodies use these
/// <summary>The scene tags that the board's rules test.</summary>
public static class BoardTags
{
    public const string BALL = "Ball";
    public const string BUMPET = "Bumpet";
    public const string WALL = "Wall";
    public const string BUCKET = "Bucket";
}
