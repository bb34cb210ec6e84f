/*
 * Plays the customer and the game at once for the purchase tests: it buys through the manager,
 * taps the store's dialog, and records grants, failures, log messages and metrics in its lists.
 * The constructor does the whole start, and Buy and Choose then work on that running game. The
 * lists belong to one Shopper, while the count behind Kept lives in the preferences and outlasts a
 * run.
 */
using System.Text.Json;
using Orvanta.Core.Identity;
using Orvanta.Monetization.IAP;
using FrameworkStore = Orvanta.Core.Save.SaveSystem;

namespace Tumblix.Tests;

/// <summary>Starts the purchase manager on the simulated store, answers its dialog and writes down what the game hears.</summary>
internal sealed class Shopper : IIAPMetricsHandler
{
    public const string Balls = "275 Tumblix Balls";
    public const string BallsId = "tumblix.balls.275";

    private const string KeptKey = "Shopper::GoodsKept";

    private readonly TestHost host;

    /// <summary>
    /// The catalogue and handlers are set before the manager is initialized, because transactions
    /// left open by an earlier run are delivered during the start and its three frames.
    /// </summary>
    public Shopper(TestHost host, string? offers = null, bool grants = true)
    {
        this.host = host;
        Stage.Show();
        App.IsInternetReachable = true;
        AppInfo.initialize();
        FrameworkStore.Instance.initialize();
        if (offers is not null)
            Resources.Register(IAPManager.OFFERS_RESOURCES_PATH + AppInfo.BuildName, offers);
        OVLogger.on_log_event += entry => Logged.Add(entry.Message);
        IAPManager.on_purchase_attempt_failed_event += Failed.Add;
        if (grants)
            StartGranting();
        Manager.initialize(this);
        host.Frames(3);
    }

    public static IAPManager Manager => IAPManager.Instance;

    public List<IAPTransactionInfo> Granted { get; } = [];
    public List<IAPTransactionInfo> Failed { get; } = [];
    public List<string> Tracked { get; } = [];
    public List<string> Logged { get; } = [];

    /// <summary>The grants whose goods reached the preferences, as the game keeps its own there.</summary>
    public static int Kept => Preferences.GetInt(KeptKey);

    public static string Offer(string name, string price, string type, string group = "") =>
        JsonText.Of(new IAPOfferData(name, "id." + name, price, type, group));

    /// <summary>
    /// Returning true tells the manager that the goods were given. Calling this twice adds two
    /// handlers, so one delivery would then be recorded twice.
    /// </summary>
    public void StartGranting() => Manager.PurchaseAttemptSuccessHandler += (attempt, _) =>
    {
        Granted.Add(attempt);
        Preferences.SetInt(KeptKey, Kept + 1);
        return true;
    };

    /// <summary>Stops as soon as the dialog is answered: the game has not heard of it yet.</summary>
    public void Choose(string offer, string answer)
    {
        Manager.purchase(offer, new() { ["amount"] = 275 }, "shop");
        // The dialog needs this time to open; without it there would be no answer to find and tap.
        host.Seconds(1);
        Vector3 place = World.Find(answer)!.Position;
        host.Tap(Stage.Pixel(place.X, place.Y));
    }

    public void Buy(string offer, string answer = "Buy")
    {
        Choose(offer, answer);
        host.Seconds(1);
    }

    public void initialize()
    {
    }

    public void track_iap_failure(IAPTransactionInfo? transaction_info, PurchaseFailure? failure_description) =>
        Tracked.Add("failure");

    public void track_invalid_receipt(IAPTransactionInfo? transaction_info, PurchaseFailure? failure_description) =>
        Tracked.Add("invalid");

    public void track_purchase_success(IAPTransactionInfo? transaction_info, StorePurchase? purchase_event) =>
        Tracked.Add("success");
}
