/*
 * Tests the parts of the shop one by one in small hand-made scenes: saved ownership, savings
 * labels, the locked pop-up, items left out at set-up and the page arrows. Objects are built in
 * code with just the children and components a part looks up, and the part is then called
 * directly. Log entries are gathered where a refusal shows itself by a message. Unlockable makes a
 * shop item tied to an owned-item record, which the storage test needs.
 */
using System.Globalization;
using Orvanta.Monetization.IAP;
using Lock = ShopScreen.LockType;

namespace Tumblix.Tests;

public class ShopPartsTests
{
    [Fact]
    public void OwnedItemsAreStoredAsSixteenSignedIntsAndReadBack() => Isolated.Run(host =>
    {
        ShopScreen shop = SceneObject.Create("Shop").Add<ShopScreen>();
        shop.load_instance_data(0, false);
        // An id is kept as one bit in 32-bit ints: 37 = 32 + 5 is bit 5 of int 1, and 127 = 3 * 32
        // + 31 is bit 31 of int 3. Bit 31 is the sign bit, so an int that holds it alone reads as
        // int.MinValue.
        shop.set_saved_unlock(Unlockable(UnlockedShopItem.UnlockTypes.UNLOCK_BUMPET_BOARD, 37), true);
        shop.set_saved_unlock(Unlockable(UnlockedShopItem.UnlockTypes.UNLOCK_BACKGROUND, 31), true);
        shop.set_saved_unlock(Unlockable(UnlockedShopItem.UnlockTypes.UNLOCK_CONSUMABLE, 127), true);
        shop.save_instance_data(0);

        Assert.Equal(1 << 5, SaveSystem.GetInt("Store0::UNLOCK_BUMPET_BOARD::1"));
        Assert.Equal(int.MinValue, SaveSystem.GetInt("Store0::UNLOCK_BACKGROUND::0"));
        Assert.Equal(int.MinValue, SaveSystem.GetInt("Store0::UNLOCK_CONSUMABLE::3"));
        Assert.Equal(0, SaveSystem.GetInt("Store0::UNLOCK_PUZZLE::0"));

        ShopScreen again = SceneObject.Create("Shop").Add<ShopScreen>();
        again.load_instance_data(0, false);
        // Types are given by number here: 0 is the background, 1 the consumable and 2 the bumpet
        // board.
        Assert.True(again.is_unlocked(2, 37) && again.is_unlocked(0, 31) && again.is_unlocked(1, 127));
        // Looks at the near misses: the neighbouring id, and the id that has the same bit in
        // another int of its type and is owned under another type.
        Assert.False(again.is_unlocked(2, 36) || again.is_unlocked(1, 31));
    });

    /// <summary>
    /// The first pack gives 45 / 1 = 45 balls for each unit of price and the second 275 / 5 = 55.
    /// 55 / 45 is 1.222, shown as 22% FREE. Fractions are cut: with a first price of 2 the third
    /// pack gives 65 / 22.5 = 2.889, shown as 188. A pack with price 0 gets no label, and a first
    /// price of 0 leaves nothing to compare with, so no pack gets one.
    /// </summary>
    [Theory]
    [InlineData("1 5 10 20", "|22% FREE|44% FREE|94% FREE")]
    [InlineData("2 5 10 20", "|144% FREE|188% FREE|288% FREE")]
    [InlineData("1 0 10 20", "||44% FREE|94% FREE")]
    [InlineData("0 5 10 20", "|||")]
    public void SavingsCompareBallsPerPriceWithTheFirstPack(string prices, string labels) => Isolated.Run(host =>
    {
        string[] offers = ["45 Tumblix Balls", "275 Tumblix Balls", "650 Tumblix Balls", "1750 Tumblix Balls"];
        string[] price = prices.Split(' ');
        var savings = SceneObject.Create("Savings").Add<CalculateSavings>();
        for (int i = 0; i < offers.Length; i++)
        {
            SceneObject pack = SceneObject.Create("Pack" + i);
            pack.Add(new ShopItemIAP()).m_offer = new IAPOffer(new IAPOfferData(offers[i], "id" + i, price[i], "Consumable", ""));
            SceneObject label = new("Savings");
            label.SetParent(pack);
            // Labels start hidden, so a label that is active afterwards was switched on by
            // calculate_savings.
            label.SetActive(false);
            var text = new SceneObject("SavingsText");
            text.SetParent(label);
            text.Add(new TextRenderer());
            savings.m_tumblix_ball_shop_items.Add(pack);
            // Each offer's price must be reported before the savings are worked out.
            savings.get_product_data(offers[i], price[i]);
        }

        savings.calculate_savings();

        // A hidden label counts as an empty string, which gives the expected text its empty places
        // between the bars.
        string shown = string.Join("|", savings.m_tumblix_ball_shop_items.Select(pack =>
            pack.FindChild("Savings") is { ActiveSelf: true } ? pack.FindChild("Savings/SavingsText")!.Get<TextRenderer>()!.Text : ""));
        Assert.Equal(labels, shown);
    });

