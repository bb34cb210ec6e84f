namespace Tumblix.Content;

/// <summary>Where the board's parts stand, in world units. The board's origin is the screen's centre.</summary>
public static class BoardLayout
{
    /// <summary>The inner faces of the side walls.</summary>
    public const float WallX = 8.5f;

    /// <summary>The lower face of the ceiling: the HUD starts here.</summary>
    public const float CeilingY = 12.8f;

    /// <summary>The top of the dead floor that the buckets stand on.</summary>
    public const float FloorY = -12.5f;

    /// <summary>Where a ball enters a bucket: the tops of the dividers.</summary>
    public const float BucketMouthY = -10;

    public const float BucketWidth = 3.4f;

    /// <summary>The drop and drag zones start here and keep one unit inside the walls.</summary>
    public const float DropZoneBottom = 9;

    public const float DropZoneInset = 1;

    /// <summary>Peg rows, top to bottom, alternately seven and six wide.</summary>
    public const float FirstRowY = 7;

    public const float RowSpacing = 2;
    public const int RowCount = 8;
    public const float PegPitch = 2.2f;

    public static readonly float[] BucketX = [-6.8f, -3.4f, 0, 3.4f, 6.8f];
}
