/// <summary>The prize panel: every collection set as one entry, three to a page.</summary>
public class PrizesScreen : Component
{
    public ScrollPage? m_page_prefab;
    public PrizesScreenComponent? m_component_prefab;
    public ScrollList? m_prize_screen_scroll_list;
    public float m_component_spacing = 6.2f;

    /// <summary>The sets in display order.</summary>
    public CollectionSet[] m_collection_sets = [];

    public PrizeTradeInScreen? m_prize_trade_in_screen;
    public PrizelineTradeInScreen? m_prizeline_trade_in_screen;
    public PrizeLineTradeInLockedScreen? m_prizeline_trade_in_locked_screen;
    public PrizesScreenComponent[] m_prize_components = [];

    public void open_prize_screen() => throw new NotImplementedException();

    /// <summary>Called every frame by the interface manager.</summary>
    public void update() => throw new NotImplementedException();

    public bool close_open_pop_ups(bool close_top_only) => throw new NotImplementedException();

    public void go_to_last_collected_prize_page() => throw new NotImplementedException();
}
