/// <summary>One entry of the prize panel: a set's title, rank, four prizes with their counts, reward and trade button.</summary>
public class PrizesScreenComponent : Component
{
    /// <summary>None for a filler entry.</summary>
    public CollectionSet? m_collection_set;

    public TextRenderer? m_prizeline_title_text_mesh;
    public TextRenderer? m_prizeline_rank_text_mesh;
    public TextRenderer? m_prizeline_number_level_text_mesh;
    public float m_prize_scaling = 0.95f;
    public PrizeUIDescription[] m_prize_text_meshes = [];
    public string m_text_mesh_prefix = "";
    public SceneObject? m_reward_position;
    public TradeButtonDescription m_trade_button_description = new();
    public Material? m_faded_out_font_material;
    public KitSprite? m_locked_prize_icon;
    public KitSprite? m_coming_soon_icon;
    public List<KitSprite> m_locked_prize_icons = [];
    public PrizeTradeInScreen? m_prize_trade_in_screen;
    public PrizelineTradeInScreen? m_prizeline_trade_in_screen;
    public PrizeLineTradeInLockedScreen? m_prizeline_trade_in_locked_screen;
    public KitSprite? m_reward_icon;
    public SceneObject? m_rank_number_object;
    public bool m_trade_button_pressed;

    public void init(
        PrizeTradeInScreen? prize_trade_in_screen,
        PrizelineTradeInScreen? prizeline_trade_in_screen,
        PrizeLineTradeInLockedScreen? prizeline_trade_in_locked_screen,
        CollectionSet? collection_set) => throw new NotImplementedException();

    public void update() => throw new NotImplementedException();

    public void trade_in_individual_prize(PointerInfo ptr) => throw new NotImplementedException();

    public void trade_in_prizeline(PointerInfo ptr) => throw new NotImplementedException();

    public void activate_trade_in_effects(int identifier) => throw new NotImplementedException();

    public bool is_screen_open() => throw new NotImplementedException();

    /// <summary>One prize slot of an entry.</summary>
    public sealed class PrizeUIDescription
    {
        public CollectionSetManager.RarityTypes m_prize_rarity;
        public UIButton? m_button_parent;
        public KitSprite? m_number_tab;
        public TextRenderer? m_text_mesh;

        /// <summary>The prize icon copy, filled at initialisation.</summary>
        public SceneObject? m_item_icon;
    }

    /// <summary>The trade button of an entry.</summary>
    public sealed class TradeButtonDescription
    {
        public UIButton? m_trade_button;
        public KitSprite? m_arrow;
        public KitSprite? m_trade_image;
        public TextRenderer? m_trade_text;
        public Material? m_original_text_material;
    }
}
