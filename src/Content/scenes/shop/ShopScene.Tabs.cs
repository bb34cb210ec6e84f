/*
 * Fills the shop's tabs for ball packs, unlockable items and the store. Each builder gets its
 * tab's object and adds cards and buttons with the components that run them. What the shop itself
 * needs is stored in the ShopScreen, except for BuildUnlockables, which returns its panel for the
 * caller to add. BallPack and StoreCard make single cards, and HelpBubble makes the speech bubble
 * that the ball tab puts on the page.
 */
using System.Globalization;
using Currency = ShopItemBase.CurrencyType;

namespace Tumblix.Content;

/// <summary>The contents of the tabs, laid out on the space under the header, at full size.</summary>
public static partial class ShopScene
{
    private const float ListY = -0.4f;
    private const float ListHeight = 24;
    /// <summary>
    /// Shared by the page dots and both arrows, which keeps them on one line.
    /// </summary>
    private const float DotsY = -12.55f;

    /// <summary>Four coin-priced packs of balls, a free-balls video and a word of help.</summary>
    private static void BuildBallPacks(ShopScreen shop, SceneObject page, SceneObject tab)
    {
        // The list is created empty here because the loop below adds to it; the shop and the tab
        // hold the same object.
        var hookups = tab.Add(new ShopButtonHookups { m_buy_consumable_buttons = [] });
        shop.m_shop_button_hookups = hookups;
        for (int i = 0; i < ShopTable.BallPacks.Length; i++)
        {
            ShopTable.PackRow row = ShopTable.BallPacks[i];
            // Even indexes go left and odd ones right, the first two above and the rest below: 0
            // is (-4.15, 5.9), 1 is (4.15, 5.9), 2 is (-4.15, -4.3) and 3 is (4.15, -4.3). A fifth
            // pack would land exactly on the third.
            ShopItemWithDelegate pack = BallPack(tab, row, (i % 2 == 0 ? -1 : 1) * 4.15f, i < 2 ? 5.9f : -4.3f);
            // The pair is keyed by the number of balls, so two packs with the same number could
            // not be told apart by it.
            hookups.m_buy_consumable_buttons.Add(new ShopButtonHookups.ValueButtonPair { m_value = row.Balls, m_shop_item = pack });
        }

        // Analytics know the shop's video button by this name.
        var free = new FreeConsumablesButton();
        // The component is made before the button because its method is the button's action, and
        // it is attached to the button's object afterwards.
        UIButton button = tab.Button("FREEConsumables", "Free balls", ButtonSkin.Reward, 1.3f, -11.1f, 11.2f, 2.3f, free.show_free_consumables);
        // The caption moves right and is limited to a width of 8 to leave room for the video icon
        // at x = -3.9.
        button.Caption().Object.LocalPosition = new Vector3(0.9f, Buttons.FaceLift, 0);
        button.Caption().Box = new Vector2(8, 0);
        button.Object.Picture("icons/video", -3.9f, Buttons.FaceLift, 1.5f).Named("VideoIcon");
        button.Object.Add(free);

        UIButton help = tab.IconButton("BallHelpButton", "icons/help", ButtonSkin.Neutral, -7.1f, -11.1f, 2.2f);
        // The bubble hangs on the page and not on the tab, so it escapes the tabs' smaller scale
        // and does not fade or slide with the panel.
        help.Object.Add(new ShopHelp
        {
            m_text_box = HelpBubble(page),
            m_help_text = "Packs bought here may fill your launcher past its limit.",
            m_time_to_live = 3,
            m_offset = new Vector3(4.6f, 3.2f, -1),
        });
    }

