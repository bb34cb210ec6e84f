/*
 * Checks that the options screen shows the stored sound, music and reminder settings and that a
 * tap changes them. One test builds the screen on a bare stage and compares the switches with the
 * settings behind them. The other plays the whole game twice over one save folder, so the second
 * run can know of the tap only through what the first one stored. Board brings either run to a
 * playable board before the menu is opened.
 */
using Orvanta.Core.LocalNotifications;
using Tumblix.Content;
using Tumblix.Playtest;

using Framework = Orvanta.Core.Save.SaveSystem;

namespace Tumblix.Tests;

public class OptionsTests
{
    [Fact]
    public void EverySwitchShowsItsSavedSettingAndFollowsItsTaps() => Isolated.Run(host =>
    {
        OptionsScreen options = null!;
        SoundManagerTumblix sounds = null!;
        Stage.Show(stage =>
        {
            sounds = stage.Child("Sounds").Add(new SoundManagerTumblix());
            options = stage.Child("Options").Add(new OptionsScreen
            {
                m_sound_switch = stage.Switch("Sound", 0, 3),
                m_music_switch = stage.Switch("Music", 0, 0),
                m_notifications_switch = stage.Switch("Reminders", 0, -3),
                m_version_text = stage.Label("", TextStyle.Ink, 0.5f),
            });
        });
        // Music and reminders are turned off before init, so a switch that ignored its setting and
        // kept a starting "On" would be caught.
        sounds.toggle_music();
        LocalNotificationsSettings.NotificationsEnabled = false;

        options.init(null, null);
        Assert.Equal(
            ("On", "Off", "Off"),
            (options.m_sound_switch!.StateName, options.m_music_switch!.StateName, options.m_notifications_switch!.StateName));
        Assert.StartsWith("v", options.m_version_text!.Text);

        // The taps turn (On, Off, Off) into (Off, On, On); the settings are read as well, so a
        // change of label alone does not pass.
        host.Tap("Music");
        host.Tap("Sound");
        host.Tap("Reminders");
        Assert.True(sounds.is_music_on());
        Assert.False(sounds.is_sound_on());
        Assert.True(LocalNotificationsSettings.NotificationsEnabled);
        Assert.Equal(("Off", "On", "On"), (options.m_sound_switch.StateName, options.m_music_switch.StateName, options.m_notifications_switch.StateName));
    });

    [Fact]
    public void RemindersSwitchedOffStayOffAfterARestartFromTheFirstFrame()
    {
        using var folder = new TempFolder();
        Isolated.Run(folder, host =>
        {
            Board(host);
            host.Tap("Menu");
            host.Seconds(0.4f);
            host.Tap("OptionsButton");
            host.Seconds(0.4f);
            host.Tap("NotificationsSwitch");
            // The fallback of -1 tells a stored 0 from a key that was never written.
            Assert.Equal(0, Framework.Instance.get_int(LocalNotificationsSettings.SAVE_KEY_SYSTEM_ENABLED, -1));
            Assert.True(App.Shutdown());
        });

        (string First, string Later, int Stored) seen = ("", "", -1);
        Isolated.Run(folder, host =>
        {
            host.StartGame();
            host.Until(() => Scenes.Current == "Game" && World.Find<Main>() is not null, 10);
            // The state is taken before Board opens the menu, so a switch corrected only when its
            // page appears would fail on the first value.
            ToggleButton reminders = GameUIManagerTumblix.get_instance_tumblix()!.m_options_screen!.m_notifications_switch!;
            string first = reminders.StateName;
            Board(host);
            host.Tap("Menu");
            host.Seconds(0.4f);
            host.Tap("OptionsButton");
            host.Seconds(0.4f);
            seen = (first, reminders.StateName, Framework.Instance.get_int(LocalNotificationsSettings.SAVE_KEY_SYSTEM_ENABLED, -1));
        });
        Assert.Equal(("Off", "Off", 0), seen);
    }

    /// <summary>A returning player's board, the welcome closed.</summary>
    private static void Board(TestHost host)
    {
        // The second run has already reached the Game scene, so the run count is written and the
        // game started only in the first.
        if (Scenes.Current != "Game")
        {
            SaveStore.Write("GameBase::number_of_runs", "3");
            host.StartGame();
        }

        host.Until(() => Sight.PlaceOf("WelcomePlayButton") is not null, 20);
        host.Tap("WelcomePlayButton");
        host.Seconds(0.6f);
    }
}
