using static PopUpDescriptions;
using PanelChange = GameUIManager.PanelChange;

public partial class ItemTumblix
{
    public bool has_destination() => m_destination != DestinationLocations.NONE;

    /// <summary>Arrival: the counter it flew to counts up, and the item shows again if a panel had hidden it.</summary>
    public void pop_up_complete()
    {
        if (Player.get_instance() is { } player)
        {
            if (m_item_type == ItemType.ITEM_BONUS)
                player.update_consumable_display();
            else if (m_item_type == ItemType.ITEM_CURRENCY)
                player.update_bonus_currency_display();
        }

        if (GameUIManager.get_instance() is { } interface_manager)
        {
            interface_manager.unregister_panel_change_delegate(enable_all_renderers, PanelChange.PANEL_MAIN);
            interface_manager.unregister_pages_over_board_delegate(disable_all_renderers);
        }

        enable_all_renderers();
    }

    /// <summary>
    /// Destroys the flown object. Prizes and puzzle pieces light the menu badge and may point the guide star; they
    /// answer false, everything else true. All of it holds for an object destroyed in flight too: the prize or piece was
    /// counted when it was collected, so the badge and the star still tell of something new.
    /// </summary>
    public bool reached_destination(SceneObject popup)
    {
        popup.Destroy();
        if (m_item_type is not (ItemType.ITEM_PRIZE or ItemType.ITEM_PUZZLE))
            return true;

        GameUIManagerTumblix? interface_manager = GameUIManagerTumblix.get_instance_tumblix();
        interface_manager?.enable_menu_notification(m_item_type == ItemType.ITEM_PRIZE
            ? PopOutMenu.PopOutMenuButtonType.PRIZES
            : PopOutMenu.PopOutMenuButtonType.PUZZLES);
        m_rainbow_trail.OrNull()?.Object.Destroy();

        if (m_item_type == ItemType.ITEM_PUZZLE)
        {
            if (interface_manager is not null && interface_manager.helptips_enabled()
                && SaveSystem.GetInt(STAR_POINTED_TO_PUZZLE_PIECE_KEY, 0) == 0)
            {
                interface_manager.add_star_event(StarManager.HelpItemType.CONTEXT_SENSITIVE_TIP);
                SaveSystem.SetInt(STAR_POINTED_TO_PUZZLE_PIECE_KEY, 1);
            }
        }
        else if (CollectionSetManager.get_instance() is { } sets)
        {
            sets.check_completed_pop_up(m_collection_identifier);
            sets.check_star_event(m_collection_identifier);
        }

        return false;
    }

    /// <summary>Leaves the spawner (unless it stays put) and flies to its counter in the interface.</summary>
    private void fly_to_destination()
    {
        if (m_destruction_behavior != DestroyBehavior.DO_NOTHING)
            SpawnerBase.get_instance()?.destroy_object(this, false);
        if (m_collection_effect is not null)
            ParticleSystemManager.play_one_shot_effect_static(m_collection_effect, Object.LocalPosition, Object.Parent);
        if (m_stop_particle_system_upon_collection)
            Object.GetInChildren<ParticleEmitter>(true)?.Stop();
        if (m_delayed_collection_effect is not null)
            CallAfter(m_time_to_delay_collection_effect, instantiate_delayed_collection_effect);

        if (GameUIManager.get_instance() is not { } interface_manager)
            return;
        interface_manager.register_panel_change_delegate(enable_all_renderers, PanelChange.PANEL_MAIN);
        interface_manager.register_pages_over_board_delegate(disable_all_renderers);

        if (m_go_to_center_first)
        {
            interface_manager.make_object_into_popup(
                Object, PopUpMotions.GOTO_DESTINATION, DestinationLocations.CENTER_BACK, PopUpMotions.GOTO_DESTINATION,
                m_destination, reached_destination, pop_up_complete);
        }
        else
        {
            interface_manager.make_object_into_popup(
                Object, PopUpMotions.GOTO_DESTINATION, m_destination, reached_destination, pop_up_complete);
        }
    }
}
