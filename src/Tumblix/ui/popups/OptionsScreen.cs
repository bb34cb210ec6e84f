/*
 * Binds the option switches to the settings behind them and shows the menu as a pop-up that pauses
 * the game. The init method sets the switches from the current settings and gives them their
 * handlers; a tap then flips the setting and sends the result through show, which turns it into a
 * switch state. Opening and closing work as a pair on shared state: the interface manager's pop-up
 * and main-panel flags, and the game's pause.
 */
using System.Globalization;
using Orvanta.Core.LocalNotifications;

/// <summary>The options: switches for sound, music, notifications and help tips, and the version line.</summary>
public class OptionsScreen : Component
{
    /// <summary>
    /// Both names go to ToggleButton.SetState, so they must stay equal to the states the buttons
    /// know.
    /// </summary>
    private const string ON = "On";
    private const string OFF = "Off";

    public ToggleButton? m_music_switch;
    public ToggleButton? m_sound_switch;
    public ToggleButton? m_notifications_switch;
    public ToggleButton? m_help_switch;
    public TextRenderer? m_version_text;
    public HelpTipManager? m_help_tip_manager;

    /// <summary>Each switch shows its saved setting and acts through its handler.</summary>
    public void init(GameBase? game, HelpTipManager? help_tip_manager)
    {
        // A null argument leaves the field as it was, which is why the help switch below tests the
        // field and not the argument.
        if (help_tip_manager.Exists())
            m_help_tip_manager = help_tip_manager;
        SoundManagerTumblix? sounds = SoundManagerTumblix.get_instance();
        // Without a sound manager there is no setting to show, so the switch gets neither a state
        // nor a handler here.
        if (m_sound_switch.Exists() && sounds.Exists())
        {
            show(m_sound_switch, sounds.is_sound_on());
            m_sound_switch.Action = toggle_sound_on_off;
        }

        if (m_music_switch.Exists() && sounds.Exists())
        {
            show(m_music_switch, sounds.is_music_on());
            m_music_switch.Action = toggle_music_on_off;
        }

        if (m_notifications_switch.Exists())
        {
            show(m_notifications_switch, LocalNotificationsSettings.NotificationsEnabled);
            m_notifications_switch.Action = toggle_notifications_on_off;
        }

        if (m_help_switch.Exists() && m_help_tip_manager.Exists())
        {
            show(m_help_switch, m_help_tip_manager.m_help_tips_enabled);
            m_help_switch.Action = toggle_help_on_off;
        }

        // The label comes last, so that returning early for a missing one leaves the switches
        // already working.
        if (!m_version_text.Exists())
        {
            OVLogger.log_warning("m_version_text is null", this);
            return;
        }

        // The invariant culture keeps the device's number format out of the version: 1.5 with
        // commit abc gives "v1.5.abc" everywhere.
        m_version_text.Text = "v" + AppInfo.Version.ToString(CultureInfo.InvariantCulture) + "." + AppInfo.CommitString;
    }

    public void open_options_menu()
    {
        if (GameUIManager.get_instance() is { } ui)
        {
            // Refusing comes before any change, so a refused call leaves no flag set and no pause
            // to undo.
            if (ui.is_pop_up_open())
                return;
            if (ui is GameUIManagerTumblix tumblix)
                tumblix.dismiss_pop_up_menu();
            ui.set_consider_main_panel_active(false);
            ui.set_pop_up_open(true);
        }

        Object.SetActive(true);
        if (GameBase.get_instance() is { } game)
            game.pause_game();
    }

    /// <summary>
    /// Call it only after an opening that went through: it doesn't check, and clears the pop-up
    /// flag and unpauses in any case.
    /// </summary>
    public void close_options_menu()
    {
        Object.SetActive(false);
        if (GameUIManager.get_instance() is { } ui)
        {
            ui.set_consider_main_panel_active(true);
            ui.set_pop_up_open(false);
        }

        if (GameBase.get_instance() is { } game)
            game.unpause_game();
    }

    public void toggle_sound_on_off()
    {
        if (SoundManagerTumblix.get_instance() is not { } sounds)
            return;
        sounds.toggle_sound();
        show(m_sound_switch, sounds.is_sound_on());
    }

    /// <summary>The switch follows the saved flag, so that it never shows the opposite of what is heard.</summary>
    public void toggle_music_on_off()
    {
        if (SoundManagerTumblix.get_instance() is not { } sounds)
            return;
        sounds.toggle_music();
        show(m_music_switch, sounds.is_music_on());
    }

    public void toggle_notifications_on_off()
    {
        // The setting is read back after the flip, so the switch shows what was stored.
        LocalNotificationsSettings.NotificationsEnabled = !LocalNotificationsSettings.NotificationsEnabled;
        show(m_notifications_switch, LocalNotificationsSettings.NotificationsEnabled);
    }

    public void toggle_help_on_off()
    {
        if (!m_help_tip_manager.Exists())
            return;
        // The old value is kept so that the setting and the switch get the same opposite: true
        // before gives false and "Off".
        bool was_on = m_help_tip_manager.m_help_tips_enabled;
        m_help_tip_manager.m_help_tips_enabled = !was_on;
        show(m_help_switch, !was_on);
    }

    public void toggle_ov_local_alerts()
    {
    }

    /// <summary>
    /// A missing switch is skipped, so a handler can change its setting even when there is no
    /// button to update.
    /// </summary>
    private static void show(ToggleButton? toggle, bool on)
    {
        if (toggle.Exists())
            toggle.SetState(on ? ON : OFF);
    }
}
