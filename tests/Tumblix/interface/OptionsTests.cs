using Orvanta.Core.LocalNotifications;
using Tumblix.Content;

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
        sounds.toggle_music();
        LocalNotificationsSettings.NotificationsEnabled = false;

        options.init(null, null);
        Assert.Equal(
            ("On", "Off", "Off"),
            (options.m_sound_switch!.StateName, options.m_music_switch!.StateName, options.m_notifications_switch!.StateName));
        Assert.StartsWith("v", options.m_version_text!.Text);

        host.Tap("Music");
        host.Tap("Sound");
        host.Tap("Reminders");
        Assert.True(sounds.is_music_on());
        Assert.False(sounds.is_sound_on());
        Assert.True(LocalNotificationsSettings.NotificationsEnabled);
        Assert.Equal(("Off", "On", "On"), (options.m_sound_switch.StateName, options.m_music_switch.StateName, options.m_notifications_switch.StateName));
    });
}
