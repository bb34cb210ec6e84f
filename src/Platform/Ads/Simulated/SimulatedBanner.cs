/*
 * Imitates a banner's life with delayed steps on the main loop. Load replaces any earlier banner
 * and, after the latency, FinishLoad either reports no fill or creates a hidden screen that
 * appears shortly afterwards. The request number ties the pending steps to one load, so that
 * Destroy or a new Load cancels them.
 */
namespace Tumblix.Platform.Ads;

/// <summary>The simulated service's banner.</summary>
internal sealed class SimulatedBanner(SimulatedAdService service) : IBannerUnit
{
    /// <summary>Lets the game hear of a load and hide an unwanted banner before it has been drawn.</summary>
    private const float AppearDelay = 0.1f;

    private BannerAdScreen? screen;
    private string? placement;
    private int request;
    private bool wanted;
    private bool counted;

    public event Action<AdInfo?>? Loaded;
    public event Action<AdError>? LoadFailed;
    public event Action<AdInfo?>? Clicked;

    public void Load(BannerEdge edge, string? placement)
    {
        Destroy();
        this.placement = placement;
        Later(SimulatedAdService.Latency, () => FinishLoad(edge));
    }

    public void Destroy()
    {
        // Makes every step still pending in Later stale, including a load that has no screen yet.
        request++;
        screen.OrNull()?.Object.Destroy();
        screen = null;
    }

    public void Display() => SetVisible(true);

    public void Hide() => SetVisible(false);

    /// <summary>Dropped when the banner is destroyed or loaded anew meanwhile.</summary>
    private void Later(float seconds, Action action)
    {
        int mine = request;
        MainLoop.After(seconds, () =>
        {
            if (mine == request)
                action();
        });
    }

    private void FinishLoad(BannerEdge edge)
    {
        if (!SimulatedAdService.HasFill)
        {
            LoadFailed?.Invoke(SimulatedAdService.NoFill);
            return;
        }

        screen = BannerAdScreen.Create(edge);
        screen.Link.Followed += () => Clicked?.Invoke(SimulatedAdService.Info);
        (wanted, counted) = (true, false);
        // Scheduled before Loaded is raised, so a listener that destroys or reloads the banner
        // cancels this step too. A listener that calls Hide sets wanted to false, and the banner
        // then stays hidden.
        Later(AppearDelay, () => SetVisible(wanted));
        Loaded?.Invoke(SimulatedAdService.Info);
    }

    private void SetVisible(bool visible)
    {
        if (!screen.Exists())
            return;
        wanted = visible;
        screen.Object.SetActive(visible);
        if (!visible || counted)
            return;
        // Hiding and displaying again does not count twice; only a new load resets this.
        counted = true;
        // Does not go through Later, so a banner destroyed within the latency is still reported.
        MainLoop.After(SimulatedAdService.Latency, () => service.ReportImpression("banner", placement));
    }
}
