/*
 * Tests the powers page from the cards it lays out to the events a purchase sends. BonusRig builds
 * a manager, a player and the page on an empty stage, and some tests swap in powers of their own
 * to control prices and cooldowns. The page must be given a frame after it is shown before its
 * buttons are read or tapped. From then on a button's state follows the player's premium currency
 * and the power's own readiness, while taps go through the same input path a player would use.
 */
using Orvanta.LiveOps.Metrics;
using Tumblix.Content;

namespace Tumblix.Tests;

public sealed class PowersPageTests
{
    [Fact]
    public void EveryPowerHasACardAndTheLastPageIsFilledUp() => Isolated.Run(host =>
    {
        EffectsScreen? screen = null;
        Stage.Show(stage =>
        {
            Player player = BonusRig.NewPlayer(stage, premium: 3);
            screen = BonusRig.NewPowersPage(stage, BonusRig.NewManager(stage), player);
        });
        host.Frames(2);
        host.Shot(BonusRig.ShotPath("powers_page_1"));

        int powers = screen!.m_effects.Length;
        Assert.Equal(15, powers);
        // Two cards go on a page, rounded up: 15 powers give 16 / 2 = 8 pages, and the place left
        // over on the last one is taken by a coming-soon card.
        Assert.Equal((powers + 1) / 2, screen.m_scroll_list!.Count);
        Assert.All(screen.m_effect_buttons, Assert.NotNull);
        Assert.NotNull(screen.m_scroll_list.Pages[^1].Object.FindChild("PowerComingSoon(Clone)"));

        // Pages count from 0, so 4 is the fifth page, as the picture's name says.
        screen.m_scroll_list.ScrollTo(4);
        host.Frames(2);
        host.Shot(BonusRig.ShotPath("powers_page_5"));

        screen.m_scroll_list.ScrollTo(screen.m_scroll_list.Count - 1);
        host.Frames(2);
        host.Shot(BonusRig.ShotPath("powers_page_last"));
    });

    [Fact]
    public void WithoutPowersThereAreNoPagesButThePageStillListens() => Isolated.Run(host =>
    {
        EffectsScreen? screen = null;
        Player? player = null;
        Stage.Show(stage =>
        {
            player = BonusRig.NewPlayer(stage);
            // The empty builder replaces the game's powers, so the manager has trade-ins but
            // nothing for this page to show.
            screen = BonusRig.NewPowersPage(stage, BonusRig.NewManager(stage, _ => { }), player);
        });
        host.Frames();
        Assert.Equal(0, screen!.m_scroll_list!.Count);
        // With no buttons to refresh, the page's reaction to a currency change must still run
        // through without throwing.
        player!.change_current_premium_currency(3, false);
    });

    [Fact]
    public void AButtonIsLitWhenThePowerCanBeBoughtAndUsedNow() => Isolated.Run(host =>
    {
        EffectsScreen? screen = null;
        Player? player = null;
        Stage.Show(stage =>
        {
            player = BonusRig.NewPlayer(stage, premium: 2);
            screen = BonusRig.NewPowersPage(stage, BonusRig.NewManager(stage), player);
        });
        host.Frames();
        EffectButton fire = Button(screen!, "Fire Power");
        EffectButton boost = Button(screen!, "Point Boost");
        // With 2 in premium currency, Fire Power at 3 is out of reach while Point Boost is
        // affordable. The overlay for a deactivated button is always the opposite of the enabled
        // flag here.
        Assert.Equal((false, true), (fire.m_control_is_enabled, boost.m_control_is_enabled));
        Assert.True(fire.m_deactivated_button!.Enabled);
        Assert.False(boost.m_deactivated_button!.Enabled);

        // Goes through the player's method and not the field, since that is what tells the page to
        // refresh; 2 + 1 = 3 is exactly the price, which is enough.
        player!.change_current_premium_currency(1, false);
        Assert.True(fire.m_control_is_enabled);
        Assert.Equal("3", fire.m_cost_text!.Text);
        Assert.Same(Art.Get("powers/fire_power"), fire.m_icon!.Sprite);
    });

