/*
 * Drives the look of one achievement's entry through its locked, in-progress and complete states.
 * AchievementSystem calls init with the texts, then feeds progress or completion; reaching 1 leads
 * from the progress path into the complete one. Completion is final: m_completed makes later calls
 * to set_achievement_complete return at once. A completed entry also registers with the interface
 * manager, so that its sprites play again when the achievements panel opens.
 */
using System.Globalization;
using static EngineHelper;

/// <summary>One entry of the achievements screen: title, description, points, progress and an unlock animation.</summary>
public class AchievementUIComponent : Component
{
    public TextRenderer? m_title_text_mesh;
    public TextRenderer? m_description_text_mesh;
    public TextRenderer? m_value_text_mesh;
    public TextRenderer? m_percent_text_mesh;

    /// <summary>The locked-state icon: hidden while there is progress, shown again when complete.</summary>
    public SceneObject? m_icon;

    public CircleMesh? m_progress_circle;
    public KitSprite[] m_sprite_list = [];

    public string m_pre_unlocked_description = "";
    public string m_post_unlocked_description = "";
    public bool m_completed;

    public void init(string title, string pre_unlock_description, string post_unlock_description, int achievement_value)
    {
        m_pre_unlocked_description = pre_unlock_description;
        m_post_unlocked_description = post_unlock_description;
        set_text(m_title_text_mesh, title);
        set_text(m_value_text_mesh, achievement_value.ToString(CultureInfo.InvariantCulture));
        set_text(m_description_text_mesh, pre_unlock_description);
    }

    /// <summary>Progress as a fraction; 1 is complete.</summary>
    public void set_achievement_progress(float progress)
    {
        if (progress > 0)
        {
            show_icon(false);
            // Rounded down and padded to two digits: 0.075 shows as "07%".
            int percent = (int)MathF.Floor(progress * 100);
            set_text(m_percent_text_mesh, percent.ToString("00", CultureInfo.InvariantCulture) + "%");
            // At 1 or more, the first such call blanks the percent text just written and shows the
            // icon again; below 1 it puts the sprites and description back to the locked state.
            set_achievement_complete(progress >= 1);
        }
        else
        {
            show_icon(true);
            set_text(m_percent_text_mesh, "");
        }

        // Also runs for a completed entry, whose circle is already hidden.
        set_progress_circle(progress);
    }

    public void set_achievement_complete(bool completed)
    {
        // Keeps the completed state from being undone and the panel listener from being registered
        // twice.
        if (m_completed)
            return;
        m_completed = completed;
        if (!completed)
        {
            foreach (KitSprite sprite in m_sprite_list)
            {
                sprite.Object.SetActive(true);
                sprite.RevertToStatic();
            }

            set_text(m_description_text_mesh, m_pre_unlocked_description);
            return;
        }

        play_sprites();
        listen_for_panel_open();
        set_text(m_description_text_mesh, m_post_unlocked_description);
        hide_progress_circle();
        show_icon(true);
        set_text(m_percent_text_mesh, "");
    }

    /// <summary>An achievement unlocked while the screen was closed plays its animation once more when it opens.</summary>
    public void achievement_panel_open()
    {
        // Unregistering first limits the replay to one opening.
        stop_listening_for_panel_open();
        play_sprites();
    }

    private void play_sprites()
    {
        foreach (KitSprite sprite in m_sprite_list)
        {
            sprite.Object.SetActive(true);
            sprite.Play(0);
        }
    }

    private void show_icon(bool shown)
    {
        // Switches the renderer and leaves the object active; a missing icon or renderer is
        // ignored.
        Renderer? renderer = m_icon.OrNull()?.Get<Renderer>();
        if (renderer is not null)
            renderer.Enabled = shown;
    }

    private void set_progress_circle(float progress) => m_progress_circle.OrNull()?.set_percent_complete(progress);

    private void hide_progress_circle()
    {
        // The circle stays hidden afterwards, as no other method here turns its renderer back on.
        Renderer? renderer = m_progress_circle.OrNull()?.Object.Get<Renderer>();
        if (renderer is not null)
            renderer.Enabled = false;
    }

    private void listen_for_panel_open() =>
        GameUIManager.s_instance.OrNull()?.register_panel_change_delegate(achievement_panel_open, GameUIManager.PanelChange.PANEL_ACHIEVEMENTS);

    private void stop_listening_for_panel_open() =>
        GameUIManager.s_instance.OrNull()?.unregister_panel_change_delegate(achievement_panel_open, GameUIManager.PanelChange.PANEL_ACHIEVEMENTS);
}
