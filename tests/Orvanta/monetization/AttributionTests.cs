/*
 * Checks which attribution adapters AttributionManager talks to, and when its combined wait ends.
 * Two fake adapters, one started and one not, are handed over with a null between them, and a log
 * handler records what the manager complains about. The order of calls matters: the handler is
 * attached first, one ad is tracked before initialize, and one event after it. Each fake holds a
 * task source that the test completes by hand, so the wait at the end is driven without real time
 * passing.
 */
using Orvanta.Monetization.Attribution;

namespace Tumblix.Tests;

public sealed class AttributionTests
{
    [Fact]
    public void EventsReachOnlyStartedAdaptersOfAnInitialisedManager() => Isolated.Run(_ =>
    {
        List<string> logged = [];
        // An entry without properties would end in a space; TrimEnd turns it into the bare
        // "LogError" expected below.
        OVLogger.on_log_event += log => logged.Add($"{log.Level} {string.Join(' ', log.Properties?.Values ?? [])}".TrimEnd());
        Adapter waiting = new("waiting", ""), started = new("started", "c1") { HasStarted = true };
        AttributionManager.track_video_ad("early");
        AttributionManager.initialize([waiting, null, started]);
        AttributionManager.track_event("won", new Dictionary<string, string> { ["level"] = "3" });

        // Read in call order: the video tracked before initialize, the null in the adapter list,
        // and the event withheld from the adapter that has not started.
        Assert.Equal(["LogError video", "LogError", "LogWarning won waiting"], logged);
        Assert.Empty(waiting.Tracked);
        Assert.Equal(["won 3"], started.Tracked);
        Assert.Equal("c1", AttributionManager.CampaignId);

        // One finished adapter is not enough: the wait stays open until the one that has not
        // started answers too.
        Task wait = AttributionManager.wait_for_attribution(null, null);
        started.Attribution.SetResult();
        Assert.False(wait.IsCompleted);
        waiting.Attribution.SetResult();
        // Wait returns false when its time runs out, so a wait that hangs fails the test instead
        // of blocking it.
        Assert.True(wait.Wait(RealTime.Patience));
    });

    private sealed record Adapter(string AdapterName, string CampaignId) : IAttributionAdapter, IAttributionInfo
    {
        public List<string> Tracked { get; } = [];
        public TaskCompletionSource Attribution { get; } = new();
        public bool IsInitialized { get; private set; }
        public bool HasStarted { get; init; }
        public string Provider => AdapterName;
        public int AttributionReceivedWaitTime => 0;
        public bool AttributionReceivedTimedOut => false;
        public Dictionary<string, object?> Data => [];

        public Dictionary<string, object?> get_segmentation_values(Dictionary<string, string> relevant_keys) => [];
        public IAttributionInfo? get_first_install_info() => this;
        public IAttributionInfo? get_deep_link_info() => null;
        public void initialize() => IsInitialized = true;
        public void register_on_attribution_received(Action<IAttributionInfo>? on_attribution_received) { }
        /// <summary>
        /// Reads "level" through the indexer, so an event sent to this fake has to carry that key.
        /// </summary>
        public void track_event(AttributionData data) => Tracked.Add($"{data.EventName} {data.EventData["level"]}");
        public void track_player_level(int level) => Tracked.Add("level");
        public void track_purchase(string currency_code, double local_currency_price, string usd_price) =>
            Tracked.Add("purchase");
        public void track_revenue(string revenue_type_name, string provider_name, int amount) => Tracked.Add("revenue");
        public void track_video_ad(string placement_id) => Tracked.Add("video");

        /// <summary>
        /// Ignores the timeout and both callbacks; the task ends when the test calls SetResult.
        /// </summary>
        public Task wait_for_attribution(
            TimeSpan timeout, Action<IAttributionInfo>? on_received, Action<IAttributionInfo>? on_timeout) => Attribution.Task;
    }
}
