public partial class AchievementSystem
{
    // PENDING: pop-up, screen loading and page building come with the interface's surface.
    public void create_pop_up(string title)
    {
    }

    public bool show_trophy_in_menu() => true;

    public void load_achievement_panel_and_bring_in()
    {
    }

    public void load_achievement_panel()
    {
    }

    public void panel_scene_loaded(string scene_name)
    {
    }

    public void go_to_latest_achievement()
    {
    }

    public void go_to_latest_achievement_prefab() => go_to_latest_achievement();

    public void go_to_latest_achievement_and_open_panel_prefab() => load_achievement_panel_and_bring_in();

    private void build_screen()
    {
    }
}
