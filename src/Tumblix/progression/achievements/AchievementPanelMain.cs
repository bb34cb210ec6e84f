/// <summary>The main component of the achievements screen's own scene: hands the panel to the interface.</summary>
public class AchievementPanelMain : Component
{
    public static AchievementPanelMain? s_instance;

    public TextRenderer? m_achievements_title;
    public ScrollList? m_achievements_scroll_list;
    public SceneObject? m_achievements_panel;

    public TextRenderer? Achievements_Title => m_achievements_title;
    public ScrollList? Achievements_Scroll_List => m_achievements_scroll_list;
    public SceneObject? Achievements_Panel => m_achievements_panel;

    public static AchievementPanelMain? get_instance() => s_instance.OrNull();

    protected override void Awake()
    {
        // Set before attach_sound_assets, which gives up without an instance, and before the scene
        // is announced, because a listener fetches the panel through get_instance.
        s_instance = this;
        GameUIManagerTumblix? interface_manager = GameUIManagerTumblix.get_instance_tumblix();
        if (interface_manager is null || m_achievements_panel is null)
            return;
        if (m_achievements_panel.Get<Panel>() is { } panel)
            interface_manager.AddPanel(panel);
        // Inactive buttons are included, since parts of the panel can still be hidden when the
        // scene wakes.
        foreach (PanelButton button in m_achievements_panel.GetAllInChildren<PanelButton>(includeInactive: true))
            button.Manager = interface_manager;
        attach_sound_assets();
        // Comes last: AchievementSystem.panel_scene_loaded answers it by filling the list and may
        // bring the panel in at once, so the panel must already be added and its buttons wired.
        interface_manager.invoke_panel_scene_loaded(AchievementSystem.ACHIEVEMENT_PANEL_SCENE);
    }

    protected override void OnDestroy()
    {
        // A newer instance may have replaced this one, and its reference must survive.
        if (s_instance == this)
            s_instance = null;
    }

    /// <summary>Buttons play the sound manager's shared click instead of their own copy.</summary>
    public void attach_sound_assets()
    {
        SoundManagerTumblix? sound = SoundManagerTumblix.get_instance();
        if (!s_instance.Exists() || sound is null || m_achievements_panel is null)
            return;
        foreach (UIButton button in m_achievements_panel.GetAllInChildren<UIButton>(includeInactive: true))
            SoundManagerTumblix.share_click_sound(button);

        foreach (ScrollListArrows arrows in m_achievements_panel.GetAllInChildren<ScrollListArrows>(includeInactive: true))
        {
            // Arrows without a sound stay without one; the others swap their own source for the
            // one the sound manager supplies for it.
            if (arrows.ButtonSound is not null)
                arrows.ButtonSound = sound.get_audio_source_from_prefab(arrows.ButtonSound);
        }
    }
}