    [Fact]
    public void EachLockShowsItsOwnIconWhateverCameBefore() => Isolated.Run(host =>
    {
        SceneObject root = SceneObject.Create("Locked");
        var popup = root.Add(new ShopScreenPopUpItemLocked
        {
            m_level_locked_icon = Child(root, "Level"),
            m_prizeline_icon = Child(root, "Prize"),
            m_puzzle_piece_icon = Child(root, "Puzzle"),
            m_tumblix_bucks_locked_icon = Child(root, "Bucks"),
            m_buy_tumblix_bucks_button = Child(root, "Buy").Add<UIButton>(),
            m_required_level_text_mesh = Child(root, "Required").Add<TextRenderer>(),
        });
        popup.init(null);

        (Lock Type, string Shown, string Required)[] sequence =
        [
            (Lock.Prizeline_Locked, "Prize", "PRIZELINE"), (Lock.Level_Locked, "Level", "10"),
            (Lock.Tumblix_Buck_Locked, "Bucks Buy", "Lots"), (Lock.Puzzle_Locked, "Puzzle", "Lift Off"),
            (Lock.Power_Locked, "Bucks", "Fire"), (Lock.Level_Locked, "Level", "3"),
        ];
        // The order matters: the level lock comes once after the prize line and once after the
        // power lock, and the power lock follows a lock that showed the buy button, so an icon or
        // button left on from an earlier lock would show up in the list.
        foreach ((Lock type, string shown, string required) in sequence)
        {
            // The level lock takes its requirement as a number, the others as text.
            if (type == Lock.Level_Locked)
                popup.display_item_locked(type, int.Parse(required, CultureInfo.InvariantCulture));
            else
                popup.display_item_locked(type, required);
            // The requirement text is left out of the icons because it is compared by itself.
            string active = string.Join(" ", root.Children.Where(child => child.ActiveSelf && child.Name != "Required").Select(child => child.Name));
            Assert.Equal((shown, required), (active, popup.m_required_level_text_mesh!.Text));
            popup.dismiss_screen();
        }

        static SceneObject Child(SceneObject parent, string name)
        {
            var child = new SceneObject(name);
            child.SetParent(parent);
            return child;
        }
    });

