public partial class ItemTumblix
{
    private static int mystery_boxes_collected_in_cap_period() => 0;

    private void activate_bonus_item()
    {
    }
}
