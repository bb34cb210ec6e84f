/// <summary>Tells the player which puzzle unlocks a locked set; the shop shows it for its puzzle-locked items too.</summary>
public class PrizeLineTradeInLockedScreen : Component
{
    public SceneObject? m_scene_parent;
    public TextRenderer? m_scene_text;
    public KitSprite? m_scene_icon;
    public bool m_screen_active;

    public void show_screen(Puzzle? puzzle) => throw new NotImplementedException();

    public void dismiss_screen() => throw new NotImplementedException();

    public bool is_screen_active() => m_screen_active;
}
