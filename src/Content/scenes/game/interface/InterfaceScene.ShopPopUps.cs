/*
 * Builds the three pop-ups that answer a tap on a shop item and stores them in the pop-up
 * container. Each builder makes a modal card, adds the matching screen component, gives it the
 * texts and icons it is to fill or switch, and binds the buttons to the component's own methods.
 * What is shown depends on the item, so prices and balances start as placeholders, and icons for
 * different cases are stacked at one spot. The shop screen itself is reached only when a button is
 * tapped, as it may not exist while these are built.
 */
using Currency = ShopItemBase.CurrencyType;
using IconList = ShopScreenPopUpBase.ShopScreenCurrencyIconDescription;
using Strings = ShopScreenPopUpItemLocked.ItemLockedStrings;

namespace Tumblix.Content;

/// <summary>
/// The shop's answers to a tap on an item: confirm, cannot afford, locked. They are the game scene's, so that the
/// container has them from its start; the shop takes them when its own scene arrives.
/// </summary>
internal static partial class InterfaceScene
{
    private static void BuildShopPopUps(PopUpContainer container, SceneObject modals)
    {
        container.m_shop_confirm_purchase = BuildConfirm(modals);
        container.m_shop_cannot_afford = BuildCannotAfford(modals);
        container.m_shop_item_locked = BuildItemLocked(modals);
    }

    private static ShopScreenPopUpConfirmPurchase BuildConfirm(SceneObject popups)
    {
        Modal modal = popups.Modal("ConfirmPurchase", "Buy this?", 14, 14);
        var confirm = modal.Root.Add(new ShopScreenPopUpConfirmPurchase());
        modal.Card.Tile(Palette.Sky, 0, 2.5f, 5.6f, 5.6f).Named("IconTile");
        // An empty child marks where the item's picture goes; its z of -0.2 keeps that picture in
        // front of the tile at the same place.
        confirm.m_icon_location = modal.Card.Child("IconLocation", 0, 2.5f, -0.2f);

        confirm.m_screen_main_text_mesh = modal.Card.Label("x 0", TextStyle.Ink, 1.3f, 0.7f, -1.6f, 6).Named("Price");
        confirm.m_currency_icon_list = CurrencyIcons(modal.Card, -2.6f, -1.6f, 1.6f);

        modal.Card.Label("You have", TextStyle.Caption, 0.72f, -1.6f, -3.3f, 4.2f).Named("YouHave");
        confirm.m_current_currency_text_mesh = modal.Card.Label("0", TextStyle.Caption, 0.72f, 2.3f, -3.3f, 3).Named("Balance");

        modal.Card.Button("BuyButton", "Buy", ButtonSkin.Confirm, -3.1f, -5.4f, 5.8f, 1.9f, confirm.confirm_purchase_item);
        // Cancel and the close button share one method, so both ways of declining take the same
        // path through the component.
        modal.Card.Button("CancelButton", "Cancel", ButtonSkin.Highlight, 3.1f, -5.4f, 5.8f, 1.9f, confirm.cancel_purchase_item);
        modal.CloseButton(confirm.cancel_purchase_item);
        return confirm;
    }

    private static ShopScreenPopUpCannotAfford BuildCannotAfford(SceneObject popups)
    {
        Modal modal = popups.Modal("CannotAfford", "Not enough", 13, 11);
        var screen = modal.Root.Add(new ShopScreenPopUpCannotAfford());
        screen.m_currency_icon_list = CurrencyIcons(modal.Card, 0, 1.9f, 3.0f);
        modal.Card.Label("You have", TextStyle.Caption, 0.78f, -1.3f, -0.6f, 4.4f).Named("YouHave");
        // Despite the field's name, the layout shows this number as the player's balance: it
        // stands beside "You have" and its object is called Balance.
        screen.m_price_text_mesh = modal.Card.Label("0", TextStyle.Ink, 0.95f, 2.2f, -0.6f, 3).Named("Balance");
        modal.Card.Paragraph("Collect more on the board, or find bucks in the store.", TextStyle.Body, 0.7f, 0, -2.25f, 11, 1.8f)
            .Named("Hint");
        modal.Card.Button("OkButton", "OK", ButtonSkin.Confirm, 0, -4.1f, 5, 1.8f, screen.dismiss_screen);
        modal.CloseButton(screen.dismiss_screen);
        return screen;
    }

