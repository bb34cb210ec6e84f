#pragma warning disable CS0067 // raised once the bodies are in
/// <summary>The pop-up that trades one complete set for the set's bonus, and flies the reward out.</summary>
public class PrizelineTradeInScreen : Component
{
    public TextRenderer? m_description_text_mesh;
    public UIButton? m_trade_in_button;
    public SceneObject[] m_prize_icon_locations = [];
    public SceneObject? m_trade_in_icon_location;

    /// <summary>Put over the icon of a prize not held.</summary>
    public SceneObject? m_missing_prize_marker;

    public string m_can_trade_in_message = "do you wish to\ntrade in prizeline\nset for:";
    public string m_cannot_trade_in_message = "You don't have 1\nof each prize to\ntrade set for";
    public float m_reward_icon_scale = 0.75f;
    public Material? m_tradable_text_material;
    public Material? m_untradable_text_material;
    public CollectionSet? m_collection_set;
    public bool m_screen_active;
    public KitSprite? m_reward_icon;
    public SceneObject?[] m_prize_icons = [];

    /// <summary>Object name of the last reward icon flown out during this visit of the prize panel.</summary>
    public string m_last_given_reward = "";

    public event PrizelineTradedDelegate? m_prize_line_traded;

    public delegate void PrizelineTradedDelegate(int identifier);

    public void init() => throw new NotImplementedException();

    public void show_screen(CollectionSet? collection_set, SceneObject?[]? prize_icons, KitSprite? prizeline_icon) =>
        throw new NotImplementedException();

    public void check_for_missing_prizes(CollectionSet collection_set) => throw new NotImplementedException();

    public void trade_in() => throw new NotImplementedException();

    public void dismiss_screen() => throw new NotImplementedException();

    public void clear_last_reward_given() => m_last_given_reward = "";

    public void register_prizeline_traded_delegate(PrizelineTradedDelegate cb) => m_prize_line_traded += cb;

    public void unregister_prizeline_traded_delegate(PrizelineTradedDelegate cb) => m_prize_line_traded -= cb;

    public bool is_screen_active() => m_screen_active;
}
