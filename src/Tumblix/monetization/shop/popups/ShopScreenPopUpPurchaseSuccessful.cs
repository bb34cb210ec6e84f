/// <summary>Shows the bought item for a moment; its closing takes the icon copy and the shop's pop-up flag with it.</summary>
public class ShopScreenPopUpPurchaseSuccessful : ShopScreenPopUpBase
{
    public string m_purchase_successful_prefix = "You have successfully\npurchased";

    /// <summary>Seconds of game time.</summary>
    public float m_display_success_time = 2;

    public void activate_purchase_successful()
    {
        if (!m_shop_screen.Exists())
            return;
        StopRoutines();
        if (m_screen_main_text_mesh.Exists() && m_shop_screen.get_currently_selected_item() is { } item)
            m_screen_main_text_mesh.Text = m_purchase_successful_prefix + "\n" + item.get_product_name();
        Object.SetActive(true);
        m_shop_screen.set_display_pop_up_screen(true);
        if (m_shop_screen.get_currently_selected_icon() is { } icon && m_icon_location.Exists())
        {
            icon.SetParent(m_icon_location, keepWorldPose: false);
            icon.LocalPosition = Vector3.Zero;
        }

        StartRoutine(display_then_close());
    }

    private IEnumerator<Wait?> display_then_close()
    {
        yield return Wait.Seconds(m_display_success_time);
        deactivate_screen();
    }
}