    private static ShopItemWithDelegate BallPack(SceneObject tab, ShopTable.PackRow row, float x, float y)
    {
        const float Width = 8.0f;
        const float Height = 9.4f;
        // The invariant culture keeps the text, and the object name built from it, the same in
        // every locale: 50 balls give "TumblixBalls50".
        string count = row.Balls.ToString(CultureInfo.InvariantCulture);
        SceneObject card = tab.Child("TumblixBalls" + count, x, y);
        card.Card(0, 0, Width, Height).Named("Card");
        card.Touchable(new UIButton(), Width, Height);
        KitSprite art = card.Picture(row.Art, 0, 1.55f, 4.8f).Named("Icon").AtZ(-0.1f);
        card.Label(count + " Balls", TextStyle.Ink, 1.0f, 0, -1.45f, Width - 1).Named("Name");

        // The sprite starts with the disabled art and carries the confirm art as an animation, so
        // one object has both looks. The item gets it as its purchase button.
        KitSprite price = card.Picture("ui/button_disabled", 0, -3.3f, 6.0f, 2.1f).Named("PriceButton")
            .Animated(Animation.Once("ui/button_confirm"));
        price.Object.Picture("icons/coin", -1.5f, Buttons.FaceLift, 1.3f).Named("CurrencyIcon");
        TextRenderer cost = price.Object.Label("0", TextStyle.White, 1.0f, 0.6f, Buttons.FaceLift, 3).Named("Cost");
        return card.Add(new ShopItemWithDelegate
        {
            m_product_name = row.ProductName,
            m_icon_prefab = art,
            m_currency_cost = row.Coins,
            m_currency_type = Currency.CURRENCY,
            m_cost_text_mesh = cost,
            m_purchase_button = price,
            m_item_description = [],
        });
    }

    /// <summary>A tab of skins or backdrops, built into pages of two when the shop starts.</summary>
    private static ShopScreenPanel BuildUnlockables(SceneObject tab, ShopTable.ItemRow[] table, string kind, string list_name)
    {
        // The type is derived from the table, so a caller cannot pass a table and a type that
        // disagree.
        UnlockedShopItem.UnlockTypes type = ShopTable.TypeOf(table);
        ScrollList list = tab.PagedList(list_name, ListY, ListHeight, DotsY);
        // The arrows component is added first and its buttons are filled in after, with names made
        // from the kind, such as "SkinLeftArrow".
        var arrows = list.Object.Add(new ScrollListArrows { m_scroll_list = list, m_button_sound = Buttons.Click });
        arrows.m_left_arrow = tab.IconButton(kind + "LeftArrow", "icons/back", ButtonSkin.Neutral, -7.4f, DotsY, 1.7f);
        arrows.m_right_arrow = tab.IconButton(kind + "RightArrow", "icons/forward", ButtonSkin.Neutral, 7.4f, DotsY, 1.7f);
        // Each table row gives one panel item, and both its halves, the shop entry and the owned
        // one, are made from that same row. The list is filled here at once, in table order.
        return tab.Add(new ShopScreenPanel
        {
            m_page_prefab = ShopTemplates.Page(),
            m_shop_component_prefab = ShopTemplates.Component(),
            m_coming_soon_prefab = ShopTemplates.ComingSoon(),
            m_shop_screen_scroll_list = list,
            m_shop_panel_items =
            [
                .. table.Select(row => new ShopScreenPanel.ShopPanelItem
                {
                    shop_item_base = ShopTemplates.Item(row, kind),
                    unlocked_shop_item = ShopTemplates.Owned(row, type, kind),
                }),
            ],
        });
    }

