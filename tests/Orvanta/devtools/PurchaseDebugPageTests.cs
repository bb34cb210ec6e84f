/*
 * Walks the purchase debug menu as a user would, from its main page to an offer and back. Select
 * runs the line whose name holds a text and redraws the page if that line asks for it, while Lines
 * reads the current menu on each access and so follows page changes.
 */
using Orvanta.DevTools;

namespace Tumblix.Tests;

public class PurchaseDebugPageTests
{
    private static List<DebugMenuFunction.MenuFunction> Lines => DebugMenuDisplay.Instance.CurrentMenu!.FunctionList;

    [Fact]
    public void ThePagesCycleTheCurrencyAndFollowAPurchase() => Isolated.Run(host =>
    {
        _ = new Shopper(host);
        DebugMenuIAP.menu_iap_main();
        foreach (string? code in new[] { "USD", "EUR", "GBP", "INR", "PHP", "RUB", null })
        {
            Select("Currency Code Override");
            Assert.Equal("Currency Code Override: " + code, Lines[3].Name);
        }

        Select("Offers");
        Select(Shopper.Balls);
        Assert.Contains(Lines, line => line.Name == "Pending: False");
        Select("Purchase");
        Assert.Contains(Lines, line => line.Name == "IsExpired: False");

        DebugMenuDisplay.Instance.go_back_a_menu();
        Assert.Equal("offers_menu", DebugMenuDisplay.Instance.CurrentMenu?.Identifier);
    });

    private static void Select(string text)
    {
        // Single throws unless exactly one line holds the text, so an ambiguous label fails here.
        DebugMenuFunction.MenuFunction line = Lines.Single(line => line.Name.Contains(text));
        line.Function?.Invoke();
        if (line.ShouldRefreshMenuOnAction)
            DebugMenuDisplay.Instance.refresh_menu();
    }
}
