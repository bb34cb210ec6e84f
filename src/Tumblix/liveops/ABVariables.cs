/*
 * Holds the live settings of ads, rewards, ball pacing and the ad-tracking prompt as static
 * read-only variables, each pairing a remote key with the value built into the game. Code
 * elsewhere reads a variable directly; only the interstitial rules go through lookups, because
 * they differ by placement. Three dictionaries share the placement constants as keys, and the
 * three methods at the end turn a placement into its switch, its video switch or its minimum
 * level. An unknown placement comes out as disabled and out of reach, so a new one needs an entry
 * in all three dictionaries.
 */
using Orvanta.LiveOps.RemoteConfigVars;

/// <summary>The game's remote-config variables: the live rules for ads, rewards and pacing.</summary>
public static class ABVariables
{
    /// <summary>
    /// The placement texts are dictionary keys here and differ from the remote names: "intro" is
    /// the placement whose remote keys say GameLaunch. As compile-time constants they are copied
    /// into the code that uses them, so naming one does not run the static constructor and
    /// registers nothing.
    /// </summary>
    public const string OUT_OF_BALLS_PLACEMENT = "out_of_balls";
    public const string GAME_LAUNCH_PLACEMENT = "intro";
    public const string IDLE_PLACEMENT = "idle";

    // Interstitials. Times are seconds, but the timed cap's window is minutes. A negative cap is no cap.
    public static readonly VarInt IDLE_INTERSTITIAL_TIME = new("Interstitials.Idle.IdleTime", 90);
    public static readonly VarInt GLOBAL_INTERSTITIAL_COOLDOWN = new("Interstitials.GlobalCooldown", 120);
    public static readonly VarInt GLOBAL_INTERSTITIAL_MAX_PER_SESSION = new("Interstitials.GlobalSessionCap", -1);
    /// <summary>
    /// The window in minutes: 1440 is 24 hours. It has no effect while the limit below is negative,
    /// as it is with the built-in values.
    /// </summary>
    public static readonly VarFloat GLOBAL_FREQUENCY_CAP_TIME = new("Interstitials.GlobalTimedCapDuration", 1440);
    public static readonly VarInt GLOBAL_FREQUENCY_CAP_LIMIT = new("Interstitials.GlobalTimedCap", -1);

    /// <summary>
    /// The general switch of each placement. All three are on with the built-in values, so a
    /// placement can be closed remotely without touching the others.
    /// </summary>
    public static readonly Dictionary<string, VarBool> INTERSTITIAL_PLACEMENTS_ENABLED = new()
    {
        [OUT_OF_BALLS_PLACEMENT] = new("Interstitials.OutOfBalls.Enabled", true),
        [GAME_LAUNCH_PLACEMENT] = new("Interstitials.GameLaunch.Enabled", true),
        [IDLE_PLACEMENT] = new("Interstitials.Idle.Enabled", true),
    };

    /// <summary>
    /// A separate switch from the one above, not a refinement of it: with the built-in values every
    /// placement is enabled while its video is off.
    /// </summary>
    public static readonly Dictionary<string, VarBool> INTERSTITIAL_PLACEMENTS_VIDEO_ENABLED = new()
    {
        [OUT_OF_BALLS_PLACEMENT] = new("Interstitials.OutOfBalls.VideoEnabled", false),
        [GAME_LAUNCH_PLACEMENT] = new("Interstitials.GameLaunch.VideoEnabled", false),
        [IDLE_PLACEMENT] = new("Interstitials.Idle.VideoEnabled", false),
    };

    /// <summary>
    /// The lowest player level for each placement. The built-in 0 holds nobody back, whereas a
    /// placement missing here gets int.MaxValue from its lookup.
    /// </summary>
    public static readonly Dictionary<string, VarInt> INTERSTITIAL_PLACEMENTS_REQUIRED_LEVEL = new()
    {
        [OUT_OF_BALLS_PLACEMENT] = new("Interstitials.OutOfBalls.MinLevel", 0),
        [GAME_LAUNCH_PLACEMENT] = new("Interstitials.GameLaunch.MinLevel", 0),
        [IDLE_PLACEMENT] = new("Interstitials.Idle.MinLevel", 0),
    };

