/// <summary>The shop's free-balls button: a rewarded video for balls, when the device is online.</summary>
public class FreeConsumablesButton : Component
{
    public IncentivizedManager.IncentivizedPlacements m_placement = IncentivizedManager.IncentivizedPlacements.FreeBalls;

    /// <summary>Raised on every press, offline too.</summary>
    public static event Action? on_free_consumables_pressed_event;

    public void show_free_consumables()
    {
        if (GameUIManagerTumblix.get_instance_tumblix() is { } game_ui && !game_ui.check_and_display_no_internet_connection_message())
            IncentivizedManager.show_incentivized(m_placement);
        on_free_consumables_pressed_event?.Invoke();
    }
}