    [Fact]
    public void ItemsTheShopLeavesUninitialisedTakeNoTapsAndTheOthersStillDo() => Isolated.Run(host =>
    {
        var logged = new List<string>();
        OVLogger.on_log_event += entry => logged.Add(entry.Message);
        ShopScreen shop = SceneObject.Create("Shop").Add<ShopScreen>();
        ShopItemBase Item(ShopItemBase item)
        {
            // The card must hang under the shop and have a button, since the shop sets up the
            // items it finds there.
            SceneObject card = new(item.GetType().Name);
            card.SetParent(shop.Object);
            card.Add<UIButton>();
            return card.Add(item);
        }

        ShopItemBase remove_ads = Item(new ShopItemIAP());
        // Its owned-item record, given just below, has no unlock type, which leads to the
        // out-of-bounds message and leaves the item without a button.
        ShopItemBase no_type = Item(new ShopItemUnlockable());
        ((ShopItemUnlockable)no_type).set_unlocked_button(SceneObject.Create("Owned").Add(new UnlockedShopItem()));
        ShopItemBase sound = Item(new ShopItemGeneric { m_currency_cost = 5 });
        shop.m_remove_ads_item = remove_ads;
        shop.load_instance_data(0, false);
        shop.init(null, null);

        Assert.Contains(logged, line => line.StartsWith("ShopScreen: index out of bounds on unlock type, item: ", StringComparison.Ordinal));
        Assert.Null(remove_ads.get_shop_button());
        Assert.Null(no_type.get_shop_button());
        // The sound item is tapped first, and the two taps after it must leave it selected.
        foreach (ShopItemBase item in new[] { sound, remove_ads, no_type })
            shop.ButtonDelegate(new PointerInfo(PointerEvent.Tap, item.Object, item.Object.Position, Vector2.Zero, true));
        Assert.Same(sound, shop.get_currently_selected_item());
    });

    /// <summary>
    /// The fade is not linear. Phase 0.25 is half of the 0.5 fade time and gives 0.25, which fits
    /// the square of that half. On the way out (2 - 1.75) / 0.5 is again a half, with the same
    /// result.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1f, 1f)]
    [InlineData(1.75f, 0.25f)]
    public void ArrowsFadeInHoldAndFadeOut(float phase, float alpha)
    {
        var arrows = new ShopArrows { m_arrow_blink_fade_time = 0.5f, m_arrow_blink_time = 2, m_arrow_blink_period = 3 };
        Assert.Equal(alpha, arrows.arrow_alpha(phase), 3);
    }

    [Fact]
    public void AnArrowMoveWhileTheLastOneRunsIsRefusedWithAWarning() => Isolated.Run(host =>
    {
        var logged = new List<string>();
        OVLogger.on_log_event += entry => logged.Add(entry.Message);
        SceneObject root = SceneObject.Create("Arrows");
        var list = root.Add<ScrollList>();
        for (int page = 0; page < 3; page++)
            list.AddPage(SceneObject.Create("Page" + page).Add<ScrollPage>());
        var arrows = root.Add(new ShopArrows { m_scroll_list = list, m_scroll_locations = [0, 0.5f, 1] });

        arrows.move_list_down();
        host.Seconds(0.2f);
        // Comes 0.2 seconds into the first move. It is dropped, not queued, so the list still ends
        // on the second page, at 0.5.
        arrows.move_list_down();
        host.Seconds(0.5f);
        Assert.Equal(0.5f, list.Position, 3);
        Assert.StartsWith("attempting to call locked coroutine scroll_to_position_lerped", Assert.Single(logged));

        // Once the first move is over the arrows work again: down to 1, then up to 0.5, with time
        // for each to finish.
        arrows.move_list_down();
        host.Seconds(0.6f);
        arrows.move_list_up();
        host.Seconds(0.6f);
        Assert.Equal(0.5f, list.Position, 3);
    });

    private static ShopItemUnlockable Unlockable(UnlockedShopItem.UnlockTypes type, int id)
    {
        SceneObject card = SceneObject.Create("Item" + type + id);
        var item = card.Add<ShopItemUnlockable>();
        // The type and id sit on the owned-item record, and the shop item gets them through this
        // call.
        item.set_unlocked_button(SceneObject.Create("Owned").Add(new UnlockedShopItem { m_unlock_type = type, m_shop_item_id = id }));
        return item;
    }
}
