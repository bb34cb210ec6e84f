/// <summary>Tells the player which puzzle unlocks a locked set; the shop shows it for its puzzle-locked items too.</summary>
public class PrizeLineTradeInLockedScreen : Component
{
    public SceneObject? m_scene_parent;
    public TextRenderer? m_scene_text;
    public KitSprite? m_scene_icon;
    public bool m_screen_active;

    /// <summary>Set by the shop, whose taps wait while this pop-up shows.</summary>
    public ShopScreen? m_shop_screen_ref;

    /// <summary>
    /// Stores the shop before closing, because dismiss_screen also clears the shop's flag through
    /// that reference.
    /// </summary>
    public void init(ShopScreen? shop_screen = null)
    {
        m_shop_screen_ref = shop_screen;
        dismiss_screen();
    }

    public void show_screen(Puzzle? puzzle)
    {
        // A second call while the pop-up is up is dropped, so another puzzle can be shown only
        // after dismiss_screen.
        if (m_screen_active)
            return;
        m_screen_active = true;
        Object.SetActive(true);
        if (m_shop_screen_ref.Exists())
            m_shop_screen_ref.m_displaying_pop_ups = true;
        // Without a puzzle the pop-up still opens and still holds back the shop; its text and icon
        // stay as they were.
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

    /// <summary>
    /// Also run on a pop-up that is already closed, as init does, so each step must cope with there
    /// being no icon and no shop.
    /// </summary>
    public void dismiss_screen()
    {
        if (m_shop_screen_ref.Exists())
            m_shop_screen_ref.m_displaying_pop_ups = false;
        m_scene_icon.OrNull()?.Object.Destroy();
        m_scene_icon = null;
        m_screen_active = false;
        Object.SetActive(false);
    }

    public bool is_screen_active() => m_screen_active;
}
