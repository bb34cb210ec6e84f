using Orvanta.Monetization.Ads;

/// <summary>The quit confirmation of the back key; it can show only once the start-up delay has passed.</summary>
public class ExitPopup : Component
{
    public AudioSource? m_show_popup_audio;

    /// <summary>Without it the pop-up never shows.</summary>
    public bool m_can_quit;

    public SceneObject? m_black_out_screen;

    private bool m_quitting;

    public bool IsQuitting => m_quitting;

    public void show_popup()
    {
        if (!m_can_quit)
            return;
        if (m_show_popup_audio.Exists())
            m_show_popup_audio.Play();
        if (GameBase.get_instance() is { } game)
            game.pause_game();
        Object.SetActive(true);
        if (GameUIManager.get_instance() is { } ui)
        {
            BannerAds.Instance.hide_banner();
            ui.set_consider_main_panel_active(false);
            ui.set_pop_up_open(true);
        }
    }

    public void dismiss_popup()
    {
        if (!m_quitting && GameBase.get_instance() is { } game)
            game.unpause_game();
        Object.SetActive(false);
        if (GameUIManager.get_instance() is not { } ui)
            return;
        if (!m_quitting)
        {
            if (ui is GameUIManagerTumblix tumblix)
                tumblix.show_ad_banner();
            ui.set_consider_main_panel_active(true);
            if (m_black_out_screen.Exists())
                m_black_out_screen.SetActive(false);
        }

        ui.set_pop_up_open(false);
    }

    /// <summary>The confirm button: quits as the back key does, without unpausing or showing the banner first.</summary>
    public void quit_game() => quit();

    public bool check_for_quit()
    {
        if (!Object.IsActive)
            return false;
        quit();
        return true;
    }

    public void darken_screen()
    {
        if (m_black_out_screen.Exists())
            m_black_out_screen.SetActive(true);
    }

    public void set_can_quit(bool can_quit) => m_can_quit = can_quit;

    private void quit()
    {
        m_quitting = true;
        darken_screen();
        dismiss_popup();
        App.Quit();
    }
}