    // Rewarded videos and mystery boxes. -1 switches the cap or the threshold off.
    public static readonly VarBool FREE_BALLS_VIDEO_ENABLED = new("FreeBallsVideoEnabled", false);
    public static readonly VarBool OUT_OF_BALLS_VIDEO_ENABLED = new("OutOfBallsVideoEnabled", false);
    public static readonly VarBool MYSTERY_BOX_VIDEO_DOUBLE_ENABLED = new("MysteryBoxVideoDoubleEnabled", false);
    public static readonly VarInt MYSTERY_BOX_DAILY_CAP = new("MysteryBoxDailyCap", 3);
    public static readonly VarInt MYSTERY_BOX_DISMISS_THRESHOLD = new("MysteryBoxDismissDisableThreshold", 10);
    /// <summary>
    /// The only switch of this group that is on with its built-in value.
    /// </summary>
    public static readonly VarBool DAILY_REWARD_VIDEO_DOUBLE_ENABLED = new("DailyRewardVideoDoubleEnabled", true);

    // The rate-us pop-up. A negative count is no limit.
    public static readonly VarInt RATE_US_ACTIVATE_LEVEL = new("RateUsActivateLevel", 10);
    public static readonly VarInt RATE_US_TIMES_TO_SHOW = new("RateUsTimesToShow", -1);
    public static readonly VarBool RATE_US_DONT_ASK_ENABLED = new("RateUsDontAskAgain", false);

    // The free-balls alert comes on at or below the first ball count, and goes off above the second.
    public static readonly VarInt FREE_BALLS_HIGHLIGHT_ACTIVATE_THRESHOLD = new("FreeBallsHighlightActivateThreshold", -1);
    /// <summary>
    /// Two thresholds keep the alert from flickering: a count between them leaves it as it is. With
    /// the built-in -1 even a count of 0 is too high to bring the alert on; with 3 and 8 it would
    /// come on at 3 and stay until the count reaches 9.
    /// </summary>
    public static readonly VarInt FREE_BALLS_HIGHLIGHT_DEACTIVATE_THRESHOLD = new("FreeBallsHighlightDeactivateThreshold", 8);

    // Balls. Rates are seconds for one ball.
    public static readonly VarFloat ONLINE_REGEN_RATE = new("OnlineRegenRate", 60, min: 1);
    /// <summary>
    /// Fifteen minutes for a ball against one minute online: an hour away is worth 4 balls, an hour
    /// of play 60. The minimum of 1 on both rates rules out a zero or negative time for a ball.
    /// </summary>
    public static readonly VarFloat OFFLINE_REGEN_RATE = new("OfflineRegenRate", 900, min: 1);
    public static readonly VarInt STARTING_CONSUMABLES = new("StartingBalls", 40, min: 0);
    public static readonly VarInt DROP_POOL_MAX_SPAWNABLE = new("DropPoolMaxSpawnable", 5, min: 1, max: 9);
    public static readonly VarFloat DROP_POOL_REGEN_RATE_INITIAL_DELAY = new("DropPoolRegenRateInitialDelay", 2);
    public static readonly VarFloat DROP_POOL_REGEN_RATE_SECONDARY_DELAY = new("DropPoolRegenRateSecondaryDelay", 0.35f);

    // The shop.
    public static readonly VarBool DEFAULT_TO_IAP_SHOP_SCREEN = new("DefaultToIAPShopScreen", false);

