/// <summary>The scene tags that the board's rules test.</summary>
public static class BoardTags
{
    public const string BALL = "Ball";
    public const string BUMPET = "Bumpet";
    public const string WALL = "Wall";
    public const string BUCKET = "Bucket";
}
