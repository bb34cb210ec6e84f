/*
 * Runs the tracking-permission prompt and remembers across launches when it was shown and how it
 * was answered. initialize loads the stored progress and compares the permission with the
 * device's; show_launch_placement or show_if_possible then checks the gates, picks the configured
 * display type and hands over to show_placement. The system's answer comes back later through
 * permission_result. Callers can wait for on_show_finished_event, which is raised at once when no
 * prompt is due and otherwise after the answer. The cooldown index and last shown date, moved on
 * by on_shown, decide how soon the next prompt may come.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Orvanta.Core.Utilities.Native;
using VadoRaro;

/// <summary>
/// Decides when iOS asks the player for the ad-tracking permission: at the first launch, at later launches after a
/// growing cooldown, and before a rewarded video. Elsewhere it stays inert and only reports that it has finished.
/// </summary>
public sealed class IOSAdTrackingManager : Singleton<IOSAdTrackingManager>, IDisposable
{
    public const string DISPLAY_TYPE_NONE = "None";
    public const string PROMPT_TYPE_APPLE_NATIVE = "ATTNative";
    public const string BUTTON_TYPE_ALLOW = "Allow";
    public const string BUTTON_TYPE_DENY = "Deny";

    public static readonly Version MIN_VERSION = new(14, 0);

    private const string HAS_SHOWN_FIRST_LAUNCH_KEY = "AdTrackingPermission.HasShownFirstLaunch";
    private const string HAS_REJECTED_NATIVE_KEY = "AdTrackingPermission.HasRejectedNative";
    private const string HAS_REJECTED_INTERNAL_KEY = "AdTrackingPermission.HasRejectedInternal";
    private const string LAST_SHOWN_DATE_KEY = "AdTrackingPermission.LastShownDate";
    private const string COOLDOWN_INDEX_KEY = "AdTrackingPermission.CooldownIndex";
    private const string LAST_PERMISSION_STATE_KEY = "AdTrackingPermission.LastPermissionState";

    private Version m_current_device_version = device_version();
    private DevicePermissionState m_current_state_native = DevicePermissionState.Unknown;
    /// <summary>
    /// The minimum date makes the cooldown count as long past when no prompt has been recorded.
    /// </summary>
    private DateTime m_last_shown_date = DateTime.MinValue;
    private int m_cooldown_index;
    private bool m_has_shown_first_launch;
    private bool m_has_rejected_native;
    private bool m_has_rejected_internal;
    private Placement m_last_placement;

    public enum Placement
    {
        FirstLaunch = 0,
        SubsequentLaunch = 1,
        PreIncentVideo = 2,
    }

    /// <summary>
    /// Carries the placement and the prompt type, and is raised just before the system is asked.
    /// </summary>
    public static event Action<Placement, string>? on_show_start_event;

    /// <summary>
    /// Carries the prompt type and then the button type, and comes before on_show_finished_event.
    /// </summary>
    public static event Action<string, string>? on_show_result_event;

    public static event Action? on_show_finished_event;

    /// <summary>
    /// Carries the old state first, then the new one.
    /// </summary>
    public static event Action<DevicePermissionState, DevicePermissionState>? on_permission_state_changed_event;

    public bool HasRejectedInternal => m_has_rejected_internal;

    /// <summary>
    /// Waiting times in seconds, one for each step. A missing list becomes an empty one, which
    /// means no waiting.
    /// </summary>
    private static int[] Cooldowns => ABVariables.AD_TRACKING_PROMPT_COOLDOWNS.Value ?? [];

    public void initialize()
    {
        if (!Platforms.IsiOS)
            return;
        m_current_device_version = device_version();
        m_current_state_native = (DevicePermissionState)Preferences.GetInt(LAST_PERMISSION_STATE_KEY, (int)DevicePermissionState.Unknown);
        follow_device_state();
        // With permission already given there is nothing left to ask, so neither the handlers nor
        // the stored progress are needed: show_if_possible finishes at once in this state.
        if (m_current_state_native == DevicePermissionState.Authorized)
            return;

        DevicePermissions.OnRequestPermissionResultEvent += permission_result;
        EngineEventManager.Instance.on_engine_pause_event += engine_paused;
        m_has_shown_first_launch = Preferences.GetInt(HAS_SHOWN_FIRST_LAUNCH_KEY) == 1;
        m_has_rejected_native = Preferences.GetInt(HAS_REJECTED_NATIVE_KEY) == 1;
        m_has_rejected_internal = Preferences.GetInt(HAS_REJECTED_INTERNAL_KEY) == 1;
        string shown = Preferences.GetString(LAST_SHOWN_DATE_KEY);
        // Matches the "O" format written by on_shown, so the date survives a change of the
        // device's language. A missing or unreadable date leaves the minimum, and the cooldown
        // counts as passed.
        if (shown.Length > 0 && DateTime.TryParse(shown, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out DateTime date))
            m_last_shown_date = date;
        m_cooldown_index = Preferences.GetInt(COOLDOWN_INDEX_KEY);
        // The configured list may be shorter than when the index was stored: a stored 4 with three
        // cooldowns becomes 2.
        if (Cooldowns.Length > 0)
            m_cooldown_index = Math.Clamp(m_cooldown_index, 0, Cooldowns.Length - 1);
    }

    /// <summary>
    /// The flag changes only after show_if_possible has passed its gates, so a launch that was held
    /// back is treated as the first again next time.
    /// </summary>
    public void show_launch_placement() =>
        show_if_possible(m_has_shown_first_launch ? Placement.SubsequentLaunch : Placement.FirstLaunch);

    public void show_if_possible(Placement placement)
    {
        // These gates hold for every placement, so a prompt before a video also delays the one at
        // the next launch. The finished event is still raised, or a waiting caller would be stuck.
        if (!Platforms.IsiOS || m_current_state_native == DevicePermissionState.Authorized || !version_allows() || !cooldown_passed())
        {
            on_show_finished_event?.Invoke();
            return;
        }

        string display_type;
        switch (placement)
        {
            case Placement.PreIncentVideo:
                display_type = ABVariables.AD_TRACKING_PROMPT_ON_REWARDED_VIDEO.Value;
                break;
            case Placement.SubsequentLaunch:
                display_type = ABVariables.AD_TRACKING_PROMPT_ON_SUBSEQUENT_LAUNCH.Value;
                break;
            default:
                // The first launch is used up here even if its display type turns out to be
                // "None"; later launches then follow the subsequent-launch setting.
                m_has_shown_first_launch = true;
                Preferences.SetInt(HAS_SHOWN_FIRST_LAUNCH_KEY, 1);
                display_type = ABVariables.AD_TRACKING_PROMPT_ON_FIRST_LAUNCH.Value;
                break;
        }

        show_placement(placement, display_type);
    }

    public void show_placement(Placement placement, string display_type)
    {
        m_last_placement = placement;
        if (display_type == DISPLAY_TYPE_NONE)
        {
            on_show_finished_event?.Invoke();
        }
        else if (m_current_state_native == DevicePermissionState.NotDetermined)
        {
            on_show_start_event?.Invoke(placement, PROMPT_TYPE_APPLE_NATIVE);
            DevicePermissions.request_permission(DevicePermissionTypes.AD_TRACKING);
            // The cooldown starts from the asking, whatever the answer and whenever it arrives.
            on_shown();
        }
        else
        {
            // The player has answered before, or the device cannot ask: the placement is over all the same.
            on_show_finished_event?.Invoke();
        }
    }

    public int get_current_cooldown()
    {
        int[] cooldowns = Cooldowns;
        if (cooldowns.Length == 0)
            return 0;
        // The corrected index is written back to the field, so this getter can change state when
        // the list has shrunk.
        m_cooldown_index = Math.Clamp(m_cooldown_index, 0, cooldowns.Length - 1);
        return cooldowns[m_cooldown_index];
    }

    public void on_shown()
    {
        m_last_shown_date = OVDateTime.Now;
        Preferences.SetString(LAST_SHOWN_DATE_KEY, m_last_shown_date.ToString("O", CultureInfo.InvariantCulture));
        // The key is absent until the first prompt, which therefore keeps index 0. With cooldowns
        // 10, 20 and 30, the waits after the first, second and third prompts are 10, 20 and 30
        // seconds, and later ones stay at 30. An empty list keeps the index at 0.
        if (Preferences.HasKey(COOLDOWN_INDEX_KEY))
            m_cooldown_index = Math.Min(m_cooldown_index + 1, Math.Max(Cooldowns.Length - 1, 0));
        Preferences.SetInt(COOLDOWN_INDEX_KEY, m_cooldown_index);
    }

    /// <summary>
    /// Changes nothing, so it can be asked ahead of show_launch_placement; once that has passed its
    /// gates as a first launch, the answer here is false.
    /// </summary>
    public bool will_show_first_launch() =>
        Platforms.IsiOS && !m_has_shown_first_launch && ABVariables.AD_TRACKING_PROMPT_ON_FIRST_LAUNCH.Value != DISPLAY_TYPE_NONE
        && version_allows() && m_current_state_native != DevicePermissionState.Authorized;

    public bool will_show_subsequent_launch() =>
        Platforms.IsiOS && version_allows() && m_current_state_native != DevicePermissionState.Authorized && m_has_shown_first_launch
        && ABVariables.AD_TRACKING_PROMPT_ON_SUBSEQUENT_LAUNCH.Value != DISPLAY_TYPE_NONE && cooldown_passed();

    public void Dispose()
    {
    }

    /// <summary>
    /// The editor passes whatever system it runs on. On a device 13.7 is refused and 14.0 accepted.
    /// </summary>
    private bool version_allows() => App.IsEditor || m_current_device_version >= MIN_VERSION;

    private bool cooldown_passed()
    {
        int cooldown = get_current_cooldown();
        // A cooldown of 0 or less never blocks. With 3600 and a prompt at 12:00:00, the next is
        // allowed from 13:00:00 on.
        return cooldown <= 0 || OVDateTime.Now >= m_last_shown_date.AddSeconds(cooldown);
    }

    private void permission_result(DevicePermissionTypes type, DevicePermissionState state)
    {
        if (type != DevicePermissionTypes.AD_TRACKING)
            return;
        // The state changes before the result and finished events, so their listeners already see
        // the new permission.
        change_state(state);
        // Any answer other than Authorized counts as a rejection and is reported as "Deny".
        m_has_rejected_native = state != DevicePermissionState.Authorized;
        Preferences.SetInt(HAS_REJECTED_NATIVE_KEY, m_has_rejected_native ? 1 : 0);
        on_show_result_event?.Invoke(PROMPT_TYPE_APPLE_NATIVE, m_has_rejected_native ? BUTTON_TYPE_DENY : BUTTON_TYPE_ALLOW);
        on_show_finished_event?.Invoke();
    }

    /// <summary>The player may have changed the permission in the device's settings while away.</summary>
    private void engine_paused(bool paused)
    {
        if (!paused)
            follow_device_state();
    }

    private void follow_device_state() => change_state(DevicePermissions.get_permission_state(DevicePermissionTypes.AD_TRACKING));

    private void change_state(DevicePermissionState state)
    {
        // An unchanged state raises no event, so checking at each resume does not repeat the news
        // to listeners.
        if (state == m_current_state_native)
            return;
        DevicePermissionState old = m_current_state_native;
        m_current_state_native = state;
        on_permission_state_changed_event?.Invoke(old, state);
    }

    /// <summary>The first version number in the system's description, such as 17.2 in "iOS 17.2".</summary>
    private static Version device_version()
    {
        // The minor number is optional: "iOS 17" gives 17.0 and "iOS 17.2.1" gives 17.2. Text
        // without digits gives 0.0, which is below the minimum and so rules the prompt out on a
        // device.
        Match match = Regex.Match(App.OperatingSystem, @"(\d+)(?:\.(\d+))?");
        return match.Success
            ? new Version(int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture), match.Groups[2].Success
                ? int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture) : 0)
            : new Version(0, 0);
    }
}
