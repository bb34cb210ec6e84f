/*
 * Checks that pressing the game's buttons sends the right button name and place to analytics.
 * Press calls the listeners that UIButton keeps for all buttons, so no screen has to be open or
 * touched. The first test presses real buttons of the running game and reads the events back from
 * the analytics file. The second gives made-up buttons telling names and catches the events in a
 * Recorder, which stands in as an adapter.
 */
using System.Reflection;
using System.Text.Json;
using Orvanta.LiveOps.Metrics;

namespace Tumblix.Tests;

/// <summary>The buttons that analytics report are found by their names: each name must be a real button of the game.</summary>
public class MetricButtonsTests
{
    [Fact]
    public void EveryReportedButtonOfTheGameSendsItsNameAndPlace() => Isolated.Run(host =>
    {
        (string Object, string Reported)[] buttons =
        [
            ("Shop", "ShopButton HUD"),
            ("Menu", "MenuButton HUD"),
            ("Mission", "MissionButton HUD"),
            ("Achievements", "AchievementsButton HUD"),
            ("OptionsButton", "OptionsButton HUD"),
            ("PrizesButton", "PrizesButton HUD"),
            ("PuzzleButton", "PuzzleButton HUD"),
            ("HelpButton", "HelpButton HUD"),
            ("FreeBallsContextButton", "FreeBallsContextButton HUD"),
            ("Tab_07Effects", "PowerButton HUD"),
            ("RespawnFreeBallsButton", "FreeBallsButton OhNoScreen"),
            ("FREEConsumables", "FreeBallsButton ShopScreen"),
            ("HelpMenuButton", "HelpMenuButton Popup"),
            ("AchievementButton", "AchievementsButton Popup"),
            ("MissionButton", "MissionButton Popup"),
            ("PrizeLineButton", "PrizeLineButton Popup"),
        ];
        ShopScreen shop = ShopSceneTests.OpenShop(host);
        GameUIManagerTumblix ui = GameUIManagerTumblix.get_instance_tumblix()!;
        // Inactive objects are included because most of these buttons sit on closed panels. Event
        // banners exist only as prefabs until they are shown, so their objects are added
        // separately.
        SceneObject[] objects = [.. World.All(includeInactive: true)
            .Concat(ui.m_event_pop_ups.SelectMany(banner => banner.popup_prefab!.SelfAndDescendants(includeInactive: true)))];

        // A name that another button bears too would report that one's taps as this one's. Both help buttons open the help.
        string[] shared = [.. objects.Where(node => node.Get<UIButton>() is not null && buttons.Any(button => button.Object == node.Name))
            .GroupBy(node => node.Name).Where(group => group.Count() > (group.Key == "HelpButton" ? 2 : 1))
            .Select(group => string.Join(", ", group.Select(node => node.Path)))];
        Assert.Empty(shared);

        // Names not found are collected and checked after the loop, so that one run lists them
        // all.
        List<string> missing = [];
        foreach ((string name, _) in buttons)
        {
            if (objects.FirstOrDefault(node => node.Name == name && node.Get<UIButton>() is not null) is { } button)
                Press(button);
            else
                missing.Add(name);
        }

        // An unlock banner tells a ball skin from a backdrop by the icon it shows beside its button.
        foreach (ShopScreenPanel panel in shop.m_shop_panels)
        {
            SceneObject banner = ui.popup_event(PopUpManager.PopUpEvent.Item_Unlock, panel.m_shop_panel_items[0].shop_item_base!.m_icon_prefab)!;
            SceneObject button = banner.Children.First(child => child.Name.Contains("Button", StringComparison.Ordinal));
            // The button has this same name on the banners of all shop panels, so the two
            // different events expected at the end can't come from the name.
            Assert.Equal("ItemButton", button.Name);
            Press(button);
            // Removed before the next panel's banner is opened, so that only one stands at a time.
            ui.destroy_active_popup(banner);
        }

        Assert.Empty(missing);
        // The events have to be in the file before it is read.
        AnalyticsService.Flush();
        string[] sent = [.. File.ReadLines(Path.Combine(App.DataFolder, AnalyticsService.FileName))
            .Select(line => JsonElement.Parse(line).GetProperty("fields"))
            .Where(fields => fields.TryGetProperty("ButtonName", out _))
            .Select(fields => $"{fields.GetProperty("ButtonName")} {fields.GetProperty("Location")}")];
        // Opening the shop may already have sent button events, so just the tail is compared: 16
        // table rows and 2 banners make the last 18, in the order they were pressed. Two banners
        // also means the shop is expected to have two panels.
        Assert.Equal([.. buttons.Select(button => button.Reported), "BallCharacterUnlocked Popup", "BackgroundUnlocked Popup"], sent[^(buttons.Length + 2)..]);
    });

    /// <summary>
    /// A null expectation means that no event at all may be sent for that name. The parent is
    /// called Banner throughout, so a place of HUD must follow from the button's own name.
    /// </summary>
    [Theory]
    [InlineData("PuzzleContextButton", "PuzzleContextButton HUD")]
    [InlineData("MoreGamesPrizesContextButton", "PrizesContextButton HUD")]
    [InlineData("FreeBallsContextButton", "FreeBallsContextButton HUD")]
    [InlineData("OtherContextButton", null)]
    [InlineData("TapToSpawnCollider", null)]
    [InlineData("ItemButton", "")]
    public void ContextButtonsAreToldByTheWordsInTheirNames(string name, string? reported) => Isolated.Run(host =>
    {
        // Registered before GameMetricsManager is initialised and before the press, so it is ready
        // when the event comes.
        var recorder = new Recorder();
        GameMetricsManager.Instance.init();
        var button = new SceneObject(name);
        button.SetParent(new SceneObject("Banner"));
        Press(button);

        Assert.Equal(reported is null ? [] : [("UI.ButtonPressed " + reported).Trim()], recorder.Sent);
    });

    /// <summary>Keeps the button events it is given, as name, button and place.</summary>
    private sealed class Recorder : MetricsAdapterBase
    {
        public Recorder()
        {
            MetricsManager.Instance.add_metrics_adapter(this);
            MetricsManager.Instance.initialize();
            // Drops whatever the start-up sent, leaving the list to the events of the test.
            Sent.Clear();
        }

        public override event Action<string>? on_init_finished_event;

        public override bool IsInitialized => true;
        public List<string> Sent { get; } = [];

        /// <summary>
        /// Reports completion at once, within the call, so the constructor can go on without
        /// waiting for a frame.
        /// </summary>
        public override void initialize() => on_init_finished_event?.Invoke(AdapterName);

        /// <summary>
        /// Joins the event's name, button and place with spaces. A missing parameter is null and is
        /// dropped by OfType, so it leaves no double space behind.
        /// </summary>
        public override void track_event(MetricEventData event_data) => Sent.Add(string.Join(' ', new[]
        {
            event_data.EventName,
            event_data.EventData.GetValueOrDefault(GameMetricsManager.PARAM_BUTTON_NAME) as string,
            event_data.EventData.GetValueOrDefault(GameMetricsManager.PARAM_LOCATION) as string,
        }.OfType<string>()));
    }

    /// <summary>What a tap on the button tells the listeners of every button.</summary>
    private static void Press(SceneObject button)
    {
        // The delegate is a private static field, reached by name: renaming it in UIButton makes
        // GetField return null and the tests throw. When nobody listens the delegate itself is
        // null, and the press does nothing.
        var pressed = (Delegate?)typeof(UIButton).GetField("m_button_pressed_delegate", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null);
        pressed?.DynamicInvoke(button);
    }
}
