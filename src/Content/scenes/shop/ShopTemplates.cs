using Currency = ShopItemBase.CurrencyType;

namespace Tumblix.Content;

/// <summary>
/// The cards of the shop's skin and backdrop pages: the card to buy an item, the card that selects it once owned, the
/// locks laid over a card, and the card that fills an empty slot. All share one size and one layout.
/// </summary>
internal static class ShopTemplates
{
    public const float CardWidth = 16.4f;
    public const float CardHeight = 10.6f;

    /// <summary>The price button's place on a card; locks and the select button sit there too.</summary>
    public static readonly Vector2 PricePlace = new(3.1f, -3.3f);

    private static readonly Vector2 s_tile_place = new(-4.9f, 0.6f);
    private const float TileSide = 5.4f;

    public static ScrollPage Page() => Template.New("ShopPage").Add<ScrollPage>();

    public static ShopScreenComponent Component() => Template.New("ShopEntry").Add<ShopScreenComponent>();

    public static ShopScreenComponent ComingSoon()
    {
        SceneObject card = Template.New("ComingSoon");
        card.Card(0, 0, CardWidth, CardHeight).Named("Card").Tinted(Color.White.WithAlpha(0.8f));
        card.Picture("collections/coming_soon", 0, 1.4f, 4).Named("Badge");
        card.Label("More coming soon", TextStyle.Caption, 1.0f, 0, -2.6f, CardWidth - 2).Named("Title");
        return card.Add<ShopScreenComponent>();
    }

    /// <summary>The card that buys an item: its picture, name, description and price, under a lock while it has one.</summary>
    public static ShopItemUnlockable Item(ShopTable.ItemRow row, string kind)
    {
        SceneObject card = Template.New(Compact(row.Name) + kind);
        ShopItemUnlockable item = row switch
        {
            { LockSet: int set } => new ShopItemCollectionSet { m_collection_set_id = set, m_trade_in_level_item_unlocks = 1 },
            { LockPuzzle: int puzzle } => new ShopItemPuzzleLock { m_puzzle_id = puzzle },
            _ => new ShopItemUnlockable(),
        };

        card.Card(0, 0, CardWidth, CardHeight).Named("Card");
        card.Touchable(new UIButton(), CardWidth, CardHeight);
        item.m_icon_prefab = IconTile(card, row.Art, Palette.Sky, IconName(kind));
        item.m_product_name = row.Name;
        item.m_item_description = row.Description;
        item.m_currency_cost = row.Cost;
        item.m_currency_type = row.Currency;
        item.m_level_item_unlocks = row.Level;
        // Over the price button, where the player looks first.
        item.m_lock_item_displacement = PricePlace.Y;
        item.m_lock_item_depth = -0.6f;

        card.Label(row.Name, TextStyle.Ink, 1.0f, -1.7f, 3.5f, 9.1f, TextAlign.Left).Named("Name");
        item.m_description_text_mesh = card.Paragraph("", TextStyle.Body, 0.68f, -1.7f, 0.9f, 9.3f, 2.8f, TextAlign.Left).Named("Description");

        KitSprite price = card.Picture("ui/button_disabled", PricePlace.X, PricePlace.Y, 6.6f, 2.3f).Named("PriceButton")
            .Animated(Animation.Once("ui/button_confirm"));
        price.Object.Picture(CurrencyIcon(row.Currency), -1.7f, Buttons.FaceLift, 1.45f).Named("CurrencyIcon");
        item.m_cost_text_mesh = price.Object.Label("0", TextStyle.White, 1.05f, 0.7f, Buttons.FaceLift, 3.4f).Named("Cost");
        item.m_purchase_button = price;
        return card.Add(item);
    }

