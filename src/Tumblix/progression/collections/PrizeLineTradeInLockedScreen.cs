/// <summary>Tells the player which puzzle unlocks a locked set; the shop shows it for its puzzle-locked items too.</summary>
public class PrizeLineTradeInLockedScreen : Component
{
    public SceneObject? m_scene_parent;
    public TextRenderer? m_scene_text;
    public KitSprite? m_scene_icon;
    public bool m_screen_active;

    public void init() => dismiss_screen();

    public void show_screen(Puzzle? puzzle)
    {
        if (m_screen_active)
            return;
        m_screen_active = true;
        Object.SetActive(true);
        if (puzzle is null)
            return;
        m_scene_icon.OrNull()?.Object.Destroy();
        m_scene_icon = null;
        if (m_scene_parent.Exists() && puzzle.get_scene_icon() is { } icon)
        {
            m_scene_icon = icon.Instantiate(m_scene_parent);
            m_scene_icon.Object.LocalPosition = Vector3.Zero;
            m_scene_icon.Object.LocalScale = Vector3.One;
        }

        if (m_scene_text.Exists())
            m_scene_text.Text = puzzle.get_scene_number_text();
    }

    public void dismiss_screen()
    {
        m_scene_icon.OrNull()?.Object.Destroy();
        m_scene_icon = null;
        m_screen_active = false;
        Object.SetActive(false);
    }

    public bool is_screen_active() => m_screen_active;
}
