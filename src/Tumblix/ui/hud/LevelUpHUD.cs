using System.Globalization;
using static PopUpDescriptions;

/// <summary>
/// The experience bar of the HUD. Gains fill it smoothly; each level the player gained is replayed at the bar's own
/// pace: the level number advances, the reward icon flies to its counter, and the next level's reward appears.
/// </summary>
public class LevelUpHUD : Component
{
    public delegate void LevelUpDelegate(int new_level);

    public ProgressBar? m_progress_bar;

    /// <summary>Seconds for the bar to fill completely at full speed.</summary>
    public float m_progress_update_speed = 5;

    public TextRenderer? m_level_text_mesh;
    public TextRenderer? m_xp_text_mesh;
    public SceneObject? m_bonus_icon;
    public TextRenderer? m_bonus_amount_text;
    public float m_bonus_change_time = 1.5f;

    private SceneObject? m_current_bonus_sprite;
    private float m_lerp_step_value = 0.2f;
    private float m_current_xp_per_second;
    private int m_levels_gained;
    private float m_current_xp_progress;
    private bool m_leveled_up;
    private KitSprite? m_next_sprite;
    private LevelUpDelegate? m_level_up_delegate;

    public bool IsLevelingUp => m_leveled_up;

    public float BarValue => m_progress_bar.Exists() ? m_progress_bar.Value : 0;

    public void init(float xp_value, int player_level, LevelManager? level_manager)
    {
        if (!m_bonus_icon.Exists())
            OVLogger.log_warning("Bonus icon not set up in level up hud.", this);
        if (!m_level_text_mesh.Exists())
            OVLogger.log_warning("level text mesh not set up in level up hud.", this);
        if (!m_bonus_amount_text.Exists())
            OVLogger.log_warning("bonus amount text mesh not set up in level up hud.", this);
        if (!m_progress_bar.Exists())
            OVLogger.log_error("LevelUpHUD: not all progress bars hooked up.", this);

        // The bar starts from the player's state, levels included: gains it heard while the player loaded are in
        // that state already and must not be replayed on top of it.
        m_levels_gained = 0;
        float need = level_manager.Exists() ? level_manager.get_xp_to_next(player_level) : 0;
        if (level_manager.Exists() && need != 0)
        {
            set_bar(xp_value / need);
            m_current_xp_progress = xp_value;
        }

        m_lerp_step_value = 1 / m_progress_update_speed;
        if (level_manager.Exists())
            m_current_xp_per_second = need * m_lerp_step_value;
        if (m_level_text_mesh.Exists())
            m_level_text_mesh.Text = player_level.ToString(CultureInfo.InvariantCulture);
        if (m_xp_text_mesh.Exists())
            m_xp_text_mesh.Text = format_xp(m_current_xp_progress, need);
        if (level_manager.Exists() && m_bonus_amount_text.Exists())
        {
            set_up_sprite(level_manager.get_bonus_icon(player_level));
            show_amount(level_manager.get_bonus_amount(player_level));
        }
    }

    public void update(LevelManager? lvl_mgr, int current_level)
    {
        if (!m_leveled_up)
            lerp_progress_bar(lvl_mgr, current_level);
    }

    /// <summary>Called with the player's level before the gain; whole levels gained wait to be replayed.</summary>
    public void update_xp_progress(float xp_gained, LevelManager? level_mgr, int current_level)
    {
        m_current_xp_progress += xp_gained;
        if (!level_mgr.Exists())
            return;
        float need = level_mgr.get_xp_to_next(current_level);
        while (need > 0 && m_current_xp_progress >= need)
        {
            m_levels_gained++;
            m_current_xp_progress -= need;
            need = level_mgr.get_xp_to_next(++current_level);
        }
    }

    public void register_level_up_delegate(LevelUpDelegate level_up_delegate) => m_level_up_delegate += level_up_delegate;

    public void unregister_level_up_delegate(LevelUpDelegate level_up_delegate) => m_level_up_delegate -= level_up_delegate;

