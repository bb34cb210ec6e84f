/*
 * Builds the object tree of the prize page and its trade-in pop-ups, and wires it to the
 * components that run it. BuildPrizePage leads: it makes the pop-ups, stores them on the
 * PrizesScreen, and then has BuildEntry make the set card's template, which picks those references
 * up from the screen. The same instances also go to GameUIManagerTumblix and PopUpContainer.
 * Labels with empty text are only placed and sized here, and the components that receive them hold
 * the rest of the behaviour. In these layouts a lower z stands nearer the viewer.
 */
using Rarity = CollectionSetManager.RarityTypes;

namespace Tumblix.Content;

/// <summary>The prize page: a card for each set, three to a page, and the three trade-in pop-ups over it.</summary>
internal static partial class CollectionsScene
{
    /// <summary>
    /// MenuRow in the puzzle menu takes its card's width from here too, so a change must also suit
    /// the three puzzle tiles there, which reach 7.75 to either side of the centre.
    /// </summary>
    private const float EntryWidth = 16.6f;
    private const float EntryHeight = 5.9f;
    private const float SlotWidth = 3.7f;
    private const float SlotHeight = 2.5f;

    /// <summary>
    /// Slot centres lie 4.1 apart, so slots 3.7 wide leave gaps of 0.4. The outer edges fall at
    /// 6.15 + 1.85 = 8.0, just inside the card's half width of 8.3.
    /// </summary>
    private static readonly float[] SlotX = [-6.15f, -2.05f, 2.05f, 6.15f];
    /// <summary>
    /// Indexed by rarity as a number and also by a place in SlotX, so both arrays must keep the
    /// same length and order.
    /// </summary>
    private static readonly Color[] RarityGrounds = [Palette.Lilac, Palette.Mint, Palette.Sky, Palette.Rose];

    private static void BuildPrizePage(SceneBuilder scene, CollectionSetManager manager, SceneObject popups)
    {
        Page page = InterfaceScene.PageOf(scene, InterfaceScene.PrizesPage);
        PrizesScreen screen = page.Root.Add(scene.One<PrizesScreen>());
        screen.m_prize_screen_scroll_list = page.Root.PagedList("PrizeList", 0.4f, 19.6f, -11.1f);
        screen.m_page_prefab = Template.New("PrizePage").Add<ScrollPage>();
        // The three pop-ups must be on the screen before BuildEntry runs below, because it copies
        // these fields into the card template; built later, they would leave the template with
        // empty references.
        screen.m_prize_trade_in_screen = BuildPrizeTradeIn(popups);
        screen.m_prizeline_trade_in_screen = BuildSetTradeIn(popups);
        screen.m_prizeline_trade_in_locked_screen = BuildSetLocked(popups);
        screen.m_component_prefab = BuildEntry(screen);
        scene.One<GameUIManagerTumblix>().m_prizes_screen = screen;
        // The container gets the very instances that the screen holds. The confirmation box is
        // read from the prize pop-up, which sets it while it is being built.
        PopUpContainer container = scene.One<PopUpContainer>();
        container.m_trade_in_individual_prize_menu = screen.m_prize_trade_in_screen;
        container.m_trade_in_confirmation = screen.m_prize_trade_in_screen.m_confirmation_screen;
        container.m_trade_in_prizeline_menu = screen.m_prizeline_trade_in_screen;
        container.m_prizeline_trade_in_locked = screen.m_prizeline_trade_in_locked_screen;
    }

