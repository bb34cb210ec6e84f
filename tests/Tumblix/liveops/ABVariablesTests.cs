/*
 * Holds the remotely configurable variables to a table written out by hand. The first test
 * compares Rows with the registry: order, key, kind, default and limits, the last by pushing
 * extreme remote values through Remote. The second searches the source tree for the text through
 * which each variable is read. Member finds a variable by reflection from its name in the table,
 * and Default brings its default into a comparable form. Adding, moving or renaming a variable in
 * ABVariables therefore needs the same change in Rows.
 */
using System.Reflection;
using System.Text.Json;
using Orvanta.LiveOps.RemoteConfigVars;

namespace Tumblix.Tests;

public class ABVariablesTests
{
    /// <summary>
    /// Marks the rows for which the second test looks for no reader. A variable that gains one
    /// should have the mark replaced by the text that reads it.
    /// </summary>
    private const string Unread = "";

    /// <summary>
    /// The table in declaration order: member, key, kind, default (JSON for lists), lowest and highest remote value
    /// taken, and what a rule of the game reads it through (empty: nothing reads it).
    /// </summary>
    private static readonly (string Member, string Key, string Kind, string Default, double? Min, double? Max, string Read)[] Rows =
    [
        ("IDLE_INTERSTITIAL_TIME", "Interstitials.Idle.IdleTime", "VarInt", "90", null, null, "ABVariables.IDLE_INTERSTITIAL_TIME"),
        ("GLOBAL_INTERSTITIAL_COOLDOWN", "Interstitials.GlobalCooldown", "VarInt", "120", null, null, "ABVariables.GLOBAL_INTERSTITIAL_COOLDOWN"),
        ("GLOBAL_INTERSTITIAL_MAX_PER_SESSION", "Interstitials.GlobalSessionCap", "VarInt", "-1", null, null,
            "ABVariables.GLOBAL_INTERSTITIAL_MAX_PER_SESSION"),
        ("GLOBAL_FREQUENCY_CAP_TIME", "Interstitials.GlobalTimedCapDuration", "VarFloat", "1440", null, null,
            "ABVariables.GLOBAL_FREQUENCY_CAP_TIME"),
        ("GLOBAL_FREQUENCY_CAP_LIMIT", "Interstitials.GlobalTimedCap", "VarInt", "-1", null, null, "ABVariables.GLOBAL_FREQUENCY_CAP_LIMIT"),
        ("INTERSTITIAL_PLACEMENTS_ENABLED[out_of_balls]", "Interstitials.OutOfBalls.Enabled", "VarBool", "True", null, null,
            "ABVariables.is_interstitial_placement_enabled("),
        ("INTERSTITIAL_PLACEMENTS_ENABLED[intro]", "Interstitials.GameLaunch.Enabled", "VarBool", "True", null, null,
            "ABVariables.is_interstitial_placement_enabled("),
        ("INTERSTITIAL_PLACEMENTS_ENABLED[idle]", "Interstitials.Idle.Enabled", "VarBool", "True", null, null,
            "ABVariables.is_interstitial_placement_enabled("),
        ("INTERSTITIAL_PLACEMENTS_VIDEO_ENABLED[out_of_balls]", "Interstitials.OutOfBalls.VideoEnabled", "VarBool", "False", null, null,
            "ABVariables.is_interstitial_placement_video_enabled("),
        ("INTERSTITIAL_PLACEMENTS_VIDEO_ENABLED[intro]", "Interstitials.GameLaunch.VideoEnabled", "VarBool", "False", null, null,
            "ABVariables.is_interstitial_placement_video_enabled("),
        ("INTERSTITIAL_PLACEMENTS_VIDEO_ENABLED[idle]", "Interstitials.Idle.VideoEnabled", "VarBool", "False", null, null,
            "ABVariables.is_interstitial_placement_video_enabled("),
        ("INTERSTITIAL_PLACEMENTS_REQUIRED_LEVEL[out_of_balls]", "Interstitials.OutOfBalls.MinLevel", "VarInt", "0", null, null,
            "ABVariables.get_interstitial_placement_min_level("),
        ("INTERSTITIAL_PLACEMENTS_REQUIRED_LEVEL[intro]", "Interstitials.GameLaunch.MinLevel", "VarInt", "0", null, null,
            "ABVariables.get_interstitial_placement_min_level("),
        ("INTERSTITIAL_PLACEMENTS_REQUIRED_LEVEL[idle]", "Interstitials.Idle.MinLevel", "VarInt", "0", null, null,
            "ABVariables.get_interstitial_placement_min_level("),
        ("FREE_BALLS_VIDEO_ENABLED", "FreeBallsVideoEnabled", "VarBool", "False", null, null, Unread),
        ("OUT_OF_BALLS_VIDEO_ENABLED", "OutOfBallsVideoEnabled", "VarBool", "False", null, null, Unread),
        ("MYSTERY_BOX_VIDEO_DOUBLE_ENABLED", "MysteryBoxVideoDoubleEnabled", "VarBool", "False", null, null,
            "ABVariables.MYSTERY_BOX_VIDEO_DOUBLE_ENABLED"),
        ("MYSTERY_BOX_DAILY_CAP", "MysteryBoxDailyCap", "VarInt", "3", null, null, "ABVariables.MYSTERY_BOX_DAILY_CAP"),
        ("MYSTERY_BOX_DISMISS_THRESHOLD", "MysteryBoxDismissDisableThreshold", "VarInt", "10", null, null,
            "ABVariables.MYSTERY_BOX_DISMISS_THRESHOLD"),
        ("DAILY_REWARD_VIDEO_DOUBLE_ENABLED", "DailyRewardVideoDoubleEnabled", "VarBool", "True", null, null,
            "ABVariables.DAILY_REWARD_VIDEO_DOUBLE_ENABLED"),
        ("RATE_US_ACTIVATE_LEVEL", "RateUsActivateLevel", "VarInt", "10", null, null, "ABVariables.RATE_US_ACTIVATE_LEVEL"),
        ("RATE_US_TIMES_TO_SHOW", "RateUsTimesToShow", "VarInt", "-1", null, null, "ABVariables.RATE_US_TIMES_TO_SHOW"),
        ("RATE_US_DONT_ASK_ENABLED", "RateUsDontAskAgain", "VarBool", "False", null, null, "ABVariables.RATE_US_DONT_ASK_ENABLED"),
        ("FREE_BALLS_HIGHLIGHT_ACTIVATE_THRESHOLD", "FreeBallsHighlightActivateThreshold", "VarInt", "-1", null, null,
            "ABVariables.FREE_BALLS_HIGHLIGHT_ACTIVATE_THRESHOLD"),
        ("FREE_BALLS_HIGHLIGHT_DEACTIVATE_THRESHOLD", "FreeBallsHighlightDeactivateThreshold", "VarInt", "8", null, null,
            "ABVariables.FREE_BALLS_HIGHLIGHT_DEACTIVATE_THRESHOLD"),
        ("ONLINE_REGEN_RATE", "OnlineRegenRate", "VarFloat", "60", 1, null, "ABVariables.ONLINE_REGEN_RATE"),
        ("OFFLINE_REGEN_RATE", "OfflineRegenRate", "VarFloat", "900", 1, null, "ABVariables.OFFLINE_REGEN_RATE"),
        ("STARTING_CONSUMABLES", "StartingBalls", "VarInt", "40", 0, null, "ABVariables.STARTING_CONSUMABLES"),
        ("DROP_POOL_MAX_SPAWNABLE", "DropPoolMaxSpawnable", "VarInt", "5", 1, 9, "ABVariables.DROP_POOL_MAX_SPAWNABLE"),
        ("DROP_POOL_REGEN_RATE_INITIAL_DELAY", "DropPoolRegenRateInitialDelay", "VarFloat", "2", null, null,
            "ABVariables.DROP_POOL_REGEN_RATE_INITIAL_DELAY"),
        ("DROP_POOL_REGEN_RATE_SECONDARY_DELAY", "DropPoolRegenRateSecondaryDelay", "VarFloat", "0.35", null, null,
            "ABVariables.DROP_POOL_REGEN_RATE_SECONDARY_DELAY"),
        ("DEFAULT_TO_IAP_SHOP_SCREEN", "DefaultToIAPShopScreen", "VarBool", "False", null, null, "ABVariables.DEFAULT_TO_IAP_SHOP_SCREEN"),
        ("AD_TRACKING_PROMPT_ON_FIRST_LAUNCH", "AdTrackingTransparency.OnFirstLaunch", "VarString", "AppleNative", null, null,
            "ABVariables.AD_TRACKING_PROMPT_ON_FIRST_LAUNCH"),
        ("AD_TRACKING_PROMPT_ON_SUBSEQUENT_LAUNCH", "AdTrackingTransparency.OnSubsequentLaunch", "VarString", "AppleNative", null, null,
            "ABVariables.AD_TRACKING_PROMPT_ON_SUBSEQUENT_LAUNCH"),
        ("AD_TRACKING_PROMPT_ON_REWARDED_VIDEO", "AdTrackingTransparency.OnRewardedVideo", "VarString", "None", null, null,
            "ABVariables.AD_TRACKING_PROMPT_ON_REWARDED_VIDEO"),
        ("AD_TRACKING_PROMPT_COOLDOWNS", "AdTrackingTransparency.PromptCooldown", "VarArrayInt", "[86400,172800,604800]", null, null,
            "ABVariables.AD_TRACKING_PROMPT_COOLDOWNS"),
        ("AD_TRACKING_PROMPT_MAIN_TEXT", "AdTrackingTransparency.CustomDialog.MainText", "VarString",
            "Quibbet would like your permission to track you across apps", null, null, Unread),
        ("AD_TRACKING_PROMPT_ACTION_TEXT", "AdTrackingTransparency.CustomDialog.ActionText", "VarString",
            "Tap OK and help us keeping Quibbet free", null, null, Unread),
        ("AD_TRACKING_PROMPT_ACCEPT_TEXT", "AdTrackingTransparency.CustomDialog.AcceptText", "VarString", "OK", null, null, Unread),
        ("AD_TRACKING_PROMPT_DENY_TEXT", "AdTrackingTransparency.CustomDialog.DenyText", "VarString", "Don\u2019t Allow", null, null, Unread),
        ("AD_TRACKING_PROMPT_DIRECT_RESURFACE_TITLE_TEXT", "AdTrackingTransparency.DirectResurfaceDialog.TitleText", "VarArrayString",
            """["Keep Quibbet Free!"]""", null, null, Unread),
        ("AD_TRACKING_PROMPT_DIRECT_RESURFACE_MAIN_TEXT", "AdTrackingTransparency.DirectResurfaceDialog.MainText", "VarArrayString",
            """["You can keep Quibbet Free forever by\\, going to Quibbet Settings and turn \"app tracking\" on!"]""", null, null, Unread),
        ("AD_TRACKING_PROMPT_DIRECT_RESURFACE_BUTTON_TEXT", "AdTrackingTransparency.DirectResurfaceDialog.ButtonText", "VarArrayString",
            """["Settings"]""", null, null, Unread),
        ("AD_TRACKING_PROMPT_RESURFACE_TITLE_TEXT", "AdTrackingTransparency.ResurfaceDialog.TitleText", "VarString", "Teach me how!",
            null, null, Unread),
        ("AD_TRACKING_PROMPT_RESURFACE_MAIN_TEXT", "AdTrackingTransparency.ResurfaceDialog.MainText", "VarString",
            "You can keep Quibbet Free forever by going to your phone\u2019s:  Settings > Privacy > Tracking, and turn \u201Capp tracking\u201D on!",
            null, null, Unread),
        ("AD_TRACKING_PROMPT_RESURFACE_BUTTON_TEXT", "AdTrackingTransparency.ResurfaceDialog.ButtonText", "VarString", "Teach me how!",
            null, null, Unread),
    ];

