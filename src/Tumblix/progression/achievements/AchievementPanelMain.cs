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
        s_instance = this;
        // PENDING: hand the panel to the interface manager and announce the loaded scene.
    }

    public void attach_sound_assets()
    {
    }
}