    /// <summary>
    /// Makes one template card with no set's data in it: title, rank and counts start empty. The
    /// component is created first so that the parts can be stored on it as they are made, and joins
    /// the root last, with its fields filled.
    /// </summary>
    private static PrizesScreenComponent BuildEntry(PrizesScreen screen)
    {
        SceneObject root = Template.New("PrizeEntry");
        root.Card(0, 0, EntryWidth, EntryHeight);
        var entry = new PrizesScreenComponent
        {
            m_prizeline_title_text_mesh = root.Label("", TextStyle.Ink, 0.85f, -7.6f, 2.15f, 9, TextAlign.Left).Named("Title"),
            m_prizeline_rank_text_mesh = root.Label("", TextStyle.Caption, 0.58f, 7.6f, 2.15f, 5.2f, TextAlign.Right).Named("Rank"),
            m_faded_out_font_material = TextStyle.Faded.Material,
            m_locked_prize_icon = Cover("LockedCover", "collections/locked_cover"),
            m_coming_soon_icon = Cover("ComingSoonCover", "collections/coming_soon"),
            m_prize_trade_in_screen = screen.m_prize_trade_in_screen,
            m_prizeline_trade_in_screen = screen.m_prizeline_trade_in_screen,
            m_prizeline_trade_in_locked_screen = screen.m_prizeline_trade_in_locked_screen,
        };

        SceneObject rank = root.Child("RankNumber", 2.0f, 2.15f);
        rank.Picture("ui/badge", 0, 0, 1.05f);
        entry.m_prizeline_number_level_text_mesh = rank.Label("", TextStyle.White, 0.52f, 0, 0.02f, 0.8f).AtZ(-0.05f);

        // The place in SlotX becomes the rarity, so the leftmost slot has rarity value 0 and the
        // rightmost 3.
        entry.m_prize_text_meshes = [.. SlotX.Select((x, i) => Slot(root, x, (Rarity)i))];

        root.Label("Reward", TextStyle.Caption, 0.55f, -7.6f, -2.0f, 3, TextAlign.Left);
        entry.m_reward_position = root.Child("Reward", -4.4f, -2.0f, -0.1f).Scaled(0.66f);

        // Lit takes the dim drawing first and the bright one second. On this face, 6.2 wide, the
        // arrow ends at -1.5 and the label's space starts at 0.55 - 2 = -1.45, so the two do not
        // touch.
        KitSprite face = Lit(root, "TradeButton", Buttons.ArtOf(ButtonSkin.Disabled), Buttons.ArtOf(ButtonSkin.Confirm), 4.7f, -2.0f, 6.2f, 1.6f);
        TextRenderer label = face.Object.Label("Trade in", TextStyle.White, 0.72f, 0.55f, Buttons.FaceLift, 4);
        KitSprite arrow = Lit(face.Object, "Arrow", "collections/trade_arrow_dim", "icons/trade", -2.1f, Buttons.FaceLift, 1.15f);
        arrow.Object.Add<Pulse>();
        entry.m_trade_button_description = new PrizesScreenComponent.TradeButtonDescription
        {
            m_trade_button = face.AsButton(),
            m_arrow = arrow,
            m_trade_image = face,
            m_trade_text = label,
        };
        return root.Add(entry);
    }

    private static PrizesScreenComponent.PrizeUIDescription Slot(SceneObject entry, float x, Rarity rarity)
    {
        KitSprite tile = entry.Tile(RarityGrounds[(int)rarity], x, 0.25f, SlotWidth, SlotHeight).Named("Slot" + rarity);
        // The count hangs on the tile but 2.5 in front of it, which leaves depth between them for
        // a prize to show without hiding its number.
        KitSprite tab = Lit(tile.Object, "Count", "collections/count_empty", "ui/badge", 1.35f, -0.8f, 1.05f).AtZ(-2.5f);
        return new PrizesScreenComponent.PrizeUIDescription
        {
            m_prize_rarity = rarity,
            m_button_parent = tile.AsButton(),
            m_number_tab = tab,
            m_text_mesh = tab.Object.Label("", TextStyle.White, 0.5f, 0, 0.02f, 0.85f).AtZ(-0.05f),
        };
    }

    /// <summary>
    /// Makes a cover with a slot's exact size, so it must keep following SlotWidth and SlotHeight
    /// to hide the whole tile.
    /// </summary>
    private static KitSprite Cover(string name, string art) => Template.New(name).Showing(art, SlotWidth, SlotHeight);