    /// <summary>
    /// Walks the table and the registry side by side. Since order is part of the comparison, a
    /// variable declared in the wrong place fails even when its key and default are right.
    /// </summary>
    [Fact]
    public void EveryVariableIsDeclaredInOrderWithItsKeyKindDefaultAndLimits() => Isolated.Run(_ =>
    {
        List<string> errors = [];
        // Listens before the variables are touched, so that a complaint raised while they are
        // being declared is counted as well. The later total allows just the breached limits: four
        // minimums and one maximum, five messages in all.
        OVLogger.on_log_event += entry => errors.Add(entry.Message);
        // Reading the static fields makes sure ABVariables has been initialised. This has to
        // happen before the registry is queried, because that is when the variables are created
        // and registered.
        VarBase[] members = [.. Rows.Select(row => Member(row.Member))];

        Assert.Equal(Rows.Select(row => row.Key), VarBase.get_all_variables().Select(variable => variable.Name));
        // Compares the variables themselves and not just their keys, so a field that holds another
        // variable than the one registered at its position fails.
        Assert.Equal(members, VarBase.get_all_variables());
        foreach ((VarBase variable, var row) in members.Zip(Rows))
        {
            Assert.Equal((row.Key, row.Kind), (variable.Name, variable.GetType().Name));
            Assert.Equal(row.Default, Default(variable));
            // Looks the variable up by its key in capitals, which shows that lookup ignores letter
            // case for every row.
            Assert.Equal(row.Default, Default(VarBase.get_variable(row.Key.ToUpperInvariant())!));
            // Limits apply to numbers alone; the other kinds are not given extreme values.
            if (row.Kind is "VarInt" or "VarFloat")
            {
                // A value beyond a limit is held at the limit, and without one it passes
                // unchanged. For DROP_POOL_MAX_SPAWNABLE, limited to 1 and 9, sending 1e9 leaves 9
                // and -1e9 leaves 1. STARTING_CONSUMABLES has only a minimum, so it takes 1e9 as
                // it is and turns -1e9 into 0. Both extremes fit an int and are exact as a float,
                // so no rounding disturbs the comparison.
                Assert.Equal(row.Max ?? 1e9, Remote(variable, 1e9));
                Assert.Equal(row.Min ?? -1e9, Remote(variable, -1e9));
            }
        }

        // Only the breached limits were reported.
        Assert.Equal(Rows.Count(row => row.Min is not null) + Rows.Count(row => row.Max is not null), errors.Count);

        // The keys are taken whatever their letter case.
        Assert.NotSame(new VarInt("startingBALLS", 1), VarBase.get_variable("StartingBalls"));
        // The second variable differs from the declared key in letter case alone and is still
        // reported as a duplicate.
        Assert.Contains("registry already contains the key", errors[^1]);
        // The variable declared first keeps the key, so the rejected duplicate has not replaced
        // it.
        Assert.Same(ABVariables.STARTING_CONSUMABLES, VarBase.get_variable("STARTINGBALLS"));
    });

