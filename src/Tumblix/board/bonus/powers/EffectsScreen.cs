/// <summary>The shop's page of powers: two power buttons to a page of a paged list.</summary>
public class EffectsScreen : Component
{
    /// <summary>One page of the list.</summary>
    public ScrollPage? m_page_prefab;

    public EffectButton? m_button_prefab;

    /// <summary>Fills the lower slot of a last page that holds one power.</summary>
    public SceneObject? m_coming_soon_prefab;

    public ScrollList? m_scroll_list;

    /// <summary>The scene's own list, replaced by the bonus manager's powers.</summary>
    public BonusItem[] m_effects = [];

    /// <summary>How far a slot sits above or below the page's centre.</summary>
    public float m_component_spacing = 6.2f;

    [NotCopied]
    public BonusManagerTumblix? m_bonus_manager;

    [NotCopied]
    public EffectButton?[] m_effect_buttons = [];

    /// <summary>Builds the pages, then follows the shop panel and every change of the premium currency.</summary>
    public void init(BonusManagerTumblix? bonus_manager, Player? player, GameUIManager? game_ui_manager)
    {
        if (m_scroll_list is null)
        {
            OVLogger.log_error("m_scroll_list is null");
            return;
        }

        m_bonus_manager = bonus_manager;
        if (bonus_manager is not null)
            m_effects = [.. bonus_manager.m_power_bonuses];
        Object.SetActive(true);
        build_pages(player);

        game_ui_manager.OrNull()?.register_panel_change_delegate(update_button_states, GameUIManager.PanelChange.PANEL_SHOP);
        player.OrNull()?.register_premium_currency_changed_callback(update_button_states);
    }

    public void update_button_states()
    {
        foreach (EffectButton? button in m_effect_buttons)
            button.OrNull()?.update_button_state();
    }

    /// <summary>The premium-currency callback form; the change itself is not needed.</summary>
    public void update_button_states(int changed_amount) => update_button_states();

    /// <summary>Two powers to a page, one above the centre and one below; a last page with one power gets a coming-soon card.</summary>
    private void build_pages(Player? player)
    {
        int count = m_effects.Length;
        m_effect_buttons = new EffectButton?[count];
        for (int page_index = 0; page_index < (count + 1) / 2; page_index++)
        {
            if (m_page_prefab?.Instantiate(m_scroll_list!.Object) is not { } page)
                return;
            for (int slot = 0; slot < 2; slot++)
            {
                int index = page_index * 2 + slot;
                var place = new Vector3(0, slot == 0 ? m_component_spacing : -m_component_spacing, 0);
                if (index < count)
                {
                    if (m_button_prefab?.Instantiate(page.Object) is not { } button)
                        continue;
                    // Named after its power, so that scripts and metrics can tell the cards apart.
                    button.Object.Name = m_effects[index].Name + "Button";
                    button.Object.LocalPosition = place;
                    button.init(m_effects[index], m_bonus_manager, player);
                    m_effect_buttons[index] = button;
                }
                else if (m_coming_soon_prefab?.Instantiate(page.Object) is { } coming_soon)
                {
                    coming_soon.LocalPosition = place;
                }
            }

            m_scroll_list!.AddPage(page);
        }
    }
}
