/*
 * Builds the window shown after a successful purchase and stores it in the shop's field.
 * BuildPopUps makes the parent object, and BuildSuccessful fills a modal with the sound, the
 * burst, a place for the icon and an empty message.
 */
namespace Tumblix.Content;

/// <summary>The thanks after a purchase. The shop's other pop-ups are the game scene's, in its pop-up container.</summary>
public static partial class ShopScene
{
    private static void BuildPopUps(ShopScreen shop, SceneObject page) =>
        shop.m_purchase_successful_screen = BuildSuccessful(page.Child("ShopPopUps"));

    private static ShopScreenPopUpPurchaseSuccessful BuildSuccessful(SceneObject popups)
    {
        Modal modal = popups.Modal("PurchaseSuccessful", "Thank you!", 13, 12.5f);
        var screen = modal.Root.Add(new ShopScreenPopUpPurchaseSuccessful());
        // The sound plays by being enabled with the modal it hangs on, so opening the window needs
        // no separate call for it.
        modal.Root.Child("PurchaseSound").Add(new AudioSource { Clip = Sounds.Purchase, PlayOnEnable = true });
        modal.Card.Picture("fx/sunburst", 0, 2.0f, 7.5f).Named("Burst").Tinted(Palette.Gold.WithAlpha(0.7f));
        // Has the same centre as the burst and lies nearer to the camera, so an icon put here
        // appears in front of the rays.
        screen.m_icon_location = modal.Card.Child("IconLocation", 0, 2.0f, -0.2f);
        screen.m_screen_main_text_mesh = modal.Card.Paragraph("", TextStyle.Ink, 0.85f, 0, -3.4f, 11, 3.6f).Named("Message");
        return screen;
    }
}
