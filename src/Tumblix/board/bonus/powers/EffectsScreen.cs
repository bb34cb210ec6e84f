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

    public void init(BonusManagerTumblix? bonus_manager, Player? player, GameUIManager? game_ui_manager) =>
        throw new NotImplementedException();

    public void update_button_states() => throw new NotImplementedException();

    /// <summary>The premium-currency callback form; the change itself is not needed.</summary>
    public void update_button_states(int changed_amount) => update_button_states();
}
