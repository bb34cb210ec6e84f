namespace Orvanta.Monetization.IAP;

/// <summary>Keeps one record per offer that the store has not answered yet, in memory and in an encrypted file.</summary>
public sealed partial class PendingPurchaseManager
{
    private readonly List<PendingPurchaseInfo> m_pending_purchase_info = [];

    /// <summary>Tells whether any purchase is now pending.</summary>
    public static event Action<bool>? on_pending_purchases_changed_event;

    public int PendingPurchaseCount => m_pending_purchase_info.Count;
    public bool IsAnyPurchasePending => PendingPurchaseCount > 0;

    public void initialize()
    {
        load_encryption_key();
        load_pending_purchases();
    }

    public PendingPurchaseInfo? get_pending_purchase_info(string? offer_id) =>
        string.IsNullOrEmpty(offer_id) ? null : find(offer_id);

    /// <summary>False while the offer has an unexpired record. An expired one is renewed and keeps its old event data.</summary>
    public bool try_add_pending_purchase(
        string? offer_id, DateTime purchase_time, string? game_info, Dictionary<string, object?>? extra_metrics)
    {
        PendingPurchaseInfo? existing = find(offer_id);
        if (existing is { IsExpired: false })
            return false;

        if (existing is not null)
            existing.update_info(purchase_time, game_info);
        else
        {
            m_pending_purchase_info.Add(new PendingPurchaseInfo(offer_id, purchase_time, game_info, extra_metrics));
            raise_changed_event();
        }

        save_pending_purchases();
        return true;
    }

    /// <summary>No id means the one record there is; with several, nothing is removed.</summary>
    public void remove_pending_purchase(string? offer_id)
    {
        if (string.IsNullOrEmpty(offer_id))
        {
            if (PendingPurchaseCount > 1)
                return;
            m_pending_purchase_info.Clear();
        }
        else
        {
            m_pending_purchase_info.RemoveAll(info => info.OfferID == offer_id);
            raise_changed_event();
        }

        save_pending_purchases();
    }

    /// <summary>Drops the records of offers that the platform no longer reports as pending.</summary>
    public void clean_pending_purchase_info(IReadOnlyCollection<string>? pending_offers)
    {
        if (!IsAnyPurchasePending)
        {
            if (pending_offers is { Count: > 0 })
            {
                OVLogger.log_warning("PendingPurchaseManager: clean_pending_purchase_info: "
                    + "no stored pending purchase info, but Native reports pending purchases.");
            }

            return;
        }

        if (pending_offers is { Count: > 0 })
        {
            m_pending_purchase_info.RemoveAll(info => !pending_offers.Contains(info.OfferID));
            raise_changed_event();
        }
        else
            m_pending_purchase_info.Clear();
        save_pending_purchases();
    }

    private PendingPurchaseInfo? find(string? offer_id) => m_pending_purchase_info.Find(info => info.OfferID == offer_id);

    private void raise_changed_event() => on_pending_purchases_changed_event?.Invoke(IsAnyPurchasePending);
}