    /// <summary>The card of an owned item: tapping it makes the item the current one.</summary>
    public static UnlockedShopItemTumblix Owned(ShopTable.ItemRow row, UnlockedShopItem.UnlockTypes type, string kind)
    {
        SceneObject card = Template.New(Compact(row.Name) + kind + "Owned");
        card.Card(0, 0, CardWidth, CardHeight).Named("Card");
        IconTile(card, row.Art, Palette.Mint, IconName(kind));
        card.Label(row.Name, TextStyle.Ink, 1.0f, -1.7f, 3.5f, 9.1f, TextAlign.Left).Named("Name");
        card.Label("Yours to use", TextStyle.Caption, 0.7f, -1.7f, 1.9f, 9.1f, TextAlign.Left).Named("Owned");

        KitSprite select = card.Picture(Buttons.ArtOf(ButtonSkin.Neutral), PricePlace.X, PricePlace.Y, 6.6f, 2.3f).Named("SelectButton")
            .Animated(Animation.Once(Buttons.ArtOf(ButtonSkin.Neutral)), Animation.Loop(Buttons.ArtOf(ButtonSkin.Confirm)));
        TextRenderer text = select.Object.Label("Select", TextStyle.White, 1.0f, 0, Buttons.FaceLift, 5.6f).Named("SelectText");
        SceneObject tick = card.Picture("icons/tick", s_tile_place.X + 2.2f, s_tile_place.Y - 2.2f, 1.8f).Named("CurrentTick").AtZ(-0.3f).Object;

        var toggle = new UnlockedShopItemTumblix
        {
            m_unlock_type = type,
            m_shop_item_id = row.Id,
            m_unlock_index = row.Index,
            m_default_item_in_set = row.Default,
            m_equip_togglable_sprites = [select],
            m_equip_checkbox_text_mesh = text,
            States = [new ToggleState(UnlockedShopItem.STATE_ON, tick), new ToggleState(UnlockedShopItem.STATE_OFF)],
            ClickSound = Buttons.Click,
        };
        toggle.SetState(1);
        card.Add(new TouchArea { Size = new Vector2(CardWidth, CardHeight) });
        return card.Add(toggle);
    }

    /// <summary>A band over the price: a padlock and the level that opens the item.</summary>
    public static SceneObject LevelLock() => Lock("LevelLock", "icons/lock", "Level 1");

    /// <summary>A band over the price: the item opens with a prize set's trade-in.</summary>
    public static SceneObject PrizeLock() => Lock("PrizeLock", "icons/prize", "Trade in a set");

    /// <summary>A band over the price: the item opens with a finished puzzle.</summary>
    public static SceneObject PuzzleLock() => Lock("PuzzleLock", "icons/puzzle", "Finish a puzzle");

    public static string CurrencyIcon(Currency currency) => currency == Currency.PREMIUM_CURRENCY ? "icons/buck" : "icons/coin";

    private static SceneObject Lock(string name, string icon, string text)
    {
        SceneObject root = Template.New(name);
        SceneObject band = root.Child("Band", PricePlace.X, 0);
        band.Picture("ui/pill", 0, 0, 7.2f, 2.5f).Named("Ground");
        band.Picture(icon, -2.5f, 0, 1.6f).Named("Icon").AtZ(-0.1f);
        band.Label(text, TextStyle.White, 0.72f, 0.75f, 0, 4.6f).Named("LockText").AtZ(-0.1f);
        return root;
    }

    /// <summary>
    /// The unlock banner shows a copy of the icon, and analytics tell a ball skin's banner from a backdrop's by the
    /// copy's name.
    /// </summary>
    private static string IconName(string kind) => kind switch
    {
        "Skin" => "BallIcon",
        "Backdrop" => "BackgroundIcon",
        _ => "Icon",
    };

    private static KitSprite IconTile(SceneObject card, string art, Color ground, string name)
    {
        SceneObject tile = card.Tile(ground, s_tile_place.X, s_tile_place.Y, TileSide, TileSide).Named("IconTile").Object;
        KitSprite icon = tile.Picture(art, 0, 0, 4.2f, 4.2f).Named(name).AtZ(-0.1f);
        // A backdrop is a whole screen: its square middle stands for it.
        Vector2 size = icon.Sprite!.Size;
        if (size.Y > size.X * 1.2f)
            icon.Region = new Rect(0, 0.3f, 1, size.X / size.Y);
        return icon;
    }

    private static string Compact(string name) => name.Replace(" ", "", StringComparison.Ordinal);
}