    private static ShopScreenPopUpItemLocked BuildItemLocked(SceneObject popups)
    {
        Modal modal = popups.Modal("ItemLocked", "Locked", 14, 14);
        // The texts for all five kinds of lock are given up front, and the modal's title is handed
        // over too, because the heading changes with the kind: "More bucks" for bucks, "Locked"
        // for a level.
        var screen = modal.Root.Add(new ShopScreenPopUpItemLocked
        {
            m_title_text_mesh = modal.Title,
            m_level_locked_strings = Words("Locked", "Reach level", "to unlock this item."),
            m_prizeline_locked_strings = Words("Locked", "Trade in a prize set", "to unlock this item."),
            m_puzzle_locked_strings = Words("Locked", "Finish the puzzle", "to unlock this item."),
            m_tumblix_bucks_locked_strings = Words("More bucks", "This needs more bucks", "Find them in the store."),
            m_power_locked_strings = Words("Not just now", "This power cannot start yet", "Try it again in a little while."),
        });

        // All four icons share this height and the same centre, so they cover one another unless
        // just the one for the current lock is active. The power lock has words but no icon of its
        // own here.
        const float IconY = 3.6f;
        SceneObject level = modal.Card.Picture("icons/xp", 0, IconY, 3.2f).Named("LevelIcon").Object;
        screen.m_level_locked_icon = level;
        // The level number is a child of its icon, so it is shown and hidden with it, and it sits
        // 0.1 in front to be drawn over the picture.
        screen.m_level_locked_text_mesh = level.Label("", TextStyle.White, 0.95f, 0, -0.05f, 2).Named("CurrentLevel").AtZ(-0.1f);
        screen.m_prizeline_icon = modal.Card.Picture("icons/prize", 0, IconY, 3.2f).Named("PrizeIcon").Object;
        screen.m_puzzle_piece_icon = modal.Card.Picture("icons/puzzle", 0, IconY, 3.2f).Named("PuzzleIcon").Object;
        screen.m_tumblix_bucks_locked_icon = modal.Card.Picture("icons/buck", 0, IconY, 3.2f).Named("BucksIcon").Object;

        // The three lines read as one sentence, 1.5 apart: for a level lock "Reach level", then
        // the required value in larger type, then "to unlock this item."
        screen.m_upper_description_mesh = modal.Card.Label("", TextStyle.Body, 0.82f, 0, 1.05f, 12).Named("Upper");
        screen.m_required_level_text_mesh = modal.Card.Label("", TextStyle.Ink, 1.35f, 0, -0.45f, 12).Named("Required");
        screen.m_lower_description_mesh = modal.Card.Label("", TextStyle.Body, 0.82f, 0, -1.95f, 12).Named("Lower");

        modal.Card.Button("OkButton", "OK", ButtonSkin.Confirm, 0, -5.5f, 5.4f, 1.9f, screen.dismiss_screen);
        // The shop screen is read at tap time because the shop's scene arrives later than this
        // one; while there is none, the tap does nothing. The button fits between the lower text
        // and OK, ending at -4.45 where OK begins at -4.55.
        screen.m_buy_tumblix_bucks_button =
            modal.Card.Button("GetBucksButton", "Get bucks", ButtonSkin.Reward, 0, -3.6f, 6.4f, 1.7f, () => screen.m_shop_screen.OrNull()?.switch_to_iap_panel());
        modal.CloseButton(screen.dismiss_screen);
        return screen;
    }

    /// <summary>What the locked pop-up says of one kind of lock: its title, and the lines above and below what it needs.</summary>
    private static Strings Words(string title, string upper, string lower) =>
        new() { m_title = title, m_upper_description = upper, m_lower_description = lower };

    /// <summary>A coin and a buck at one place: the pop-up shows the one of the item's currency.</summary>
    private static List<IconList> CurrencyIcons(SceneObject card, float x, float y, float size) =>
    [
        new IconList { currency_type = Currency.CURRENCY, icon_list = [card.Picture("icons/coin", x, y, size).Named("CoinIcon").Object] },
        new IconList
        {
            currency_type = Currency.PREMIUM_CURRENCY, icon_list = [card.Picture("icons/buck", x, y, size).Named("BuckIcon").Object],
        },
    ];
}
