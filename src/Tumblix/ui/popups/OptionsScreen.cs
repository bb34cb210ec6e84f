/// <summary>The options: switches for sound, music, notifications and help tips, and the version line.</summary>
public class OptionsScreen : Component
{
    public ToggleButton? m_music_switch;
    public ToggleButton? m_sound_switch;
    public ToggleButton? m_notifications_switch;
    public ToggleButton? m_help_switch;
    public TextRenderer? m_version_text;
    public HelpTipManager? m_help_tip_manager;

    public void init(GameBase? game, HelpTipManager? help_tip_manager) => throw new NotImplementedException();

    public void open_options_menu() => throw new NotImplementedException();

    public void close_options_menu() => throw new NotImplementedException();

    public void toggle_sound_on_off() => throw new NotImplementedException();

    public void toggle_music_on_off() => throw new NotImplementedException();

    public void toggle_notifications_on_off() => throw new NotImplementedException();

    public void toggle_help_on_off() => throw new NotImplementedException();

    public void toggle_ov_local_alerts()
    {
    }
}