    [Fact]
    public void ATapOnALitButtonUsesThePowerAndDimsItWhileItRuns() => Isolated.Run(host =>
    {
        EffectsScreen? screen = null;
        Player? player = null;
        LockedProbe? locked = null;
        Stage.Show(stage =>
        {
            GameUIManagerTumblix ui = stage.Child("Interface").Add(new GameUIManagerTumblix());
            SceneObject shop = stage.Child("Shop");
            // The probe stands in the shop as its locked pop-up, so that the reason given for a
            // dimmed button can be read back without the real screen.
            locked = shop.Child("ItemLocked").Add(new LockedProbe());
            ui.m_shop_screen = shop.Add(new ShopScreen { m_item_locked_screen = locked });
            player = BonusRig.NewPlayer(stage, premium: 5);
            screen = BonusRig.NewPowersPage(stage, BonusRig.NewManager(stage), player);
        });
        host.Frames();
        // The Score Lock card is on the fourth page, which has to be scrolled into view before its
        // button can be tapped.
        screen!.m_scroll_list!.ScrollTo(3);
        host.Frames();
        EffectButton score_lock = Button(screen, "Score Lock");

        host.Tap("ScoreLockButton");
        // The tap spends the price at once: 5 - 3 = 2. The power is now running, so its button
        // dims.
        Assert.Equal(2, player!.m_premium_currency);
        Assert.True(score_lock.m_active_sound!.IsPlaying);
        Assert.False(score_lock.m_control_is_enabled);
        host.Shot(BonusRig.ShotPath("powers_page_running"));

        // Dimmed: a tap explains through the shop's locked pop-up, short of bucks or not, and uses nothing.
        host.Tap("ScoreLockButton");
        Assert.Equal(2, player.m_premium_currency);
        Assert.True(score_lock.m_not_active_sound!.IsPlaying);
        // Set directly on the field to rule out a shortage. The power still runs, so the second
        // explanation must be Power_Locked, where the first, with 2 against a price of 3, was
        // Tumblix_Buck_Locked.
        player.m_premium_currency = 10;
        host.Tap("ScoreLockButton");
        Assert.Equal(10, player.m_premium_currency);
        Assert.Equal([ShopScreen.LockType.Tumblix_Buck_Locked, ShopScreen.LockType.Power_Locked], locked!.Shown);
    });

    /// <summary>Writes down what the shop was asked to explain.</summary>
    private sealed class LockedProbe : ShopScreenPopUpItemLocked
    {
        public List<ShopScreen.LockType> Shown { get; } = [];

        /// <summary>
        /// Records the reason and does not call the base method, so no pop-up opens to cover the
        /// page.
        /// </summary>
        public override void display_item_locked(ShopScreen.LockType lock_type, int required_level, string required_name) =>
            Shown.Add(lock_type);
    }

    [Fact]
    public void ARefusedPowerSoundsNoSuccess() => Isolated.Run(host =>
    {
        EffectsScreen? screen = null;
        Stage.Show(stage =>
        {
            Player player = BonusRig.NewPlayer(stage, premium: 5, coins: 1);
            BonusManagerTumblix manager = BonusRig.NewManager(stage, powers =>
                powers.Picture("powers/collect_all", 0, 0, 3).Named("Costly").Object.Add(new BonusItemCollectAll { m_name = "Costly", m_cost = 100, m_premium_cost = 1 }));
            screen = BonusRig.NewPowersPage(stage, manager, player);
        });
        host.Frames();
        EffectButton costly = Button(screen!, "Costly");
        // The button is lit although the player has 1 coin against a cost of 100: its light
        // follows the premium price, and the coins are first checked when the power is activated.
        Assert.True(costly.m_control_is_enabled);

        host.Tap("CostlyButton");
        Assert.False(costly.m_active_sound!.IsPlaying);
        // A refusal must take nothing, so the premium price of 1 is not charged even though the
        // player could pay it.
        Assert.Equal(5, Player.s_instance!.m_premium_currency);
    });

