/// <summary>The game scene's registry of its modal screens, so that parts built later can find them.</summary>
public class PopUpContainer : Component
{
    /// <summary>
    /// Set by Start and shared by all callers, so it is null until a container has started.
    /// </summary>
    public static PopUpContainer? s_instance;

    /// <summary>Shown while the store is being reached.</summary>
    public SceneObject? m_connecting_to_iTunes;

    /// <summary>
    /// These fields are filled from outside this class, and any of them may be null; a missing one
    /// costs only a warning at start, so code that takes a screen from here has to test it.
    /// </summary>
    public DailyBonusManager? m_daily_bonus_screen;
    public ExitPopup? m_exit_confirmation;
    public MissionScreen? m_mission_screen;
    public OptionsScreen? m_options_menu;
    public PrizeLineTradeInLockedScreen? m_prizeline_trade_in_locked;
    /// <summary>
    /// Held as a bare scene object, so a caller can show or hide it directly but must look up a
    /// component to do more.
    /// </summary>
    public SceneObject? m_purchase_cancelled;
    /// <summary>
    /// The completed and the reset pop-up share one type, so the compiler won't notice if the two
    /// are swapped.
    /// </summary>
    public PuzzleResetPopup? m_puzzle_complete_popup;
    public PuzzleResetPopup? m_puzzle_reset_popup;
    public PuzzleRewardPopup? m_puzzle_reward_popup;
    public RespawnPopupScreen? m_respawn_popup;

    /// <summary>The shop's answers to a tap on an item; the shop takes them from here when its own scene arrives.</summary>
    public ShopScreenPopUpCannotAfford? m_shop_cannot_afford;
    public ShopScreenPopUpConfirmPurchase? m_shop_confirm_purchase;
    public ShopScreenPopUpItemLocked? m_shop_item_locked;

    public SceneObject? m_trade_in_confirmation;
    /// <summary>
    /// This is the screen for a single prize; the next field is for a whole prize line. Their type
    /// names differ only by "line", so check which one is meant.
    /// </summary>
    public PrizeTradeInScreen? m_trade_in_individual_prize_menu;
    public PrizelineTradeInScreen? m_trade_in_prizeline_menu;
    public WelcomeScreen? m_welcome_screen_popup;
    public GenericPopup? m_generic_popup;
    public MysteryRewardPopup? m_mystery_reward_popup;

    /// <summary>
    /// The properties read their fields on each call and pass null through, so a screen assigned
    /// after Start is still found.
    /// </summary>
    public SceneObject? ConnectingToITunes => m_connecting_to_iTunes;
    public DailyBonusManager? DailyBonusScreen => m_daily_bonus_screen;
    public ExitPopup? ExitConfirmation => m_exit_confirmation;
    public MissionScreen? MissionScreenPopup => m_mission_screen;
    public OptionsScreen? OptionsMenu => m_options_menu;
    public PrizeLineTradeInLockedScreen? PrizelineTradeInLocked => m_prizeline_trade_in_locked;
    public SceneObject? PurchaseCancelled => m_purchase_cancelled;
    public PuzzleResetPopup? PuzzleCompletePopup => m_puzzle_complete_popup;
    /// <summary>
    /// The property has the same name as its type. C# allows this and picks the meaning from the
    /// context, but renaming one without the other needs care.
    /// </summary>
    public PuzzleResetPopup? PuzzleResetPopup => m_puzzle_reset_popup;
    public PuzzleRewardPopup? PuzzleRewardPopup => m_puzzle_reward_popup;
    public RespawnPopupScreen? RespawnPopup => m_respawn_popup;
    public ShopScreenPopUpCannotAfford? ShopCannotAfford => m_shop_cannot_afford;
    public ShopScreenPopUpConfirmPurchase? ShopConfirmPurchase => m_shop_confirm_purchase;
    public ShopScreenPopUpItemLocked? ShopItemLocked => m_shop_item_locked;
    public SceneObject? TradeInConfirmation => m_trade_in_confirmation;
    public PrizeTradeInScreen? TradeInIndividualPrizeMenu => m_trade_in_individual_prize_menu;
    public PrizelineTradeInScreen? TradeInPrizelineMenu => m_trade_in_prizeline_menu;
    public WelcomeScreen? WelcomeScreenPopup => m_welcome_screen_popup;
    public GenericPopup? GenericPopup => m_generic_popup;
    public MysteryRewardPopup? MysteryRewardPopup => m_mystery_reward_popup;

    /// <summary>
    /// Callers must be ready for null, for example when they ask before the container's Start has
    /// run.
    /// </summary>
    public static PopUpContainer? get_instance() => s_instance.OrNull();

    /// <summary>The first container to start is the one; then every missing screen is named.</summary>
    protected override void Start()
    {
        // A later container doesn't replace the one already registered, though it still goes
        // through the checks below for its own fields.
        s_instance ??= this;
        // The checks run once, so a screen assigned after this moment is reported as missing even
        // though its property will return it. The text is only a label for the log and plays no
        // part in finding the screen.
        warn_if_missing(m_connecting_to_iTunes, "Connecting to Store");
        warn_if_missing(m_daily_bonus_screen, "Daily Bonus");
        warn_if_missing(m_exit_confirmation, "Exit Confirmation");
        warn_if_missing(m_mission_screen, "Mission");
        warn_if_missing(m_options_menu, "Options");
        warn_if_missing(m_prizeline_trade_in_locked, "Prizeline Trade in Locked");
        warn_if_missing(m_purchase_cancelled, "Purchase Cancelled");
        warn_if_missing(m_puzzle_complete_popup, "Puzzle Complete");
        warn_if_missing(m_puzzle_reset_popup, "Puzzle Reset");
        warn_if_missing(m_puzzle_reward_popup, "Puzzle Reward");
        warn_if_missing(m_respawn_popup, "Respawn");
        warn_if_missing(m_shop_cannot_afford, "Shop Cannot Afford");
        warn_if_missing(m_shop_confirm_purchase, "Shop Confirm Purchase");
        warn_if_missing(m_shop_item_locked, "Shop Item Locked");
        warn_if_missing(m_trade_in_confirmation, "Trade In Confirmation");
        warn_if_missing(m_trade_in_individual_prize_menu, "Trade in Individual Prize");
        warn_if_missing(m_trade_in_prizeline_menu, "Trade in Prizeline");
        warn_if_missing(m_welcome_screen_popup, "Welcome");
        warn_if_missing(m_mystery_reward_popup, "Mystery Reward");
    }

    /// <summary>
    /// The Entity parameter lets plain scene objects and screen components go through the same
    /// check. With no options menu and the label "Options", the log reads "PopUpContainer: Options
    /// popup not hooked up." Nothing is thrown, so the remaining checks still run.
    /// </summary>
    private void warn_if_missing(Entity? popup, string what)
    {
        if (!popup.Exists())
            OVLogger.log_warning($"PopUpContainer: {what} popup not hooked up.", this);
    }
}
