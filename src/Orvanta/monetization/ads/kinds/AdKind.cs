namespace Orvanta.Monetization.Ads;

/// <summary>One kind of ad: a singleton that listens to the providers of that kind.</summary>
public abstract class AdKind<TKind, TProvider> : Singleton<TKind>, IDisposable
    where TKind : AdKind<TKind, TProvider>, new()
    where TProvider : class
{
    protected readonly Dictionary<string, TProvider> m_ad_providers = [];

    public bool IsInitialized { get; private set; }
    public string[] ProviderNames => [.. m_ad_providers.Keys];

    protected static IAdMetricsHandler? Metrics => OVAds.Instance.MetricsHandler;

    /// <summary>Without any provider such a kind stays uninitialised.</summary>
    protected virtual bool NeedsProvider => true;

    public void initialize(IReadOnlyDictionary<string, TProvider?>? providers)
    {
        if (IsInitialized)
            return;
        foreach ((string identity, TProvider? provider) in providers ?? new Dictionary<string, TProvider?>())
        {
            if (provider is not null)
                m_ad_providers[identity] = provider;
        }

        if (m_ad_providers.Count == 0 && NeedsProvider)
            return;
        foreach (TProvider provider in m_ad_providers.Values)
            subscribe_to_provider(provider);
        subscribe_to_services();
        IsInitialized = true;
    }

    /// <summary>Lets go of the providers. The listeners of the kind's own events are kept.</summary>
    public virtual void Dispose()
    {
        if (!IsInitialized)
            return;
        foreach (TProvider provider in m_ad_providers.Values)
            unsubscribe_from_provider(provider);
        m_ad_providers.Clear();
        unsubscribe_from_services();
        IsInitialized = false;
    }

    protected abstract void subscribe_to_provider(TProvider provider);

    protected abstract void unsubscribe_from_provider(TProvider provider);

    protected abstract void subscribe_to_services();

    protected abstract void unsubscribe_from_services();
}
