/*
 * Keeps the player's lifetime purchase statistics and a bounded text history of purchase attempts.
 * Each statistic is a nullable field in front of the save system: the first read of an unset one
 * loads all four, and setters update the field and the store. Purchases change them in two steps,
 * note_purchase_made at the grant and add_to_lifetime_totals at the count. The status report
 * prints the history.
 */
using System.Diagnostics;
using System.Text;
using Orvanta.Core.Save;

namespace Orvanta.Monetization.IAP;

public sealed partial class IAPManager
{
    /// <summary>
    /// The keys name data already saved on devices; changing one makes its statistic start again
    /// from the default.
    /// </summary>
    private const string PURCHASE_MADE_KEY = "LIFETIME_PURCHASE_MADE";
    private const string IAPS_COMPLETED_KEY = "LifetimeIAPsCompleted";
    private const string USD_SPENT_KEY = "LifetimeIAPUSDSpent";
    private const string HIGHEST_PRICE_KEY = "VadoRaro.IAP.MaxAmountSpentInLocalCurrency";
    private const string HISTORY_KEY = "Statistics::IAPHistory";
    private const string HISTORY_FORMAT = "{0} {1} - {2} : {3} - {4} Time: {5}";
    private const int HISTORY_CAPACITY = 100;
    private const char HISTORY_DELIMITER = '|';

    private HistoryBuffer? m_iap_history;
    /// <summary>
    /// Null means not loaded yet, which keeps that state apart from a genuine false or zero.
    /// </summary>
    private bool? m_has_made_purchase_ever;
    private int? m_lifetime_iaps_completed;
    private float? m_lifetime_iap_usd_spent;
    private float? m_highest_price_paid;

    public HistoryBuffer IAPHistory => m_iap_history ??= new HistoryBuffer(HISTORY_CAPACITY, HISTORY_KEY, HISTORY_DELIMITER);

    /// <summary>Only true is stored.</summary>
    public bool HasMadePurchaseEver
    {
        get => loaded(ref m_has_made_purchase_ever);
        set
        {
            // A false stays in memory only, so a stored 1 would come back at the next load unless
            // its key is deleted.
            m_has_made_purchase_ever = value;
            if (value)
                SaveSystem.Instance.set_int(PURCHASE_MADE_KEY, 1);
        }
    }

    public int LifetimeIAPsCompleted
    {
        get => loaded(ref m_lifetime_iaps_completed);
        set
        {
            m_lifetime_iaps_completed = value;
            SaveSystem.Instance.set_int(IAPS_COMPLETED_KEY, value);
        }
    }

    /// <summary>By catalogue prices, not by what was paid.</summary>
    public float LifetimeIAPUSDSpent
    {
        get => loaded(ref m_lifetime_iap_usd_spent);
        set
        {
            m_lifetime_iap_usd_spent = value;
            SaveSystem.Instance.set_float(USD_SPENT_KEY, value);
        }
    }

    /// <summary>In the local currency.</summary>
    public float HighestPricePaid
    {
        get => loaded(ref m_highest_price_paid);
        set
        {
            m_highest_price_paid = value;
            SaveSystem.Instance.set_float(HIGHEST_PRICE_KEY, value);
        }
    }

    /// <summary>
    /// Calls are dropped at compile time wherever the calling code is built without DEBUG.
    /// </summary>
    [Conditional("DEBUG")]
    public void debug_reset_has_made_purchase_ever()
    {
        HasMadePurchaseEver = false;
        // Needed because the setter does not write false.
        SaveSystem.Instance.delete_key(PURCHASE_MADE_KEY);
    }

    /// <summary>
    /// The parameter is a reference to the field itself, so the value that load_saved_data puts
    /// there is visible on return. Passed by value, it would still be null and the default would be
    /// returned.
    /// </summary>
    private T loaded<T>(ref T? statistic) where T : struct
    {
        if (statistic is null)
            load_saved_data();
        return statistic.GetValueOrDefault();
    }

    /// <summary>
    /// Fills all four fields whichever one was asked for. A field set earlier is replaced by its
    /// stored value, so a setter has to write to the store for its value to survive this.
    /// </summary>
    private void load_saved_data()
    {
        SaveSystem store = SaveSystem.Instance;
        m_has_made_purchase_ever = store.get_int(PURCHASE_MADE_KEY, 0) == 1;
        m_lifetime_iaps_completed = store.get_int(IAPS_COMPLETED_KEY, 0);
        m_lifetime_iap_usd_spent = store.get_float(USD_SPENT_KEY, 0);
        m_highest_price_paid = store.get_float(HIGHEST_PRICE_KEY, 0);
    }

    /// <summary>At the grant: a purchase made turns the ads off at once, whenever its transaction comes to be counted.</summary>
    private void note_purchase_made(IAPOffer offer)
    {
        // The check avoids writing the same 1 to the store at each purchase.
        if (!HasMadePurchaseEver)
            HasMadePurchaseEver = true;
        // Only a strictly higher price is written. The amounts are compared as plain numbers,
        // without regard to their currency.
        if (HighestPricePaid < (float)offer.PriceInLocalCurrency)
            HighestPricePaid = (float)offer.PriceInLocalCurrency;
    }

    /// <summary>Once for each transaction, as its analytics event is.</summary>
    private void add_to_lifetime_totals(IAPOffer offer)
    {
        // The increment reads through the getter, which loads the saved count first, and writes
        // through the setter: a stored 3 becomes a stored 4.
        LifetimeIAPsCompleted++;
        LifetimeIAPUSDSpent += offer.USDPriceAsFloat;
    }

    /// <summary>
    /// A cancelled purchase of an offer named Gems without game info gives "Purchase Failed - Gems
    /// : Unspecified - UserCancelled Time: " and the current time.
    /// </summary>
    private void add_to_history(IAPTransactionInfo transaction, bool succeeded, string detail) => IAPHistory.Add(string.Format(
        HISTORY_FORMAT,
        "Purchase",
        succeeded ? "Succeeded" : "Failed",
        transaction.Offer?.Name ?? "Unknown",
        transaction.GameInfo ?? "Unspecified",
        detail,
        Clock.Now));

    private void on_request_status_listener(
        out string system_name, out string subsystem_name, out string status, out List<FileInfo>? extra_files)
    {
        StringBuilder text = new StringBuilder().AppendLine("\tPurchase History:");
        // Blank entries of the buffer are left out of the report.
        foreach (string entry in IAPHistory.Where(entry => !string.IsNullOrEmpty(entry)))
            text.AppendLine("\t\t" + entry);

        system_name = StatusReport.REPORTING_SYSTEM_NAME_ORVANTA;
        subsystem_name = "IAPManager";
        status = text.ToString();
        extra_files = null;
    }
}
