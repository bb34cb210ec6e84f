/// <summary>The game scene's registry of its modal screens, so that parts built later can find them.</summary>
public class PopUpContainer : Component
{
    public static PopUpContainer? s_instance;

    /// <summary>Shown while the store is being reached.</summary>
    public SceneObject? m_connecting_to_iTunes;

    public SceneObject? m_purchase_cancelled;
    public SceneObject? m_trade_in_confirmation;
    public GenericPopup? m_generic_popup;

    public SceneObject? ConnectingToITunes => m_connecting_to_iTunes;
    public SceneObject? PurchaseCancelled => m_purchase_cancelled;
    public SceneObject? TradeInConfirmation => m_trade_in_confirmation;
    public GenericPopup? GenericPopup => m_generic_popup;

    public static PopUpContainer? get_instance() => s_instance.OrNull();

    /// <summary>The first container to start is the one; then every missing screen is named.</summary>
    protected override void Start() => throw new NotImplementedException();

    private void warn_if_missing(Entity? popup, string what)
    {
        if (!popup.Exists())
            OVLogger.log_warning($"PopUpContainer: {what} popup not hooked up.", this);
    }
}