    /// <summary>
    /// Works on the source text and not on the running program, so it needs the repository around
    /// the test binaries. It guards against a variable that can be set remotely while nothing in
    /// the game takes notice.
    /// </summary>
    [Fact]
    public void EveryVariableWithAReaderIsReadByTheGame()
    {
        string source = Path.Combine(RepositoryRoot(), "src");
        // The declaring file is left out of the search, so that the table of variables cannot pass
        // as its own reader. Both paths are built from the same source folder, which is what lets
        // the plain string comparison match.
        string table = Path.Combine(source, "Tumblix", "liveops", "ABVariables.cs");
        string[] code = [.. Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories)
            .Where(file => file != table)
            .Select(File.ReadAllText)];

        // Looks for the exact text, including letter case. Rows read through a method end in an
        // opening bracket, so they match a call whatever its argument; the three placements of one
        // setting share one such text.
        string[] unread = [.. Rows.Where(row => row.Read != Unread && !code.Any(text => text.Contains(row.Read, StringComparison.Ordinal)))
            .Select(row => row.Member)];
        Assert.Empty(unread);
        // Those shared texts can't tell which placement is asked for. This check makes up for it
        // by requiring one source file that names all three placements.
        Assert.Contains(code, text => text.Contains("ABVariables.IDLE_PLACEMENT") && text.Contains("ABVariables.GAME_LAUNCH_PLACEMENT")
            && text.Contains("ABVariables.OUT_OF_BALLS_PLACEMENT"));
    }

    /// <summary>
    /// Finds the variable for a name in the table. A plain name is a static field; a name with
    /// brackets is an entry of a dictionary field, such as INTERSTITIAL_PLACEMENTS_ENABLED[intro].
    /// </summary>
    private static VarBase Member(string member)
    {
        // The example above splits into the field name, "intro" and an empty rest. A name without
        // brackets gives a single part, so parts[1] may be read only when the field is a
        // dictionary.
        string[] parts = member.Split('[', ']');
        // Finds public static fields only. For a misspelt name or a property the result is null,
        // which then fails the comparison with the registry.
        object? value = typeof(ABVariables).GetField(parts[0], BindingFlags.Public | BindingFlags.Static)?.GetValue(null);
        return value is System.Collections.IDictionary placements ? (VarBase)placements[parts[1]]! : (VarBase)value!;
    }

    /// <summary>
    /// Returns the default set in code, whatever value is current, in the form used by the table:
    /// "True" or "0.35" as they stand, and lists as compact JSON.
    /// </summary>
    private static string Default(VarBase variable)
    {
        string text = variable.get_string_value_by_type(VarValueType.CodeDefault) ?? "";
        // The relaxed encoder used for lists below writes a quotation mark inside a text as a
        // backslash and a quote, as the table does. The standard encoder would write it as a
        // numeric escape, and the texts would differ.
        if (variable is not (VarArrayString or VarArrayInt))
            return text;

        // Lists are compared as JSON, whatever the writer's spacing and escapes.
        return JsonText.Of(JsonElement.Parse(text), new JsonSerializerOptions
        {
            Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        });
    }

    /// <summary>What the variable holds after a remote value, which is then taken back.</summary>
    private static double Remote(VarBase variable, double value)
    {
        // The value goes in as a double even for a whole-number variable, so the conversion to the
        // variable's own type is exercised too.
        variable.set_new_value(value);
        // Parsed with the invariant culture so that the result does not depend on the machine's
        // decimal sign. A variable without a value string makes the parse throw instead of passing
        // as zero.
        double held = double.Parse(variable.ValueString ?? "", System.Globalization.CultureInfo.InvariantCulture);
        // The registry is shared by the whole test, so each extreme is undone before the next one
        // is tried.
        variable.reset_to_default();
        return held;
    }

    /// <summary>
    /// Climbs from the folder of the test binaries until it meets the one that holds Tumblix.slnx.
    /// The depth of the build output therefore doesn't matter, but renaming the solution file
    /// breaks the search.
    /// </summary>
    private static string RepositoryRoot()
    {
        // Parent is null above the root of the drive, which ends the loop and leads to the
        // exception.
        for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Tumblix.slnx")))
                return folder.FullName;
        }

        throw new DirectoryNotFoundException("The tests run outside the repository.");
    }
}
