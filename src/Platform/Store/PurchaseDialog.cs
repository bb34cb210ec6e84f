namespace Tumblix.Platform;

/// <summary>The simulated store's checkout. The game is in the background for as long as it lasts, as on a phone.</summary>
internal sealed class PurchaseDialog(StoreProduct product, Action pay, Action<PurchaseFailureReason, string> fail)
{
    /// <summary>Long enough that the second half of a double tap lands neither on the dialog nor on what it covered.</summary>
    private const float GuardSeconds = 0.35f;

    private IDisposable? suspension;

    public bool IsOpen => suspension is not null;

    public void Open()
    {
        suspension = App.Suspend();
        MainLoop.After(GuardSeconds, Show);
    }

    private void Show()
    {
        Action cancel = Failing(PurchaseFailureReason.UserCancelled, "The purchase was cancelled.");
        Action decline = Failing(PurchaseFailureReason.PaymentDeclined, "The payment was declined.");
        Action forge = Failing(PurchaseFailureReason.SignatureInvalid, "The receipt's signature is not valid.");
        SystemDialog.Show(
            "Store",
            $"{product.Definition.Id}\n{product.Metadata?.PriceText}\nNo real money is charged.",
            [
                new DialogChoice("Buy", Closing(pay), IsPrimary: true),
                new DialogChoice("Cancel", cancel),
                new DialogChoice("Decline", decline, Detail: "As if the bank refused to pay"),
                new DialogChoice("Bad signature", forge, Detail: "As if the receipt were forged"),
                new DialogChoice("No answer", Close, Detail: "As if the store never replied"),
            ],
            back: cancel);
    }

    private Action Failing(PurchaseFailureReason reason, string message) => Closing(() => fail(reason, message));

    private Action Closing(Action answer) => () =>
    {
        Close();
        answer();
    };

    private void Close() => MainLoop.After(GuardSeconds, () =>
    {
        suspension?.Dispose();
        suspension = null;
    });
}
