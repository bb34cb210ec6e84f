/*
 * Asks for full-screen ads and decides from game state when one may appear. Start hooks the
 * component to ad, touch, session and engine events; from then on Update, the launch request and
 * the out-of-balls request each pass through can_show_interstitial and then show_counted. A show
 * is only a request: the cooldown and the caps move when interstitial_displayed reports the ad on
 * screen. The pacing state is static, shared by the static entry points and the instance's
 * handlers, while the idle counter belongs to the component. Start has to run first, since it
 * starts the ad layer and loads the limits.
 */
using Orvanta.Core.EngineInput;
using Orvanta.LiveOps.Metrics;
using Orvanta.Monetization.Ads;
using Orvanta.Monetization.IAP;
using VadoRaro;

/// <summary>
/// The game's advertising rules: starts the ad layer, keeps the banner at the bottom once the network is up, and
/// paces interstitials at launch, on running out of balls and after a spell of idleness.
/// </summary>
public class AdSystemForTumblix : Component
{
    public const string VIDEO_INTERSTITIAL_POSTFIX = "_video";
    public const string DEFAULT_BANNER = "default";
    public const string MORE_GAMES_INTERSTITIAL = "more_games";
    public const string FREQUENCY_CAP_TIMES_SHOWN_KEY = "AdSystem::global_frequency_cap_times_shown";
    public const string FREQUENCY_CAP_TIMER_ID = "AdSystem::global_frequency_cap_timer";
    public const string PROVIDER_NAME = "IronSource";

    public enum InterstitialPlacements
    {
        OutOfBalls = 0,
        GameLaunch = 1,
        GameQuit = 2,
        Idle = 3,
    }

    /// <summary>
    /// These names are the keys by which ABVariables looks up a placement's switch and its minimum
    /// level. A placement with no entry here is refused by can_show_interstitial.
    /// </summary>
    public static readonly IReadOnlyDictionary<InterstitialPlacements, string> PLACEMENT_ENUM_TO_NAMES =
        new Dictionary<InterstitialPlacements, string>
        {
            [InterstitialPlacements.OutOfBalls] = "out_of_balls",
            [InterstitialPlacements.GameLaunch] = "intro",
            [InterstitialPlacements.GameQuit] = "games_exit",
            [InterstitialPlacements.Idle] = "idle",
        };

    /// <summary>
    /// Seconds of idleness before an ad is tried. The huge default keeps Update from asking before
    /// Start has read the configured value.
    /// </summary>
    private static int s_variable_idle_interstitial_time = int.MaxValue;
    /// <summary>
    /// A moment on the Time.Now clock, not a duration: the cooldown ends once Time.Now has gone
    /// past it.
    /// </summary>
    private static float s_time_until_interstitial_can_show;
    private static int s_session_interstitial_display_count;
    /// <summary>
    /// The id of a counted request that is still waiting for its display. Empty means that a
    /// display now reported must not touch the cooldown or the caps.
    /// </summary>
    private static string s_last_placement_shown = "";
    private static int s_frequency_cap_interstitial_display_count;
    private static TimeSpan s_global_frequency_cap_time_block = TimeSpan.Zero;
    /// <summary>
    /// A negative value means no cap per time window, which holds until Start reads the configured
    /// limit.
    /// </summary>
    private static int s_global_frequency_cap = -1;
    private static bool s_has_shown_out_of_resource_interstitial;

    /// <summary>A full-screen ad is on screen.</summary>
    public bool m_idle_timer_paused;

    /// <summary>Scaled game seconds since the last touch or the last idle check.</summary>
    public float m_idle_interstitial_counter;

    protected override void Start()
    {
        // Subscribed before initialize, so that a completion raised during that call still reaches
        // sdk_started and the banner gets enabled.
        OVAds.on_sdk_initialization_complete_event += sdk_started;
        OVAds.Instance.initialize([new OVIronSource(true, true, true)], new AdMetricsCloud());
        BannerAds.Instance.hide_banner();
        cache_all_interstitials();
        s_variable_idle_interstitial_time = ABVariables.IDLE_INTERSTITIAL_TIME.Value;

        InterstitialAds.on_interstitial_displayed_event += interstitial_displayed;
        InterstitialAds.on_interstitial_dismissed_event += interstitial_dismissed;
        InterstitialAds.on_interstitial_failed_event += interstitial_failed;
        IncentVideoAds.on_incent_video_dismissed_event += video_ended;
        IncentVideoAds.on_incent_video_displayed_event += video_displayed;
        IncentVideoAds.on_incent_video_failed_event += video_failed;
        InputManager.on_touch_result_event += touched;
        SessionManager.on_session_start_event += session_started;
        EngineEventManager.Instance.on_engine_pause_event += engine_paused;

        // The count comes back from the save, so displays of an earlier run still weigh against
        // the cap while the window's timer has time left.
        s_frequency_cap_interstitial_display_count = SaveSystem.GetInt(FREQUENCY_CAP_TIMES_SHOWN_KEY, 0);
        s_global_frequency_cap = ABVariables.GLOBAL_FREQUENCY_CAP_LIMIT.Value;
        s_global_frequency_cap_time_block = TimeSpan.FromMinutes(ABVariables.GLOBAL_FREQUENCY_CAP_TIME.Value);
    }