    [Fact]
    public void ACooldownShowsItsSecondsOverTheButton() => Isolated.Run(host =>
    {
        EffectsScreen? screen = null;
        Stage.Show(stage =>
        {
            // The power queues its item with the game, so a game must exist before it is tapped.
            SceneObject.Create("Game").Add(new GameTumblix());
            stage.Child("Interface").Add(new GameUIManagerTumblix());
            Player player = BonusRig.NewPlayer(stage, premium: 5);
            BonusManagerTumblix manager = BonusRig.NewManager(stage, powers =>
                powers.Picture("powers/spawn_next_prize", 0, 0, 3).Named("PrizeNext").Object.Add(new BonusItemSpawnItemNext
                {
                    m_name = "Prize Next",
                    m_premium_cost = 1,
                    m_cooldown_time = 5,
                }));
            screen = BonusRig.NewPowersPage(stage, manager, player);
        });
        host.Frames();
        EffectButton prize_next = Button(screen!, "Prize Next");
        host.Tap("PrizeNextButton");
        host.Frames(2);
        Assert.True(prize_next.m_cooldown_circle!.Enabled);
        // Two frames have already passed, yet the text reads 05: a second that has begun is shown
        // in full, padded to two digits.
        Assert.Equal("05", prize_next.m_cooldown_text!.Text);
        host.Shot(BonusRig.ShotPath("powers_page_cooldown"));

        // A page shown again takes up the countdown where it stands.
        screen!.Object.SetActive(false);
        // The cooldown goes on while the page is switched off: 5 - 2 leaves about 3 seconds, so a
        // page that restarted or froze its countdown would not show 03.
        host.Seconds(2);
        screen.Object.SetActive(true);
        host.Frames(2);
        Assert.Equal("03", prize_next.m_cooldown_text.Text);

        // Takes the total beyond the 5 seconds, so the circle and the text must be gone and the
        // button lit again.
        host.Seconds(3.2f);
        Assert.False(prize_next.m_cooldown_circle.Enabled);
        Assert.Equal("", prize_next.m_cooldown_text.Text);
        Assert.True(prize_next.m_control_is_enabled);
    });

    [Fact]
    public void OnlyASpendThatHappenedIsReported() => Isolated.Run(host =>
    {
        // Registered before the page is built and tapped, so that no event can slip past it.
        var sent = new SpendLog();
        EffectsScreen? screen = null;
        Stage.Show(stage =>
        {
            Player player = BonusRig.NewPlayer(stage, premium: 5, coins: 1);
            BonusManagerTumblix manager = BonusRig.NewManager(stage, powers =>
            {
                powers.Picture("powers/multiplier_bonus", 0, 0, 3).Named("Cheap").Object.Add(new BonusItemMultiplierBonus { m_name = "Cheap", m_premium_cost = 2 });
                powers.Picture("powers/collect_all", 0, 0, 3).Named("Costly").Object.Add(new BonusItemCollectAll { m_name = "Costly", m_cost = 100, m_premium_cost = 1 });
            });
            screen = BonusRig.NewPowersPage(stage, manager, player);
        });
        host.Frames();

        host.Tap("CheapButton");
        host.Tap("CostlyButton");
        host.Frames();
        // Both taps report a use, but only the purchase that went through reports a spend: Cheap
        // for 2. The filter drops other events, so they cannot upset the exact order compared
        // here.
        Assert.Equal(
            ["Power.Used Name=Cheap", "Resources.TumblixBucks.Spent Name=Cheap Source=Power Amount=2", "Power.Used Name=Costly"],
            sent.Events.Where(line => line.StartsWith("Power.", StringComparison.Ordinal) || line.StartsWith("Resources.", StringComparison.Ordinal)));
    });

    /// <summary>
    /// Looks up by the power's own name, not the object's, and throws if no button carries it, so a
    /// wrong name in a test cannot pass unnoticed.
    /// </summary>
    private static EffectButton Button(EffectsScreen screen, string power) =>
        screen.m_effect_buttons.First(button => button!.m_bonus_item!.m_name == power)!;

    /// <summary>The power events that reach the metrics pipeline, one line each.</summary>
    private sealed class SpendLog : MetricsAdapterBase
    {
        /// <summary>
        /// The order of this array fixes the order of the fields in each line, whatever order the
        /// event holds them in.
        /// </summary>
        private static readonly string[] Wanted = ["Name", "Source", "Amount"];

        public SpendLog()
        {
            MetricsManager.Instance.add_metrics_adapter(this);
            MetricsManager.Instance.initialize();
        }

        public override event Action<string>? on_init_finished_event;

        public override bool IsInitialized => true;
        public List<string> Events { get; } = [];

        /// <summary>
        /// Reports itself ready straight away, since there is no service to wait for.
        /// </summary>
        public override void initialize() => on_init_finished_event?.Invoke(AdapterName);

        /// <summary>
        /// Fields missing from an event are left out of its line, which is why a Power.Used line
        /// has a name but no amount.
        /// </summary>
        public override void track_event(MetricEventData event_data) => Events.Add(event_data.EventName + string.Concat(
            Wanted.Where(event_data.EventData.ContainsKey).Select(key => $" {key}={event_data.EventData[key]}")));
    }
}
