/*
 * Delivers purchases straight to IAPHelper's success listener and checks what the player receives,
 * which event is raised and what the listener returns. Delivery builds the transaction, in which
 * the offer's name decides the goods. A grant returns true and raises success, while a refusal
 * returns false and raises failure with its paid flag set.
 */
using Orvanta.Monetization.IAP;

namespace Tumblix.Tests;

public class PurchaseGoodsTests
{
    // An offer whose name has no goods, and bucks that the purse cannot hold, grant nothing, and say that the payment is
    // kept.
    [Theory]
    [InlineData("1750 Tumblix Balls", 0, 1790, 0, true)]
    [InlineData("30 Tumblix Bucks", 0, 40, 30, true)]
    [InlineData("5 tumblix bucks", 0, 40, 0, false)]
    [InlineData("5 Tumblix Bucks", int.MaxValue, 40, int.MaxValue, false)]
    public void AnOfferGrantsItsOwnGoodsPastTheBallLimit(string offer, int held, int balls, int bucks, bool granted) => Isolated.Run(host =>
    {
        // The player starts with 40 balls over a limit of 30, so 1750 more must give 1790 and not
        // be cut back. Adding 5 bucks to int.MaxValue would overflow, so that purse stays as it
        // was.
        Player player = SceneObject.Create("Player").Add(new Player { m_current_consumables_count = 40, m_consumable_limit = 30, m_premium_currency = held });
        List<string> outcomes = [];
        IAPHelper.on_purchase_success_event += () => outcomes.Add("success");
        IAPHelper.on_purchase_failed_event += paid => outcomes.Add(paid ? "paid" : "failed");

        Assert.Equal(granted, IAPHelper.on_purchase_attempt_success_listener(Delivery(offer), new StorePurchase(null)));

        Assert.Equal((balls, bucks), (player.m_current_consumables_count, player.m_premium_currency));
        Assert.Equal([granted ? "success" : "paid"], outcomes);
    });

    /// <summary>
    /// No Player is created here, so the delivery must be refused with a log message and the paid
    /// flag set, not throw.
    /// </summary>
    [Fact]
    public void ADeliveryBeforeThePlayerExistsGrantsNothing() => Isolated.Run(host =>
    {
        List<bool> paid = [];
        IAPHelper.on_purchase_failed_event += paid.Add;
        var log = new LoggedMessages();
        Assert.False(IAPHelper.on_purchase_attempt_success_listener(Delivery("45 Tumblix Balls"), new StorePurchase(null)));
        Assert.Equal([true], paid);
        Assert.Contains("IAPHelper: on_purchase_attempt_success_listener: Trying to award IAP before Player has instance", log.Take());
    });

    /// <summary>
    /// Only the name varies between offers. The product id is derived from it with underscores for
    /// spaces, so 45 Tumblix Balls ends in 45_Tumblix_Balls.
    /// </summary>
    private static IAPTransactionInfo Delivery(string offer) =>
        new() { Offer = new IAPOffer(new IAPOfferData(offer, "com.example." + offer.Replace(' ', '_'), "0.99", "Consumable", "")) };
}
