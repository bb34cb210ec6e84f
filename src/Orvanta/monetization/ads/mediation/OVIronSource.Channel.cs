/*
 * Tracks one full-screen ad unit from request to dismissal and reports each step through the
 * delegates given at creation. A show that finds no ad ready starts a load and sets IsShowPending;
 * the unit's Ready callback then repeats the show. A new cache request or a failure cancels that
 * wait. Requests made before IsInitialized is set are refused through the failure callback.
 */
using Tumblix.Platform.Ads;

namespace Orvanta.Monetization.Ads;

public partial class OVIronSource
{
    /// <summary>The requests and callbacks of one full-screen kind; videos and interstitials each have their own.</summary>
    private sealed class Channel(IFullScreenUnit unit, string log_name)
    {
        /// <summary>
        /// Written only by show. The SDK callbacks below answer with these two ids rather than with
        /// the ad info they receive.
        /// </summary>
        private string? m_last_requested_provider_placement_id = "";
        private string m_last_requested_game_placement_id = "";
        private float m_last_cached_check_time;
        private bool m_has_cached;

        public required Action<string> FailedToLoad { get; init; }
        public required Action<string> Loaded { get; init; }
        public required Action<string> Displayed { get; init; }
        public required Action<string> Clicked { get; init; }
        public required Action<string> Dismissed { get; init; }

        /// <summary>Runs whenever the SDK is asked to show an ad.</summary>
        public Action? Showing { get; init; }

        public bool IsInitialized { get; set; }

        /// <summary>A show request found nothing ready and waits for the load.</summary>
        public bool IsShowPending { get; private set; }

        /// <summary>
        /// Call this once per channel: the lambdas are not kept, so they cannot be removed, and a
        /// second call would report every callback twice.
        /// </summary>
        public void subscribe()
        {
            unit.Ready += on_main<AdInfo?>(_ => ready_listener());
            unit.Opened += on_main<AdInfo?>(_ => last_request_payload().send_to(Displayed));
            unit.Clicked += on_main<AdInfo?>(_ => last_request_payload().send_to(Clicked));
            unit.Closed += on_main<AdInfo?>(_ => last_request_payload().send_to(Dismissed));
            unit.ShowFailed += on_main<AdError>(error => fail(last_request_payload().with_sdk_error(error)));
        }

        public void cache(string? provider_placement_id, string game_placement_id)
        {
            // Asking to cache means load without opening, so a show still waiting from earlier is
            // withdrawn first.
            IsShowPending = false;
            if (!IsInitialized)
                refuse("cache tried to load", provider_placement_id, game_placement_id);
            else if (unit.IsReady)
                new Payload(provider_placement_id, game_placement_id).send_to(Loaded);
            else
                unit.Load();
        }

        public void show(string? provider_placement_id, string game_placement_id)
        {
            if (!IsInitialized)
            {
                refuse("show tried to show", provider_placement_id, game_placement_id);
                return;
            }

            m_last_requested_provider_placement_id = provider_placement_id;
            m_last_requested_game_placement_id = game_placement_id;
            // If the unit is not ready, this becomes true and a load starts. When Ready fires,
            // ready_listener calls show again with the same ids; the unit is then ready, the flag
            // turns false and the ad opens.
            IsShowPending = !unit.IsReady;
            if (IsShowPending)
            {
                unit.Load();
                return;
            }

            // Must come before unit.Show, so that per-show state is reset before callbacks of the
            // new ad can arrive.
            Showing?.Invoke();
            unit.Show(to_sdk_placement(provider_placement_id));
        }

        public bool has_cached()
        {
            if (!IsInitialized)
                return false;
            float now = Time.Real;
            // The SDK is asked again only once the minimum interval has passed; until then the
            // previous answer is returned and may be out of date. The show and cache methods read
            // unit.IsReady directly and are not affected.
            if (now - m_last_cached_check_time > MINIMUM_CACHED_CHECK_INTERVAL_SECONDS)
            {
                m_has_cached = unit.IsReady;
                m_last_cached_check_time = now;
            }

            return m_has_cached;
        }

        public Payload last_request_payload() => new(m_last_requested_provider_placement_id, m_last_requested_game_placement_id);

        /// <summary>Also drops a waiting show: an ad that the game knows as failed must not open later.</summary>
        public void fail(Payload payload)
        {
            // Cleared before the failure is sent, so that a listener which requests a new show
            // does not have its wait erased afterwards.
            IsShowPending = false;
            payload.send_to(FailedToLoad);
        }

        private void refuse(string attempt, string? provider_placement_id, string game_placement_id)
        {
            OVLogger.log_warning($"{log_name}.{attempt} placement {game_placement_id} before being initialized");
            // Uses the ids of the refused request itself, because the stored ones still belong to
            // the last accepted show.
            fail(new Payload(provider_placement_id, game_placement_id).with_error(AdErrorCodes.NOT_INITIALIZED));
        }

        private void ready_listener()
        {
            // Loaded is sent before the waiting show is repeated, so the game hears of the load
            // before the display. Without a waiting show the ad simply stays ready.
            last_request_payload().send_to(Loaded);
            if (IsShowPending)
                show(m_last_requested_provider_placement_id, m_last_requested_game_placement_id);
        }
    }
}
