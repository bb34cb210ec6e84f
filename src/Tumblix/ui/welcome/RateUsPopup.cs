using Orvanta.Core.Links;

/// <summary>
/// Asks for a rating in the store after a level-up, from a set level on and only online; never again once the player
/// has gone to the store, or has closed it with "don't ask again" ticked where that box is offered.
/// </summary>
public class RateUsPopup : Component
{
    public const string TIMES_SHOWN_KEY = "RateUs::TimesShown";
    public const string POPUP_CLICKED_KEY = "RateUs::PopupClicked";
    public const string DONT_ASK_AGAIN_KEY = "RateUs::DontAskClicked";

    public SceneObject? m_default_layout;
    public SceneObject? m_dont_ask_again_layout;
    public SceneObject? m_dont_ask_again_checkmark;
    public bool m_dont_ask_again;

    /// <summary>Closed without the tick. Field-like events: subscribing is safe from any thread.</summary>
    public static event Action? s_rate_us_dismissed_event;

    public static event Action? s_rate_us_clicked_event;

    public static event Action? s_rate_us_dont_ask_clicked_event;

    public bool IsShowing => Object.IsActive;

    /// <summary>Asked when the level is gained and again when the pop-up queue has emptied.</summary>
    public static bool can_show_rate_us()
    {
        if (!NetworkStateManager.Instance.IsConnected)
            return false;
        if (SaveSystem.GetBool(POPUP_CLICKED_KEY))
            return false;
        if (ABVariables.RATE_US_DONT_ASK_ENABLED.Value && SaveSystem.GetBool(DONT_ASK_AGAIN_KEY))
            return false;
        int cap = ABVariables.RATE_US_TIMES_TO_SHOW.Value;
        if (cap >= 0 && SaveSystem.GetInt(TIMES_SHOWN_KEY) >= cap)
            return false;
        return Player.s_instance is not { } player || player.m_current_level >= ABVariables.RATE_US_ACTIVATE_LEVEL.Value;
    }

    public void show_popup()
    {
        if (!can_show_rate_us())
            return;
        GameBase.get_instance()?.pause_game();
        Object.SetActive(true);
        if (GameUIManager.get_instance() is { } interface_manager)
        {
            interface_manager.m_consider_main_panel_active = false;
            interface_manager.m_pop_up_open = true;
        }

        SaveSystem.SetInt(TIMES_SHOWN_KEY, SaveSystem.GetInt(TIMES_SHOWN_KEY) + 1);
    }

    /// <summary>Offline the no-internet message shows instead and nothing is recorded; either way the pop-up closes.</summary>
    public void rate_us_pressed()
    {
        if (GameUIManager.get_instance() is not { } interface_manager || !interface_manager.check_and_display_no_internet_connection_message())
        {
            SaveSystem.SetBool(POPUP_CLICKED_KEY, true);
            s_rate_us_clicked_event?.Invoke();
            App.OpenUrl(URLData.get_url_by_app_type(URLType.Tumblix));
        }

        dismiss();
    }

    public void dismiss_pressed()
    {
        if (m_dont_ask_again)
        {
            s_rate_us_dont_ask_clicked_event?.Invoke();
            SaveSystem.SetBool(DONT_ASK_AGAIN_KEY, true);
        }
        else
        {
            s_rate_us_dismissed_event?.Invoke();
        }

        dismiss();
    }

    public void dont_ask_again_pressed()
    {
        m_dont_ask_again = !m_dont_ask_again;
        m_dont_ask_again_checkmark?.SetActive(m_dont_ask_again);
    }

    public void dismiss()
    {
        GameBase.get_instance()?.unpause_game();
        Object.SetActive(false);
        if (GameUIManager.get_instance() is { } interface_manager)
        {
            interface_manager.m_consider_main_panel_active = true;
            interface_manager.m_pop_up_open = false;
        }
    }

    protected override void Awake()
    {
        bool dont_ask = ABVariables.RATE_US_DONT_ASK_ENABLED.Value;
        m_default_layout?.SetActive(!dont_ask);
        m_dont_ask_again_layout?.SetActive(dont_ask);
        m_dont_ask_again_checkmark?.SetActive(m_dont_ask_again);
    }
}
