/// <summary>The engine layers that the game's objects live on.</summary>
public static class TumblixConstants
{
    public const int LAYER_INTERFACE = 8;
    public const int LAYER_2D_WORLD = 9;
}
