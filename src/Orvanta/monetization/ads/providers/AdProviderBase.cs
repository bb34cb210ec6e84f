namespace Orvanta.Monetization.Ads;

/// <summary>A wrapper around one advertising SDK. A subclass implements the interfaces of the ad kinds that it serves.</summary>
public class AdProviderBase : IDisposable
{
    /// <summary>Shared by all providers.</summary>
    public static event Action<AdProviderBase>? on_sdk_initialize_complete_event;

    /// <summary>The provider's unique name.</summary>
    public virtual string identity => "undefined";

    public bool IsInitialized { get; private set; }

    public virtual void Dispose() => on_sdk_initialize_complete_event = null;

    public virtual void initialize()
    {
    }

    /// <summary>For the subclass, on the main thread, once its SDK can serve requests.</summary>
    public void finish_initialize()
    {
        IsInitialized = true;
        on_sdk_initialize_complete_event?.Invoke(this);
    }
}