    // The ad-tracking prompt. "None" switches an occasion off; cooldowns are seconds.
    public static readonly VarString AD_TRACKING_PROMPT_ON_FIRST_LAUNCH =
        new("AdTrackingTransparency.OnFirstLaunch", "AppleNative");
    public static readonly VarString AD_TRACKING_PROMPT_ON_SUBSEQUENT_LAUNCH =
        new("AdTrackingTransparency.OnSubsequentLaunch", "AppleNative");
    /// <summary>
    /// Off with the built-in value, unlike the two launch occasions above.
    /// </summary>
    public static readonly VarString AD_TRACKING_PROMPT_ON_REWARDED_VIDEO = new("AdTrackingTransparency.OnRewardedVideo", "None");
    /// <summary>
    /// One day, two days and seven days, in seconds.
    /// </summary>
    public static readonly VarArrayInt AD_TRACKING_PROMPT_COOLDOWNS =
        new("AdTrackingTransparency.PromptCooldown", [86400, 172800, 604800]);
    public static readonly VarString AD_TRACKING_PROMPT_MAIN_TEXT =
        new("AdTrackingTransparency.CustomDialog.MainText", "Quibbet would like your permission to track you across apps");
    public static readonly VarString AD_TRACKING_PROMPT_ACTION_TEXT =
        new("AdTrackingTransparency.CustomDialog.ActionText", "Tap OK and help us keeping Quibbet free");
    public static readonly VarString AD_TRACKING_PROMPT_ACCEPT_TEXT = new("AdTrackingTransparency.CustomDialog.AcceptText", "OK");
    public static readonly VarString AD_TRACKING_PROMPT_DENY_TEXT =
        new("AdTrackingTransparency.CustomDialog.DenyText", "Don’t Allow");
    public static readonly VarArrayString AD_TRACKING_PROMPT_DIRECT_RESURFACE_TITLE_TEXT =
        new("AdTrackingTransparency.DirectResurfaceDialog.TitleText", ["Keep Quibbet Free!"]);
    /// <summary>
    /// The text itself holds one backslash before the comma, since the doubled one is the C#
    /// escape; the escaped quotes come out as plain quotes.
    /// </summary>
    public static readonly VarArrayString AD_TRACKING_PROMPT_DIRECT_RESURFACE_MAIN_TEXT = new(
        "AdTrackingTransparency.DirectResurfaceDialog.MainText",
        ["You can keep Quibbet Free forever by\\, going to Quibbet Settings and turn \"app tracking\" on!"]);
    public static readonly VarArrayString AD_TRACKING_PROMPT_DIRECT_RESURFACE_BUTTON_TEXT =
        new("AdTrackingTransparency.DirectResurfaceDialog.ButtonText", ["Settings"]);
    public static readonly VarString AD_TRACKING_PROMPT_RESURFACE_TITLE_TEXT =
        new("AdTrackingTransparency.ResurfaceDialog.TitleText", "Teach me how!");
    public static readonly VarString AD_TRACKING_PROMPT_RESURFACE_MAIN_TEXT = new(
        "AdTrackingTransparency.ResurfaceDialog.MainText",
        "You can keep Quibbet Free forever by going to your phone’s:  "
        + "Settings > Privacy > Tracking, and turn “app tracking” on!");
    public static readonly VarString AD_TRACKING_PROMPT_RESURFACE_BUTTON_TEXT =
        new("AdTrackingTransparency.ResurfaceDialog.ButtonText", "Teach me how!");

    // Being explicit, this makes the first use of any member register every variable, at that very moment.
    static ABVariables()
    {
    }

    /// <summary>
    /// The value is read at each call and not kept, so a caller should ask again whenever it
    /// matters. An unknown placement gives null from the dictionary and therefore false; a null
    /// placement throws, as a dictionary takes no null key.
    /// </summary>
    public static bool is_interstitial_placement_enabled(string placement) =>
        INTERSTITIAL_PLACEMENTS_ENABLED.GetValueOrDefault(placement)?.Value ?? false;

    /// <summary>
    /// Looks at the video switch alone. A caller that also needs the placement to be enabled has to
    /// ask the method above as well.
    /// </summary>
    public static bool is_interstitial_placement_video_enabled(string placement) =>
        INTERSTITIAL_PLACEMENTS_VIDEO_ENABLED.GetValueOrDefault(placement)?.Value ?? false;

    /// <summary>No level qualifies for an unknown placement.</summary>
    public static int get_interstitial_placement_min_level(string placement) =>
        INTERSTITIAL_PLACEMENTS_REQUIRED_LEVEL.GetValueOrDefault(placement)?.Value ?? int.MaxValue;
}
