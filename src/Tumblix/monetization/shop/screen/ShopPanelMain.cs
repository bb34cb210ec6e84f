/// <summary>The root of the shop's scene: hooks the shop panel into the game interface and shows the player's balances.</summary>
public class ShopPanelMain : Component
{
    private static ShopPanelMain? s_instance;

    /// <summary>The powers page, filled by the bonus manager's powers.</summary>
    public EffectsScreen? m_effects_screen_instance;

    public ScrollList? m_shop_scroll_list;
    public Panel? m_shop_panel;
    public TextRenderer? m_coin_text;
    public TextRenderer? m_ball_text;
    public TextRenderer? m_bucks_text;

    public EffectsScreen? EffectsScreenInstance => m_effects_screen_instance.OrNull();

    public static ShopPanelMain? get_instance() => s_instance.OrNull();

    protected override void Awake()
    {
        if (s_instance.Exists())
        {
            OVLogger.log_error("More than one Shop Panel in scene", this);
            return;
        }

        s_instance = this;
        GameUIManagerTumblix? game_ui = GameUIManagerTumblix.get_instance_tumblix();
        if (game_ui is not null && m_shop_panel.Exists())
        {
            game_ui.AddPanel(m_shop_panel);
            foreach (PanelButton button in m_shop_panel.Object.GetAllInChildren<PanelButton>(includeInactive: true))
                button.Manager ??= game_ui;
            attach_sound_assets();
        }

        if (game_ui is not null && Player.get_instance() is { } player)
        {
            // Hooked up by kind as well, so that the shop's counters pulse with the board's when a value changes.
            game_ui.add_ui_text_mesh_hookup(m_coin_text, "", "", GameUIManager.TextMeshType.CURRENCY_COUNT);
            game_ui.add_ui_text_mesh_hookup(m_ball_text, "", "", GameUIManager.TextMeshType.CONSUMABLE_COUNT);
            game_ui.add_ui_text_mesh_hookup(m_bucks_text, "", "", GameUIManager.TextMeshType.PREMIUM_CURRENCY_COUNT);
            game_ui.add_ui_text_mesh(m_coin_text, "", "", player.get_current_bonus_currency);
            game_ui.add_ui_text_mesh(m_ball_text, "", "", player.get_current_consumable_count);
            game_ui.add_ui_text_mesh(m_bucks_text, "", "", player.get_current_premium_currency);
        }

        game_ui?.invoke_panel_scene_loaded(GameUIManagerTumblix.SHOP_PANEL_SCENE);
    }

    /// <summary>
    /// Sets the shop up when the interface has not done so on hearing that the scene loaded; the order is the
    /// interface's own: pop-ups, the owned items of scene 0, then the shop.
    /// </summary>
    protected override void Start()
    {
        if (s_instance != this)
            return;
        GameUIManagerTumblix? game_ui = GameUIManagerTumblix.get_instance_tumblix();
        m_effects_screen_instance.OrNull()?.init(BonusManagerBase.get_instance() as BonusManagerTumblix, Player.get_instance(), game_ui);
        if (ShopScreen.get_instance() is not { } shop || shop.is_initialised())
            return;
        shop.attach_popups();
        shop.load_instance_data(0, false);
        shop.init(game_ui, LevelManager.get_instance());
    }

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
    }

    /// <summary>Every click of the shop plays through the sound manager's shared sources, so the sound switch mutes them.</summary>
    public void attach_sound_assets()
    {
        if (s_instance != this || !m_shop_panel.Exists() || SoundManagerTumblix.get_instance() is not { } sounds)
            return;
        foreach (UIButton button in m_shop_panel.Object.GetAllInChildren<UIButton>(includeInactive: true))
        {
            if (button.ClickSound is not null)
                button.ClickSound = sounds.get_audio_source_from_prefab(button.ClickSound);
        }

        foreach (ScrollListArrows arrows in m_shop_panel.Object.GetAllInChildren<ScrollListArrows>(includeInactive: true))
        {
            if (arrows.m_button_sound is not null)
                arrows.m_button_sound = sounds.get_audio_source_from_prefab(arrows.m_button_sound);
        }
    }
}
