public partial class ItemTumblix
{
    private static int mystery_boxes_collected_in_cap_period() => 0;

    private void activate_bonus_item()
    {
    }

    public bool has_destination() => false;

    private void fly_to_destination()
    {
    }

    private static void subscribe_covering_panels(Action handler)
    {
    }

    private static void unsubscribe_covering_panels(Action handler)
    {
    }

    public void pop_up_complete()
    {
    }

    public bool reached_destination(SceneObject popup) => true;
}
