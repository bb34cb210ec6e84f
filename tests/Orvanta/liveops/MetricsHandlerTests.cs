/*
 * Checks which metric events come out of ad and purchase reports, down to the order of their
 * parameters. Each test makes a Recorder, which joins MetricsManager as an adapter and turns every
 * event it is handed into one line of text. The test then calls AdMetricsCloud or IAPMetricsCloud
 * and compares the recorded lines with the expected ones. Preferences and MetricsManager are
 * shared state, so each test has its own isolated run.
 */
using Orvanta.LiveOps.Metrics;
using Orvanta.Monetization.Ads;
using Orvanta.Monetization.IAP;

namespace Tumblix.Tests;

public class MetricsHandlerTests
{
    [Fact]
    public void StoredAdDataRidesOnLaterEventsOfItsKind() => Isolated.Run(host =>
    {
        var sent = new Recorder();
        var ads = new AdMetricsCloud();
        ads.initialize();
        AdMetricsCloud.add_generic_metric_parameter_keys(["level", "adType"]);
        ads.store_additional_metric_data(OVAds.AdType.Banner, new() { ["old"] = 1 });
        // Of this map only the level shows up in the request's line: productsReceived is not among
        // the keys registered above, and the stored adSequence of 9 must not displace the
        // handler's own number, expected as 2.
        ads.store_additional_metric_data(
            OVAds.AdType.Banner, new() { ["productsReceived"] = 1, ["level"] = 4, ["adSequence"] = 9 });
        Dictionary<string, object?> details = new() { ["OV_PROVIDER_NAME"] = "P", ["OV_GAME_PLACEMENT_ID"] = "Board" };

        ads.track_ad_request_info(OVAds.AdType.Banner, AdStatus.Succeeded, details, 0);
        // Four calls give two events: neither this Invalid request nor the banner close with an
        // empty map may appear in the list.
        ads.track_ad_request_info(OVAds.AdType.Banner, AdStatus.Invalid, details, 0);
        ads.track_ad_close_info(OVAds.AdType.Banner, AdStatus.Completed, [], true, 0);
        // An interstitial has nothing stored for it, so its line carries no level, and the time of
        // -1 is left out where the 0 of the first request is written.
        ads.track_ad_close_info(OVAds.AdType.Interstitial, AdStatus.Completed, details, true, -1);

        const string NoError = "adError=No OV ErrorCode | No SDK ErrorCode | No Error Message";
        Assert.Equal(
            [
                $"adRequest adType=Banner adStatus=Succeeded adProvider=P uiSource= uiLocation=Board {NoError} level=4 "
                + "additionalData={\"adSequence\":2} adRequestTimeMs=0",
                $"adClose adType=Interstitial adStatus=Completed adProvider=P uiSource= uiLocation=Board {NoError} "
                + "adClicked=True",
            ],
            sent.Events);
    });

    [Fact]
    public void EarlyFailuresAreNumberedOnFromTheStoredCountEvenWithAReusedMap() => Isolated.Run(host =>
    {
        var sent = new Recorder();
        // The count is kept under a key for each ad type. Starting from 4, the two failures are
        // numbered 5 and 6, and 6 must be stored again at the end.
        Preferences.SetInt("AdMetricsCloud:sequence_number:IncentVideo", 4);
        var ads = new AdMetricsCloud();
        ads.initialize();
        // Both calls get the same map, so whatever the first leaves in it is there for the second,
        // which must still report 6 and not a leftover 5.
        Dictionary<string, object?> reused = [];
        ads.track_early_failure(OVAds.AdType.IncentVideo, new("P", null, "Shop"), "Busy", reused);
        ads.track_early_failure(OVAds.AdType.IncentVideo, new("P", null, "Shop"), "Busy", reused);

        Assert.Equal(
            "adRequest adType=IncentVideo adProvider=P adStatus=Failed uiSource= uiLocation=Shop adError=Busy "
            + "additionalData={\"adSequence\":6}",
            sent.Events[1]);
        Assert.Equal(6, Preferences.GetInt("AdMetricsCloud:sequence_number:IncentVideo"));
    });

