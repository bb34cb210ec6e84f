/// <summary>Read by nothing; kept for the ad layer's configuration.</summary>
public static class MoreGamesInterstitialType
{
    public static string MainScreen = "";
}
