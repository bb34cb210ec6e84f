/// <summary>
/// A small scripted help scene for the first visit of a screen: the star appears with a text, walks to its place and
/// shows a second text; a tap, or the return to the board, ends it.
/// </summary>
public class HelpPopUp : Component
{
    public float m_inital_delay = 1;
    public float m_time_till_walk = 2;
    public float m_walk_time = 1;
    public SceneObject? m_first_text_object;
    public SceneObject? m_second_text_object;
    public SceneObject? m_star_final_destination;

    /// <summary>Animation 0 plays as it appears, 1 while it walks and 2 once it is there.</summary>
    public KitSprite? m_star_sprite;

    public UIButton? m_dismiss_button;

    private bool m_subscribed;

    /// <summary>Called on a fresh copy by the screen that shows it.</summary>
    public void init()
    {
        EngineHelper.set_renderer_recursively(m_star_sprite?.Object, false);
        EngineHelper.set_renderer_recursively(m_first_text_object, false);
        EngineHelper.set_renderer_recursively(m_second_text_object, false);
        if (GameUIManager.get_instance() is { } interface_manager)
        {
            interface_manager.register_panel_change_delegate(destroy_help_popup, GameUIManager.PanelChange.PANEL_MAIN);
            m_subscribed = true;
        }

        if (m_star_sprite is not null)
            StartRoutine(wait_then_move(), nameof(wait_then_move));
    }

    public void destroy_help_popup()
    {
        if (!Object.Exists() || !Object.IsActive)
            return;
        if (m_subscribed)
            GameUIManager.get_instance()?.unregister_panel_change_delegate(destroy_help_popup, GameUIManager.PanelChange.PANEL_MAIN);
        m_subscribed = false;
        Object.Destroy();
    }

    public void button_delegate(PointerInfo ptr)
    {
        if (ptr.Event == PointerEvent.Tap)
            destroy_help_popup();
    }

    public IEnumerator<Wait?> wait_then_move()
    {
        KitSprite star = m_star_sprite!;
        yield return Wait.Seconds(m_inital_delay);
        EngineHelper.set_renderer_recursively(star.Object, true);
        EngineHelper.set_renderer_recursively(m_first_text_object, true);
        star.Play(0);

        yield return Wait.Seconds(m_time_till_walk);
        EngineHelper.set_renderer_recursively(m_first_text_object, false);
        star.Play(1);

        Vector3 from = star.Object.Position;
        Vector3 to = m_star_final_destination?.Position ?? from;
        float t = 0;
        while (t < 1)
        {
            star.Object.Position = Vector3.Lerp(from, to, Math.Clamp(t, 0, 1));
            yield return Wait.EndOfFrame;
            t += Time.Delta / MathF.Max(m_walk_time, 1e-4f);
        }

        star.Object.Position = to;
        star.Play(2);
        EngineHelper.set_renderer_recursively(m_second_text_object, true);
        m_dismiss_button?.SetListener(button_delegate);
    }

    protected override void OnDestroy()
    {
        if (m_subscribed)
            GameUIManager.get_instance()?.unregister_panel_change_delegate(destroy_help_popup, GameUIManager.PanelChange.PANEL_MAIN);
    }
}
