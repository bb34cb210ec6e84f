namespace Tumblix.Platform;

public static class PlatformServices
{
    /// <summary>Brings up what a phone has running before an app starts. Called once, before the first scene loads.</summary>
    public static void Start()
    {
        PointerRouter.Install();
        Connectivity.Start();
        NotificationShade.Start();
    }
}
