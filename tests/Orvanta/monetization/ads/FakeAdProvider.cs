/*
 * Stands in for an ad network: the ad layer subscribes to its events and calls its methods, while
 * the test reads Calls and raises notices through Send. All the events share one table of
 * delegates keyed by event name, which lets Send find any of them from a string. It adds "Event"
 * to the notice, so "BannerLoaded" reaches BannerLoadedEvent, and runs the handlers before
 * returning. A name that was never subscribed to throws, whereas one whose handlers have all been
 * removed does nothing.
 */
using System.Runtime.CompilerServices;
using Orvanta.Monetization.Ads;

namespace Tumblix.Tests;

/// <summary>A provider of all four kinds that records its calls and sends only the notices that a test asks for.</summary>
internal sealed class FakeAdProvider(string name = FakeAdProvider.Name)
    : AdProviderBase, IBanner, IInterstitial, IIncentVideo, IOfferwall
{
    public const string Name = "Fake";

    /// <summary>
    /// An entry appears at the first subscription and stays with a null value once its last handler
    /// is gone. Delegate is the value type because the events have three different signatures.
    /// </summary>
    private readonly Dictionary<string, Delegate?> listeners = [];

    /// <summary>
    /// Inside an accessor the caller's name is the event's own name, so Add and Remove get
    /// "BannerFailedToLoadEvent" as key. Renaming an event therefore changes the string that Send
    /// needs.
    /// </summary>
    public event Action<string>? BannerFailedToLoadEvent { add => Add(value); remove => Remove(value); }
    public event Action<string>? BannerLoadedEvent { add => Add(value); remove => Remove(value); }
    public event Action<string>? BannerClickedEvent { add => Add(value); remove => Remove(value); }
    public event Action<string>? InterstitialFailedToLoadEvent { add => Add(value); remove => Remove(value); }
    public event Action<string>? InterstitialLoadedEvent { add => Add(value); remove => Remove(value); }
    public event Action<string>? InterstitialDisplayedEvent { add => Add(value); remove => Remove(value); }
    public event Action<string>? InterstitialClickedEvent { add => Add(value); remove => Remove(value); }
    public event Action<string>? InterstitialDismissedEvent { add => Add(value); remove => Remove(value); }
    public event Action<string>? IncentVideoFailedToLoadEvent { add => Add(value); remove => Remove(value); }
    public event Action<string>? IncentVideoLoadedEvent { add => Add(value); remove => Remove(value); }
    public event Action<string>? IncentVideoDisplayedEvent { add => Add(value); remove => Remove(value); }
    public event Action<string>? IncentVideoClickedEvent { add => Add(value); remove => Remove(value); }
    public event Action<string>? IncentVideoDismissedEvent { add => Add(value); remove => Remove(value); }
    public event Action<string>? IncentVideoRewardGrantedEvent { add => Add(value); remove => Remove(value); }
    public event Action<string>? IncentVideoRewardFailedEvent { add => Add(value); remove => Remove(value); }
    public event Action<string>? OfferwallFailedToLoadEvent { add => Add(value); remove => Remove(value); }
    public event Action<string>? OfferwallLoadedEvent { add => Add(value); remove => Remove(value); }
    public event Action<string>? OfferwallDisplayedEvent { add => Add(value); remove => Remove(value); }
    public event Action<string>? OfferwallClickedEvent { add => Add(value); remove => Remove(value); }
    public event Action<string>? OfferwallDismissedEvent { add => Add(value); remove => Remove(value); }
    /// <summary>
    /// Takes the reward object itself and not a JSON text, so Send must be given an
    /// OfferwallRewardInfo here.
    /// </summary>
    public event Action<OfferwallRewardInfo>? OfferwallRewardPendingEvent { add => Add(value); remove => Remove(value); }
    public event Action<OfferwallRewardInfo>? OfferwallRewardConsumedEvent { add => Add(value); remove => Remove(value); }
    public event IOfferwall.RewardConsumeFailedAction? OfferwallRewardConsumeFailedEvent
    {
        add => Add(value);
        remove => Remove(value);
    }

    public override string identity => name;
    public List<string> Calls { get; } = [];
    /// <summary>
    /// Looks at the values, not the number of keys, because removal leaves the keys behind.
    /// </summary>
    public bool HasListeners => listeners.Values.Any(listener => listener is not null);

    /// <param name="notice">The event's name without "Event".</param>
    public void Send(string notice, params object[] arguments) => listeners[notice + "Event"]?.DynamicInvoke(arguments);

    public void cache(string? provider_placement_id, string game_placement_id) => Calls.Add($"cache {game_placement_id}");

    public void show(string? provider_placement_id, string game_placement_id) => Calls.Add($"show {game_placement_id}");

    /// <summary>
    /// Reports an ad as ready for any placement and leaves no trace in Calls.
    /// </summary>
    public bool has_cached(string? provider_placement_id) => true;

    /// <summary>
    /// Accepts the request without sending a notice; whether the banner loads or fails is left to
    /// the test. A null or empty id is trimmed away, which gives "enable Bottom".
    /// </summary>
    public bool enable(BannerPosition position, string? provider_placement_id)
    {
        Calls.Add($"enable {position} {provider_placement_id}".TrimEnd());
        return true;
    }

    public void disable() => Calls.Add("disable");

    /// <summary>
    /// Logs a bare "show", distinct from the overload above, which adds the placement.
    /// </summary>
    public void show() => Calls.Add("show");

    public void hide() => Calls.Add("hide");

    public void start() => Calls.Add("start");

    /// <summary>
    /// Confirms from within the call, so the consumed handlers have already run when it returns
    /// true. The call is recorded first, which keeps Calls in order if a handler makes another one.
    /// </summary>
    public bool consume_reward(OfferwallRewardInfo reward_info)
    {
        Calls.Add($"consume {reward_info.RewardID}");
        Send("OfferwallRewardConsumed", reward_info);
        return true;
    }

    /// <summary>
    /// For a new key the lookup gives null, and combining null with a handler yields that handler.
    /// </summary>
    private void Add(Delegate? listener, [CallerMemberName] string key = "") =>
        listeners[key] = Delegate.Combine(listeners.GetValueOrDefault(key), listener);

    /// <summary>
    /// Gives null when the last handler leaves, which is what HasListeners checks for; a handler
    /// that was not there changes nothing.
    /// </summary>
    private void Remove(Delegate? listener, [CallerMemberName] string key = "") =>
        listeners[key] = Delegate.Remove(listeners.GetValueOrDefault(key), listener);
}
