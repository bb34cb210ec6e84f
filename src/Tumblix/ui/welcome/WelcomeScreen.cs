using System.Globalization;

/// <summary>
/// Greets a returning player with the balls gained while away, the stock against its maximum and the regeneration
/// rates; dismissing it starts the game, brings out the guide star and then the daily bonus.
/// </summary>
public class WelcomeScreen : Component
{
    private const string MAIN_PANEL = "MainPanel";
    private const string CONSUMABLE_MAX_KEY = "scene0::max_consumables";
    private static readonly Vector3 LOGO_POSITION = new(3.525829f, 14.45409f, -1.03129f);
    private const float LOGO_SCALE = 0.01925944f;

    /// <summary>The ball maximum when none is stored.</summary>
    public int m_max_consumables = 20;

    public ProgressBar? m_consumable_progress_bar;
    public TextRenderer? m_text_consumable_max_display;
    public TextRenderer? m_text_consumable_regen_display;
    public TextRenderer? m_text_consumable_regen_rate_offline_display;
    public TextRenderer? m_text_consumable_regen_rate_online_display;
    public KitSprite? m_sprite_animated_logo;
    public SceneObject? m_animated_logo_prefab;
    public SceneObject? m_animated_logo_parent;
    public StarManager? m_star_manager_hookup;

    /// <summary>On every run but the first, from the interface manager's start-up.</summary>
    public void init(Player? player, StarManager? star)
    {
        Object.SetActive(true);
        if (m_animated_logo_prefab is not null && m_animated_logo_parent.Exists())
        {
            SceneObject logo = m_animated_logo_prefab.Instantiate(m_animated_logo_parent);
            logo.LocalPosition = LOGO_POSITION;
            logo.LocalScale = new Vector3(LOGO_SCALE, LOGO_SCALE, LOGO_SCALE);
        }

        calculate_and_display_comsumables_regen(player, true);
        calculate_and_display_consumables_regen_rate();
        m_star_manager_hookup = star;
        if (!star.Exists())
            OVLogger.log_warning("Star manager not hooked up in Welcome Screen");
        if (GameUIManagerTumblix.get_instance_tumblix() is { } interface_manager)
        {
            interface_manager.m_consider_main_panel_active = false;
            interface_manager.show_ad_banner();
        }
    }

    /// <summary>Adds the balls earned since the last call and shows them; true when there is something to show.</summary>
    public bool calculate_and_display_comsumables_regen(Player? player, bool show_screen_if_no_regen)
    {
        int count = GameBase.regen_consumables(player, 0, out int regenerated);

        // A returning player's stock may not be in the save yet (a new data folder); the player then holds the real count.
        if (count < 0)
            count = player.Exists() ? player.get_current_consumable_count() : 0;
        if (regenerated <= 0 && !show_screen_if_no_regen)
            return false;
        int max = SaveSystem.HasKey(CONSUMABLE_MAX_KEY) ? SaveSystem.GetInt(CONSUMABLE_MAX_KEY) : m_max_consumables;
        if (m_text_consumable_max_display is not null)
            m_text_consumable_max_display.Text = max.ToString(CultureInfo.InvariantCulture);
        if (m_text_consumable_regen_display is not null)
            m_text_consumable_regen_display.Text = count.ToString(CultureInfo.InvariantCulture);
        if (m_consumable_progress_bar is not null)
        {
            m_consumable_progress_bar.Object.SetActive(true);
            m_consumable_progress_bar.Value = max <= 0 ? 1 : Math.Min(count, max) / (float)max;
        }

        return true;
    }

    public void calculate_and_display_consumables_regen_rate()
    {
        float offline = ABVariables.OFFLINE_REGEN_RATE.Value;
        if (GameBase.get_offline_time_unit() == GameBase.TimeUnits.minute)
            offline /= 60;
        float online = ABVariables.ONLINE_REGEN_RATE.Value;
        if (m_text_consumable_regen_rate_offline_display is not null)
            m_text_consumable_regen_rate_offline_display.Text = rate_text(offline, GameBase.TimeUnits.minute);
        if (m_text_consumable_regen_rate_online_display is not null)
            m_text_consumable_regen_rate_online_display.Text = rate_text(online, GameBase.TimeUnits.second);
    }

    /// <summary>On the return from the background; shows the screen only when balls came meanwhile.</summary>
    public bool display_welcome_screen(Player? player, GameUIManager? game_ui_manager, bool show_screen_if_no_regen)
    {
        if (player.Exists())
        {
            if (!calculate_and_display_comsumables_regen(player, show_screen_if_no_regen))
                return false;
            calculate_and_display_consumables_regen_rate();
        }

        Object.SetActive(true);
        if (game_ui_manager.Exists())
            game_ui_manager.m_consider_main_panel_active = false;
        m_sprite_animated_logo?.Play(0);
        GameUIManagerTumblix.get_instance_tumblix()?.show_ad_banner();
        return true;
    }

    public void dismiss_welcome_screen()
    {
        Object.SetActive(false);
        GameTumblix.set_game_started();
        if (m_star_manager_hookup.Exists())
            m_star_manager_hookup.display_star(true);
        if (GameUIManagerTumblix.get_instance_tumblix() is { } interface_manager)
        {
            interface_manager.m_consider_main_panel_active = true;
            interface_manager.BringIn(MAIN_PANEL);
            interface_manager.display_daily_bonus_screen();
        }
    }

    /// <summary>From the third launch on, the launch interstitial may come with the screen.</summary>
    protected override void OnEnable()
    {
        if (GameBase.get_instance() is { } game && game.get_number_of_runs() > 2)
            AdSystemForTumblix.show_game_launch_interstitial();
    }

    public string get_offline_time_unit() => GameBase.TimeUnits.minute.ToString();

    public bool IsShowing => Object.IsActive;

    private static string rate_text(float amount, GameBase.TimeUnits unit) =>
        "1 " + GameBase.CONSUMABLE_NAME + " every " + amount.ToString(CultureInfo.InvariantCulture) + " " + unit + "s";
}