    /// <summary>
    /// The ad events are static and would keep a destroyed component reachable and called, so each
    /// subscription made in Start needs its counterpart here.
    /// </summary>
    protected override void OnDestroy()
    {
        OVAds.on_sdk_initialization_complete_event -= sdk_started;
        InterstitialAds.on_interstitial_displayed_event -= interstitial_displayed;
        InterstitialAds.on_interstitial_dismissed_event -= interstitial_dismissed;
        InterstitialAds.on_interstitial_failed_event -= interstitial_failed;
        IncentVideoAds.on_incent_video_dismissed_event -= video_ended;
        IncentVideoAds.on_incent_video_displayed_event -= video_displayed;
        IncentVideoAds.on_incent_video_failed_event -= video_failed;
        InputManager.on_touch_result_event -= touched;
        SessionManager.on_session_start_event -= session_started;
        if (EngineEventManager.InstanceExists)
            EngineEventManager.Instance.on_engine_pause_event -= engine_paused;
    }

    /// <summary>The idle timer: counts scaled game time between touches.</summary>
    protected override void Update()
    {
        if (m_idle_timer_paused)
            return;
        m_idle_interstitial_counter += Time.Delta;
        if (m_idle_interstitial_counter <= s_variable_idle_interstitial_time)
            return;
        // Reset before the rules are asked, so a refusal also costs a full idle period. With a
        // limit of 60, a refused check is followed by the next one only after more than 60 further
        // seconds without a touch.
        m_idle_interstitial_counter = 0;
        if (can_show_interstitial(InterstitialPlacements.Idle))
            show_counted(ABVariables.IDLE_PLACEMENT);
    }

    /// <summary>The pacing rules, in order: a purchase, the placement's switch, the cooldown, the caps, the level.</summary>
    public static bool can_show_interstitial(InterstitialPlacements placement)
    {
        if (IAPManager.Instance.HasMadePurchaseEver)
            return false;
        if (!PLACEMENT_ENUM_TO_NAMES.TryGetValue(placement, out string? name) || !ABVariables.is_interstitial_placement_enabled(name))
            return false;
        // With a display at 100 and a cooldown of 60, requests are refused up to and including
        // 160.
        if (Time.Now <= s_time_until_interstitial_can_show)
            return false;
        int session_cap = ABVariables.GLOBAL_INTERSTITIAL_MAX_PER_SESSION.Value;
        // A negative session cap switches this rule off, and 0 refuses every counted interstitial.
        if (session_cap >= 0 && s_session_interstitial_display_count >= session_cap)
            return false;
        // This cap binds only while the window's timer runs. With a cap of 3, the display that
        // opens the window counts as 1, two more bring it to 3, and further ones are refused until
        // the timer runs out.
        if (s_global_frequency_cap >= 0 && TimerManager.get_time_remaining(FREQUENCY_CAP_TIMER_ID) > TimeSpan.Zero
            && s_frequency_cap_interstitial_display_count >= s_global_frequency_cap)
            return false;
        // Without a player the level is taken as 0, which passes only where the placement's
        // minimum is 0 or lower.
        int level = Player.get_instance()?.m_current_level ?? 0;
        return level >= ABVariables.get_interstitial_placement_min_level(name);
    }

    /// <summary>
    /// Asks at the next update. On a return to the game the welcome screen asks while the app resumes, before the
    /// session manager has heard of the resume: asked then, the hold on the session would be spent on that resume,
    /// which would then start no session, and the ad's own pause and resume would end one and start another.
    /// </summary>
    public static void show_game_launch_interstitial() => MainThreadDispatcher.call_on_main(() =>
    {
        GameMetricsManager.Instance.refresh_global_game_data();
        if (can_show_interstitial(InterstitialPlacements.GameLaunch))
            show_counted(ABVariables.GAME_LAUNCH_PLACEMENT);
    });

    public static void show_out_of_resource_interstitial()
    {
        if (!can_show_interstitial(InterstitialPlacements.OutOfBalls))
            return;
        // Set when the ad is asked for, not when it appears, and cleared by the next session
        // start.
        s_has_shown_out_of_resource_interstitial = true;
        GameMetricsManager.Instance.refresh_global_game_data();
        show_counted(ABVariables.OUT_OF_BALLS_PLACEMENT);
    }

