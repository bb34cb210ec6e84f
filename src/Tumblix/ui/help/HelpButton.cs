/// <summary>Opens the game's support page, or says that there is no connection.</summary>
public class HelpButton : Component
{
    /// <summary>The support page; a setting of the build.</summary>
    public string m_support_url = "https://support.example/tumblix";

    public void open_help_menu()
    {
        if (NetworkStateManager.Instance.IsConnected)
        {
            App.OpenUrl(m_support_url);
            return;
        }

        if (GameUIManager.get_instance() is { } interface_manager && !interface_manager.is_pop_up_open())
            interface_manager.check_and_display_no_internet_connection_message();
    }
}
