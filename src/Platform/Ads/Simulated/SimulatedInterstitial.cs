/*
 * Adds a load-failure event to the shared full-screen cycle and, unlike the videos, loads again
 * only when asked.
 */
namespace Tumblix.Platform.Ads;

/// <summary>The simulated service's interstitials.</summary>
internal sealed class SimulatedInterstitial(SimulatedAdService service)
    : SimulatedFullScreenUnit(service, "interstitial", FullScreenAdScreen.InterstitialPath, SimulatedAdService.NoFill),
    IInterstitialUnit
{
    public event Action<AdError>? LoadFailed;

    protected override void OnLoadFailed() => LoadFailed?.Invoke(SimulatedAdService.NoFill);
}
