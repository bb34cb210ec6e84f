using Orvanta.Monetization.Ads;
using Tumblix.Playtest;

namespace Tumblix.Tests;

/// <summary>What the game's ad rules ask of the ad service while the game starts.</summary>
public class AdStartTests
{
    /// <summary>
    /// The ad provider starts after the game scene, and only online: the interstitials are cached once it has, and
    /// are not first sent to be refused. A load that the provider answers is told with the last shown placement's
    /// name, here none.
    /// </summary>
    [Theory]
    [InlineData(NetworkMode.Online, "loaded ")]
    [InlineData(NetworkMode.Offline, "")]
    public void TheInterstitialsAreCachedOnceTheProviderHasStarted(NetworkMode network, string expected)
    {
        string heard = "";
        Isolated.Run(host =>
        {
            Settings.Current = Settings.Current with { Network = network, Consent = ConsentMode.NotRequired };
            List<string> events = [];
            InterstitialAds.on_interstitial_loaded_event += placement => events.Add("loaded " + placement.GamePlacementID);
            InterstitialAds.on_interstitial_failed_event += (placement, error) => events.Add($"failed {placement.GamePlacementID} {error}");
            BoardGame.Start(host);
            host.Seconds(5);
            heard = string.Join(", ", events);
        });
        Assert.Equal(expected, heard);
    }
}
