#pragma warning disable CS0169, CS0414, CS0649, CS0067 // surface only: the bodies use these
/// <summary>The engine layers that the game's objects live on.</summary>
public static class TumblixConstants
{
    public const int LAYER_INTERFACE = 8;
    public const int LAYER_2D_WORLD = 9;
}
