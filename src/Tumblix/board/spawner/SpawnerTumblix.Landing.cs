/*
 * Settles what a ball landing in a bucket takes from it and pays the ball's own points.
 * collect_for_landing finds the bucket's item, then collects it, melts it or leaves it, and
 * answers with two flags: whether the ball still scores and whether the collected event waits.
 * pay_ball_score is separate, because some items replace the ball's points with their own display.
 */
using System.Globalization;

public partial class SpawnerTumblix
{
    /// <summary>
    /// Collects the bucket's item for a landing ball. Answers whether the ball still scores, and whether the collected
    /// event waits (a box or a very rare prize with few balls in play leaves time for its pop-up).
    /// </summary>
    private (bool scores, bool defer) collect_for_landing(TumblixBallBase ball, SceneObject bucket)
    {
        // A bucket object without children counts as index -1, so no item is looked up and the
        // ball simply scores.
        int index = bucket.Children.Length > 0 ? get_bucket_index_from_transform(bucket) : -1;
        ItemBase? item = index >= 0 ? m_spawning_locations[index].get_item() : null;
        if (item is null || !item.can_be_collected())
            return (true, false);

        bool wait = false;
        bool defer = false;
        if (item.m_item_type == ItemBase.ItemType.ITEM_BONUS && item.Object.Name.Contains("Random", StringComparison.Ordinal))
        {
            defer = m_current_consumables < DEFER_BELOW_CONSUMABLES;
        }
        else if (is_very_rare_prize(item))
        {
            wait = true;
            defer = m_current_consumables < DEFER_BELOW_CONSUMABLES;
        }

        // A slime acts only on a ball that misses still affect. A restored shielded ball has that
        // flag off and m_destroy_slime on, so it skips this branch and melts the slime below.
        if (!is_slime(item) || ball.m_is_affected_by_miss)
        {
            // The bucket is freed before the item resolves; with any other destroy behaviour the
            // item still holds its bucket at this point.
            if (item.m_destruction_behavior is ItemBase.DestroyBehavior.DESTROY_ON_COLLECTION or ItemBase.DestroyBehavior.REMOVE_FROM_SPAWNER)
                clear_bucket(index);
            face_slime_away(item, index);
            item.resolve_object(wait, ItemBase.ItemCollectSource.Bucket);
            if (item is ItemTumblix { m_item_type: ItemBase.ItemType.ITEM_CURRENCY })
                SoundManagerTumblix.play_sound_static(ball.m_currency_collected_sound);
            return (item is not ItemTumblix tumblix || tumblix.m_does_let_score_display_on_collect, defer);
        }

        if (ball.m_destroy_slime)
            melt_if_slime(item);
        else
            play_slime_failed(item);
        return (true, defer);
    }

    private void pay_ball_score(TumblixBallBase ball)
    {
        // Read once, so the points added and the points shown are the same number.
        int score = ball.get_ball_score();
        GameTumblix.get_instance_tumblix()?.add_to_score(score, false);
        GameUIManager.get_instance()?.display_text_pop_up(
            "+" + score.ToString(CultureInfo.InvariantCulture), PopUpManager.FontColors.GREEN, ball.Object.Position,
            PopUpDescriptions.PopUpMotions.BOUNCE_TOP_RIGHT, PopUpDescriptions.PopUpMotions.GOTO_DESTINATION,
            PopUpDescriptions.DestinationLocations.SCORE, pop_up_complete);
    }
}
