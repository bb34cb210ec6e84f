namespace Orvanta.Monetization.Ads;

/// <summary>A provider of rewarded videos. Its events carry the JSON text of <see cref="AdPayloadKeys"/>.</summary>
public interface IIncentVideo : IFullScreenProvider<IIncentVideo>
{
    event Action<string>? IncentVideoFailedToLoadEvent;
    event Action<string>? IncentVideoLoadedEvent;
    event Action<string>? IncentVideoDisplayedEvent;
    event Action<string>? IncentVideoClickedEvent;
    event Action<string>? IncentVideoDismissedEvent;
    event Action<string>? IncentVideoRewardGrantedEvent;
    event Action<string>? IncentVideoRewardFailedEvent;
}