    /// <summary>The seven real-money offers: balls on the left, bucks on the right, and a word on what a purchase also does.</summary>
    private static void BuildStore(ShopScreen shop, SceneObject tab)
    {
        // The rows are 5.6 apart and the cards 5.0 high, which leaves a gap of 0.6. There are four
        // places to a column, so a fifth offer of one kind would run past the end of the array and
        // throw.
        float[] rows = [8.4f, 2.8f, -2.8f, -8.4f];
        int balls = 0;
        int bucks = 0;
        foreach (OffersResource.Offer offer in OffersResource.All)
        {
            // The match is by exact case, and any offer whose name lacks the balls text is treated
            // as bucks.
            bool is_balls = offer.Name.Contains(InAppProductsInfo.BALLS, StringComparison.Ordinal);
            // Each kind has its own counter, so the order in which the two are mixed does not
            // matter. The value is taken before it is raised: the third balls offer gets row 2,
            // and with it the art "shop/balls_3".
            int row = is_balls ? balls++ : bucks++;
            string art = "shop/" + (is_balls ? "balls_" : "bucks_") + (row + 1).ToString(CultureInfo.InvariantCulture);
            StoreCard(tab, offer, art, is_balls ? -4.2f : 4.2f, rows[row]);
        }

        // Takes the fourth place of the right column, so there is room for three bucks offers; a
        // fourth would share this spot.
        SceneObject note = tab.Tile(Palette.Lilac, 4.2f, rows[3], 8.0f, 5.0f).Named("RemovesAdsNote").Object;
        note.Picture("icons/thumbs_up", 0, 1.2f, 1.8f).AtZ(-0.1f);
        note.Paragraph("Any purchase also turns the ads off.", TextStyle.Body, 0.62f, 0, -1.0f, 7.0f, 2).AtZ(-0.1f);
        shop.m_iap_removes_ads_text_object = note;

        SceneObject status = tab.Child("StoreStatus", 0, -11.7f);
        // Starts with the shop icon and has two animations: an endless clock of two pictures at 4
        // a second, so half a second a round, and a single close icon.
        shop.m_loading_sprite = status.Picture("icons/shop", -7.0f, 0, 1.5f).Named("LoadingIcon").Animated(
            new SpriteAnimation(Art.Get("icons/clock"), Art.Get("icons/clock_face")) { FramesPerSecond = 4, LoopCount = SpriteAnimation.Endless },
            Animation.Once("icons/close"));
        status.Label("Simulated store: no real money is ever charged.", TextStyle.Light, 0.62f, 1.0f, 0, 12.4f).Named("StoreNote");
    }

    /// <summary>
    /// One offer name serves three uses. "Tumblix 100 Balls" would be shown as "100 Balls" and give
    /// an object named "Tumblix100Balls", while the item keeps the full name.
    /// </summary>
    private static void StoreCard(SceneObject tab, OffersResource.Offer offer, string art, float x, float y)
    {
        const float Width = 8.0f;
        const float Height = 5.0f;
        string goods = offer.Name.Replace("Tumblix ", "", StringComparison.Ordinal);
        SceneObject card = tab.Child(offer.Name.Replace(" ", "", StringComparison.Ordinal), x, y);
        card.Card(0, 0, Width, Height).Named("Card");
        card.Touchable(new UIButton(), Width, Height);
        KitSprite icon = card.Picture(art, -2.4f, 0, 3.2f).Named("Icon").AtZ(-0.1f);
        card.Label(goods, TextStyle.Ink, 0.78f, 1.35f, 1.05f, 4.6f).Named("Name");
        // The price is shown as the offer's ready text, unlike the ball packs, whose item is given
        // a number and a text to write it in.
        SceneObject price = card.Picture(Buttons.ArtOf(ButtonSkin.Confirm), 1.35f, -1.0f, 4.4f, 1.8f).Named("PriceButton").Object;
        price.Label(offer.PriceText, TextStyle.White, 0.8f, 0, Buttons.FaceLift, 3.8f).Named("Price");
        // Both names must stay unshortened; the label's text and the object's name no longer equal
        // the offer's name.
        card.Add(new ShopItemIAP { m_offer_name = offer.Name, m_product_name = offer.Name, m_icon_prefab = icon });
    }

    /// <summary>The bubble of a help button: it waits hidden until the button is tapped.</summary>
    private static SceneObject HelpBubble(SceneObject page)
    {
        // Built without words, since they are kept in the ShopHelp that uses the bubble. The z of
        // -2.5 brings it in front of the page's contents.
        SceneObject bubble = page.Child("HelpBubble", 0, 0, -2.5f);
        bubble.Picture("ui/speech", 0, 0, 10.4f, 3.4f).Named("Bubble");
        bubble.Paragraph("", TextStyle.Body, 0.66f, 0, 0.1f, 9.2f, 2.6f).Named("HelpText").AtZ(-0.1f);
        bubble.Add<ForceDeactivate>();
        return bubble;
    }
}