    [Fact]
    public void PurchasesAreReportedWithWhatIsKnownOfThem() => Isolated.Run(host =>
    {
        var sent = new Recorder();
        var offer = new IAPOffer(new IAPOfferData("Pack", "id", "1", "Consumable", ""));
        offer.set_retrieved_store_info(new StoreProduct(offer.ProductDefinition, new ProductMetadata("", 2.5m, "")));
        Dictionary<string, object?> data = new() { ["productsReceived"] = "R", ["transactionID"] = "T" };
        var attempt = new IAPTransactionInfo { Offer = offer, EventData = data };
        var purchases = new IAPMetricsCloud();

        purchases.track_purchase_success(attempt, null);
        // The failure names the product "Pack" while the offer's id is "id". The expected line
        // shows both: storeItemSkuID comes from the failure and productID from the offer.
        purchases.track_invalid_receipt(attempt, new PurchaseFailure("Pack", PurchaseFailureReason.SignatureInvalid, ""));
        // With neither an attempt nor a failure known, an event is still sent: the reason reads
        // Unknown, both product maps are empty, and the product and transaction ids are left out.
        purchases.track_iap_failure(null, null);

        const string Failed = "transactionFailed transactionName=transactionFailed transactionType=PURCHASE";
        const string Spent = """productsSpent={"realCurrency":{"realCurrencyAmount":2.5,"realCurrencyType":"USD"}}""";
        Assert.Equal(
            [
                $"transaction transactionName=transaction transactionType=PURCHASE {Spent} productsReceived=R transactionID=T "
                + "storeItemSkuID=id storeID=GooglePlay",
                $"{Failed} {Spent} productID=id productsReceived=R failureReason=SignatureInvalid transactionID=T "
                + "storeItemSkuID=Pack storeID=GooglePlay",
                Failed + " productsSpent={} productsReceived={} failureReason=Unknown storeID=GooglePlay",
            ],
            sent.Events);
    });

    /// <summary>Writes each event as one line, without the parameters that the pipeline adds.</summary>
    private sealed class Recorder : MetricsAdapterBase
    {
        private static readonly string[] Envelope =
            [MetricsKeys.PARAM_TIME_IN_APP, MetricsKeys.PARAM_SEQUENCE_ID, MetricsKeys.PARAM_CLIENT_VERSION];

        public Recorder()
        {
            MetricsManager.Instance.add_metrics_adapter(this);
            MetricsManager.Instance.initialize();
            // Starting the pipeline can send events of its own, so the list is emptied last and
            // then holds just what the test causes.
            Events.Clear();
        }

        public override event Action<string>? on_init_finished_event;

        public override bool IsInitialized => true;
        public List<string> Events { get; } = [];

        /// <summary>
        /// Reports itself ready within the call, so a test need not let time pass before tracking.
        /// </summary>
        public override void initialize() => on_init_finished_event?.Invoke(AdapterName);

        /// <summary>
        /// Parameters are written in the order the event's map yields them, so a reordering fails
        /// the comparison. A null value leaves nothing after the equals sign, as in "uiSource= ".
        /// </summary>
        public override void track_event(MetricEventData event_data) => Events.Add(event_data.EventName + string.Concat(
            event_data.EventData.Where(pair => !Envelope.Contains(pair.Key)).Select(pair => $" {pair.Key}={Text(pair.Value)}")));

        /// <summary>
        /// Maps become JSON with every space removed, including spaces inside texts, so expected
        /// strings must have none there. Other values are printed by their own ToString, which
        /// gives "True" for a bool.
        /// </summary>
        private static object? Text(object? value) =>
            value is Dictionary<string, object?> map ? map.to_json()?.Replace(" ", "") : value;
    }
}