    private static PrizeTradeInScreen BuildPrizeTradeIn(SceneObject popups)
    {
        Modal modal = popups.Modal("PrizeTradeIn", "Trade in", 14, 15);
        SceneObject card = modal.Card;
        var screen = modal.Root.Add(new PrizeTradeInScreen());
        screen.m_prize_icon_location = card.Tile(Palette.Lilac, 0, 3.3f, 4.6f, 3.6f).Named("PrizeIcon").Object;
        screen.m_number_tab = Lit(screen.m_prize_icon_location, "Count", "collections/count_empty", "ui/badge", 1.75f, -1.3f, 1.3f).AtZ(-1);
        screen.m_number_text_mesh = screen.m_number_tab.Object.Label("", TextStyle.White, 0.62f, 0, 0.02f, 1.05f).AtZ(-0.05f);
        screen.m_description_text_mesh = card.Paragraph("", TextStyle.Body, 0.78f, 0, -0.45f, 11, 2.3f).Named("Description");

        SceneObject offer = card.Child("Offer", 0, -3.0f);
        // The marker carries two loops of one frame each, the alert badge first and the empty
        // count second, so changing its look means playing the other loop.
        screen.m_number_to_trade_in_packed_sprite = offer.Picture("ui/badge", -2.6f, 0, 1.35f).Named("Marker").Animated(
            Animation.Loop("ui/badge_alert", 1), Animation.Loop("collections/count_empty", 1));
        screen.m_number_to_trade_in_text_mesh = screen.m_number_to_trade_in_packed_sprite.Object.Label("1", TextStyle.White, 0.65f, 0, 0.02f);
        offer.Picture("icons/forward", -0.7f, 0, 1.1f);
        offer.Picture("icons/coin", 1.1f, 0, 1.3f);
        screen.m_reward_text_mesh = offer.Label("", TextStyle.Ink, 0.8f, 2.1f, 0, 2.5f, TextAlign.Left).Named("Coins");

        // This button asks display_confirm and does not trade by itself; in this layout trade_in
        // hangs on the confirmation box's Trade button.
        screen.m_trade_in_button = card.Button("TradeInButton", "Trade in", ButtonSkin.Confirm, 0, -5.4f, 7, 1.9f, screen.display_confirm);
        modal.CloseButton(screen.dismiss_screen);
        screen.m_button_ok_sound = Sound(modal.Root, "OkSound", Sounds.PopupOpen);
        screen.m_button_purchase_sound = Sound(modal.Root, "TradeSound", Sounds.Purchase);

        SceneObject confirm = card.Child("Confirm", 0, 0, -1.5f);
        // The shade has a touch area of its own size, 15 by 18, which is larger than the 14 by 15
        // card. With the box 1.5 in front, it keeps taps from reaching the buttons underneath
        // while the question is up.
        confirm.Fill(Palette.Night.WithAlpha(0.6f), 0, 0.8f, 15, 18).Object.Add(new TouchArea { Size = new Vector2(15, 18) });
        confirm.Card(0, 0, 12, 7.5f);
        confirm.Paragraph("This is your last one.\nTrade it anyway?", TextStyle.Ink, 0.8f, 0, 1.3f, 10, 2.6f);
        confirm.Button("ConfirmTrade", "Trade", ButtonSkin.Confirm, -2.7f, -2, 4.6f, 1.8f, screen.trade_in);
        confirm.Button("KeepPrize", "Keep", ButtonSkin.Neutral, 2.7f, -2, 4.6f, 1.8f, screen.hide_confirm);
        screen.m_confirmation_screen = confirm;
        return screen;
    }

    private static PrizelineTradeInScreen BuildSetTradeIn(SceneObject popups)
    {
        Modal modal = popups.Modal("PrizelineTradeIn", "Trade in set", 15.4f, 15);
        SceneObject card = modal.Card;
        var screen = modal.Root.Add(new PrizelineTradeInScreen
        {
            m_tradable_text_material = TextStyle.White.Material,
            m_untradable_text_material = TextStyle.Faded.Material,
        });
        // The card's slot positions are squeezed by 0.86 to fit this pop-up: centres come 3.53
        // apart for tiles 3.2 wide, and the outer edge is at 5.29 + 1.6 = 6.89, inside the half
        // width of 7.7.
        screen.m_prize_icon_locations =
            [.. SlotX.Select((x, i) => card.Tile(RarityGrounds[i], x * 0.86f, 3.5f, 3.2f, 2.7f).Named("Place" + i).Object)];
        screen.m_description_text_mesh = card.Paragraph("", TextStyle.Body, 0.72f, 0, 0.2f, 12.5f, 2.9f).Named("Description");
        screen.m_trade_in_icon_location = card.Child("RewardPlace", 0, -2.5f, -0.5f).Scaled(1.6f);
        // Kept as a template and not placed on the card, so the screen can put it where a prize is
        // lacking.
        screen.m_missing_prize_marker = Template.New("MissingPrize").Showing("collections/missing", 1.3f).Object;
        screen.m_trade_in_button = card.Button("TradeSetButton", "Trade in", ButtonSkin.Confirm, 0, -5.4f, 7, 1.9f, screen.trade_in);
        modal.CloseButton(screen.dismiss_screen);
        return screen;
    }

    private static PrizeLineTradeInLockedScreen BuildSetLocked(SceneObject popups)
    {
        // The shop shows this pop-up for its puzzle-locked skins and backdrops too, so it names no kind of reward.
        Modal modal = popups.Modal("PrizelineLocked", "Locked", 13.6f, 13.5f);
        SceneObject card = modal.Card;
        var screen = modal.Root.Add(new PrizeLineTradeInLockedScreen());
        card.Paragraph("Finish this puzzle once to unlock it:", TextStyle.Body, 0.78f, 0, 3.6f, 11, 2.2f);
        // An empty place half a unit in front of the card, where the screen can hang the puzzle's
        // icon; its name goes in the label below.
        screen.m_scene_parent = card.Child("PuzzleIcon", 0, -0.3f, -0.5f);
        screen.m_scene_text = card.Label("", TextStyle.Ink, 0.75f, 0, -3.3f, 11).Named("PuzzleName");
        card.Button("OkButton", "OK", ButtonSkin.Confirm, 0, -5.2f, 5, 1.8f, screen.dismiss_screen);
        modal.CloseButton(screen.dismiss_screen);
        return screen;
    }
}
