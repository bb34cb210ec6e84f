namespace Tumblix.Content;

/// <summary>
/// The shop, a scene of its own that the game loads the first time the player opens it: a page with the player's
/// balances, five tabs (ball packs, ball skins, backdrops, powers and the real-money store) and the shop's pop-ups.
/// </summary>
public static partial class ShopScene
{
    public const string Name = GameUIManagerTumblix.SHOP_PANEL_SCENE;

    /// <summary>The tabs' pages are laid out on the whole space under the header and shown a little smaller, under the tabs.</summary>
    private const float ContentScale = 0.84f;

    private const float ContentY = -1.7f;
    private const float BalanceY = 11.6f;
    private const float TabY = 9.45f;

    private static readonly Tab[] s_tabs =
    [
        new("Ball_Panel", "Ball Packs", "Balls", "icons/ball"),
        new("Skins_Panel", "Ball Skins", "Skins", "balls/kitten"),
        new("Backdrops_Panel", "Backdrops", "Scenes", "icons/app"),
        new("Powers_Panel", "Powers", "Powers", "powers/fire_power") { ObjectName = "Tab_07Effects" },
        new(ShopScreen.IAP_PANEL, ShopScreen.IAP_STORE_TITLE, "Store", "icons/buck"),
    ];

    public static void Register() => Scenes.Register(Name, Build);

    public static void Build(SceneObject root)
    {
        SceneObject holder = root.Child("ShopScene").OnLayer(Layers.Interface);
        Page page = holder.Page(GameUIManagerTumblix.SHOP_PANEL_NAME, "Shop");
        var main = holder.Add(new ShopPanelMain { m_shop_panel = page.Panel });
        var shop = page.Root.Add(new ShopScreen
        {
            m_shop_title_text_mesh = page.Title,
            m_return_button = page.Back,
            m_level_lock_icon_prefab = ShopTemplates.LevelLock(),
            m_prize_lock_icon_prefab = ShopTemplates.PrizeLock(),
            m_puzzle_lock_icon_prefab = ShopTemplates.PuzzleLock(),
            m_purchase_cancelled_popup_sound = page.Root.Child("CancelledSound").Add(new AudioSource { Clip = Sounds.Denied }),
        });
        page.Title.Box = new Vector2(11, 0);

        BuildBalances(main, page.Root);

        SceneObject content = page.Root.Child("TabPages", 0, ContentY).Scaled(ContentScale);
        var tabs = content.Add(new PanelManager());
        foreach (Tab tab in s_tabs)
        {
            Panel panel = content.Child(tab.PanelName).Add(new Panel { Fades = true, SlideOffset = new Vector2(2, 0) });
            tabs.Panels.Add(panel);
            shop.m_shop_tab_buttons.Add(TabButton(page.Root, tab, tabs, shop.m_shop_tab_buttons.Count));
            shop.m_shop_panel_names.Add(tab.Title);
        }

        tabs.InitialPanel = tabs.Panels[0];

        BuildBallPacks(shop, page.Root, tabs.Panels[0].Object);
        shop.m_shop_panels.Add(BuildUnlockables(tabs.Panels[1].Object, ShopTable.Skins, "Skin", "SkinsList"));
        shop.m_shop_panels.Add(BuildUnlockables(tabs.Panels[2].Object, ShopTable.Backdrops, "Backdrop", "BackdropsList"));
        main.m_effects_screen_instance = PowersPage.Build(tabs.Panels[3].Object);
        BuildStore(shop, tabs.Panels[4].Object);

        BuildPopUps(shop, page.Root);
    }

    private static void BuildBalances(ShopPanelMain main, SceneObject page)
    {
        main.m_coin_text = Balance(page, "CoinBalance", "icons/coin", -5.7f);
        main.m_ball_text = Balance(page, "BallBalance", "icons/ball", 0);
        main.m_bucks_text = Balance(page, "BucksBalance", "icons/buck", 5.7f);
    }

    private static TextRenderer Balance(SceneObject page, string name, string icon, float x)
    {
        SceneObject pill = page.Pill(x, BalanceY, 5.2f, 1.45f).Named(name).Object;
        pill.Picture(icon, -1.85f, 0, 1.25f).Named("Icon");
        return pill.Label("0", TextStyle.White, 0.8f, 0.55f, 0, 3.3f).Named("Amount");
    }

    /// <summary>A tab: its picture over its short name. The current tab is disabled, and shows pink.</summary>
    private static PanelButton TabButton(SceneObject page, Tab tab, PanelManager tabs, int index)
    {
        const float Width = 3.3f;
        const float Height = 2.6f;
        float x = (index - 2) * 3.5f;
        KitSprite face = page.Picture(Buttons.ArtOf(ButtonSkin.Neutral), x, TabY, Width, Height).Named(tab.ObjectName ?? tab.Caption + "Tab");
        face.Object.Picture(tab.Icon, 0, 0.4f, 1.45f).Named("Icon").AtZ(-0.05f);
        face.Object.Label(tab.Caption, TextStyle.White, 0.5f, 0, -0.75f, Width - 0.4f).Named("Caption").AtZ(-0.05f);
        var button = new PanelButton
        {
            Manager = tabs,
            PanelName = tab.PanelName,
            DisabledMaterial = new Material { Sprite = Art.Get(Buttons.ArtOf(ButtonSkin.Highlight)) },
        };
        return face.AsButton(button);
    }

    /// <param name="PanelName">No tab's panel name may contain another's: the shop finds tabs by a part of the name.</param>
    /// <param name="ObjectName">Analytics know a button by its object's name, so some tabs keep the name they are known by.</param>
    private sealed record Tab(string PanelName, string Title, string Caption, string Icon)
    {
        public string? ObjectName { get; init; }
    }
}
