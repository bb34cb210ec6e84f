public partial class SpawnerTumblix
{
    private static bool is_slime(ItemBase item) => item.Object.Get<BonusItemMiss>() is not null;

    /// <summary>Melts the item when it is a slime: its penalty is not applied. False for any other item.</summary>
    private bool melt_if_slime(ItemBase item)
    {
        if (item.Object.Get<BonusItemMiss>() is not { } slime)
            return false;
        slime.stop_idle_animation();
        slime.play_miss_destroyed_animation();
        clear_bucket_with_item(item);
        destroy_object(item, false);
        GameTumblix.get_instance_tumblix()?.miss_destroyed(slime.m_miss_type);
        return true;
    }

    private static void play_slime_failed(ItemBase item) => item.Object.Get<BonusItemMiss>()?.play_miss_failed_animation();

    /// <summary>A score slime from bucket 4 and a multiplier slime from bucket 3 on turn to face the board's middle.</summary>
    private static void face_slime_away(ItemBase item, int bucket)
    {
        if (item.Object.Get<BonusItemMiss>() is not { } slime)
            return;
        if ((slime.DoesResetMultiplier && bucket >= 3) || (slime.DoesResetScore && bucket >= 4))
        {
            Vector3 scale = item.Object.LocalScale;
            item.Object.LocalScale = scale with { X = -scale.X };
        }
    }

    /// <summary>A bonus item placed in a bucket sets itself up.</summary>
    private static void on_item_placed(ItemBase item) => item.Object.Get<BonusItem>()?.init();
}