    public void lerp_progress_bar(LevelManager? lvl_mgr, int current_level)
    {
        if (!lvl_mgr.Exists() || !m_progress_bar.Exists())
            return;
        float dt = Time.Delta;
        float bar = m_progress_bar.Value;
        if (m_levels_gained >= 1)
        {
            bar = MathF.Min(bar + dt * m_lerp_step_value, 1);
            set_bar(bar);
            if (bar < 1)
            {
                show_xp(bar, lvl_mgr.get_xp_to_next(current_level - m_levels_gained));
                return;
            }

            start_level_up(lvl_mgr);
            show_xp(bar, lvl_mgr.get_xp_to_next(current_level - m_levels_gained - 1));
            return;
        }

        float need = lvl_mgr.get_xp_to_next(current_level);
        if (need > 0 && m_current_xp_progress > bar * need)
        {
            bar = m_current_xp_progress > bar * need + dt * m_current_xp_per_second
                ? bar + dt * m_lerp_step_value
                : m_current_xp_progress / need;
            set_bar(MathF.Min(bar, 1));
        }

        show_xp(m_progress_bar.Value, need);
    }

    public void start_level_up(LevelManager? level_mgr)
    {
        m_leveled_up = true;
        int shown = m_level_text_mesh.Exists() && int.TryParse(m_level_text_mesh.Text, CultureInfo.InvariantCulture, out int level) ? level : 0;
        int new_level = shown + 1;
        if (m_level_text_mesh.Exists())
            m_level_text_mesh.Text = new_level.ToString(CultureInfo.InvariantCulture);
        m_levels_gained--;
        m_level_up_delegate?.Invoke(new_level);
        if (!level_mgr.Exists())
        {
            m_leveled_up = false;
            return;
        }

        m_next_sprite = level_mgr.get_bonus_icon(new_level);
        if (m_next_sprite is null)
            OVLogger.log_warning($"LevelUpHUD: no animated sprite found for the reward of level {new_level}.", this);

        DestinationLocations destination = level_mgr.get_bonus_destination(new_level - 1);
        GameUIManager? ui = GameUIManager.get_instance();
        // The amount goes with its icon, whether the icon flies or vanishes.
        if (m_bonus_amount_text.Exists())
            m_bonus_amount_text.Text = "";
        if (ui.Exists() && destination != DestinationLocations.NONE && m_current_bonus_sprite.Exists())
        {
            ui.make_object_into_popup(m_current_bonus_sprite, PopUpMotions.GOTO_DESTINATION, destination, null, pop_up_complete);
        }
        else if (m_current_bonus_sprite.Exists())
        {
            m_current_bonus_sprite.Destroy();
        }

        m_current_bonus_sprite = null;
        StartRoutine(change_sprites(m_bonus_change_time, level_mgr.get_bonus_amount(new_level)), nameof(change_sprites));
    }

    /// <summary>After the pause, the next level's reward and an empty bar; the bar moves again from the next frame.</summary>
    public IEnumerator<Wait?> change_sprites(float wait_time, int next_bonus_amount)
    {
        yield return Wait.Seconds(wait_time);
        set_up_sprite(m_next_sprite);
        set_bar(0);
        show_amount(next_bonus_amount);
        m_leveled_up = false;
    }

    public void set_up_sprite(KitSprite? sprite)
    {
        if (sprite is null || !m_bonus_icon.Exists())
            return;
        KitSprite icon = sprite.Instantiate(m_bonus_icon);
        icon.Object.LocalPosition = Vector3.Zero;
        icon.Object.LocalRotation = 0;
        icon.Object.LocalScale = Vector3.One;
        icon.Enabled = true;
        m_current_bonus_sprite = icon.Object;
    }

    /// <summary>The reward icon has landed on its counter: the counters catch up with the player's values.</summary>
    public void pop_up_complete()
    {
        if (Player.get_instance() is { } player)
            player.update_all_display_values();
    }

    private void set_bar(float value)
    {
        if (m_progress_bar.Exists())
            m_progress_bar.Value = value;
    }

    /// <summary>An amount of 0 or less leaves the text empty, so no stale amount stands beside the next icon.</summary>
    private void show_amount(int amount)
    {
        if (m_bonus_amount_text.Exists())
            m_bonus_amount_text.Text = amount > 0 ? amount.ToString(CultureInfo.InvariantCulture) : "";
    }

    private void show_xp(float bar, float need)
    {
        if (m_xp_text_mesh.Exists())
            m_xp_text_mesh.Text = format_xp(MathF.Round(bar * need, MidpointRounding.ToEven), need);
    }

    private static string format_xp(float xp, float need) =>
        xp.ToString(CultureInfo.InvariantCulture) + "/" + need.ToString(CultureInfo.InvariantCulture);
}