    /// <summary>Without any rule, and never counted for the cooldown or the caps.</summary>
    public static void show_more_games()
    {
        GameMetricsManager.Instance.refresh_global_game_data();
        // Going past show_counted leaves s_last_placement_shown unset, and by that
        // interstitial_displayed knows not to count this ad.
        InterstitialAds.Instance.show(PROVIDER_NAME, null, MORE_GAMES_INTERSTITIAL);
    }

    public static bool has_shown_out_of_resource_interstitial() => s_has_shown_out_of_resource_interstitial;

    public static void cache_all_interstitials()
    {
        InterstitialAds.Instance.cache(PROVIDER_NAME, null, ABVariables.GAME_LAUNCH_PLACEMENT);
        InterstitialAds.Instance.cache(PROVIDER_NAME, null, ABVariables.IDLE_PLACEMENT);
        InterstitialAds.Instance.cache(PROVIDER_NAME, null, MORE_GAMES_INTERSTITIAL);
    }

    /// <summary>
    /// With video enabled for it, a placement called "idle" becomes "idle_video"; otherwise the
    /// name is returned unchanged.
    /// </summary>
    public static string get_interstitial_placement(string placement) =>
        ABVariables.is_interstitial_placement_video_enabled(placement) ? placement + VIDEO_INTERSTITIAL_POSTFIX : placement;

    /// <summary>A full-screen ad pauses and resumes the app: that must not end the session.</summary>
    private static void show_counted(string placement)
    {
        // This hold must precede the show, as the ad may pause the app at once.
        // interstitial_dismissed releases it, and a failed ad goes through there too.
        SessionManager.Instance.set_start_new_session_on_resume(false);
        string id = get_interstitial_placement(placement);
        // Recorded before the show call, so that a display event raised from within it already
        // finds the id.
        s_last_placement_shown = id;
        InterstitialAds.Instance.show(PROVIDER_NAME, null, id);
    }

    private static void sdk_started(string provider)
    {
        if (provider == PROVIDER_NAME)
            BannerAds.Instance.enable_banner(PROVIDER_NAME, BannerPosition.Bottom, DEFAULT_BANNER);
    }

    private void interstitial_displayed(OVAds.PlacementInfo placement)
    {
        // Done for uncounted ads as well: time spent under any full-screen ad is not idleness.
        m_idle_timer_paused = true;
        if (s_last_placement_shown.Length == 0)
            return;
        s_time_until_interstitial_can_show = Time.Now + ABVariables.GLOBAL_INTERSTITIAL_COOLDOWN.Value;
        s_session_interstitial_display_count++;
        // Cleared so that one request is counted once, and a later uncounted ad is not mistaken
        // for it.
        s_last_placement_shown = "";
        if (TimerManager.get_time_remaining(FREQUENCY_CAP_TIMER_ID) > TimeSpan.Zero)
        {
            s_frequency_cap_interstitial_display_count++;
        }
        else
        {
            // A new window; the timer keeps an existing target, hence the cancel. Its target is a UTC date.
            TimerManager.cancel_timer(FREQUENCY_CAP_TIMER_ID);
            TimerManager.add_date_timer(FREQUENCY_CAP_TIMER_ID, Clock.UtcNow + s_global_frequency_cap_time_block);
            s_frequency_cap_interstitial_display_count = 1;
        }

        // Saved after either branch, so the stored number matches the current window, whether it
        // was just opened or continued.
        SaveSystem.SetInt(FREQUENCY_CAP_TIMES_SHOWN_KEY, s_frequency_cap_interstitial_display_count);
    }

    private void interstitial_dismissed(OVAds.PlacementInfo placement)
    {
        SessionManager.Instance.set_start_new_session_on_resume(true);
        m_idle_timer_paused = false;
    }

    private void interstitial_failed(OVAds.PlacementInfo placement, string error)
    {
        // A failed ad needs the same clean-up as a closed one: without it the session hold would
        // stay and the idle timer would remain stopped. The pending id is then dropped, since no
        // display will use it up.
        interstitial_dismissed(placement);
        s_last_placement_shown = "";
    }

    /// <summary>
    /// Rewarded videos only stop the idle timer; they leave the interstitial cooldown and caps
    /// alone.
    /// </summary>
    private void video_displayed(OVAds.PlacementInfo placement) => m_idle_timer_paused = true;

    private void video_ended(OVAds.PlacementInfo placement) => m_idle_timer_paused = false;

    private void video_failed(OVAds.PlacementInfo placement, string error) => m_idle_timer_paused = false;

    private void touched(List<TouchResult> touches) => m_idle_interstitial_counter = 0;

    private static void session_started()
    {
        // Only the per-session state starts afresh. The cooldown and the time-window cap carry on
        // across sessions.
        s_session_interstitial_display_count = 0;
        s_has_shown_out_of_resource_interstitial = false;
    }

    private void engine_paused(bool paused)
    {
        // On resume the idle timer runs again, even if no dismissal or failure has been reported
        // for the ad that stopped it.
        if (!paused)
            m_idle_timer_paused = false;
    }
}
