/*
 * Checks when a power that queues an item for the next spawn may be used again. Two things hold it
 * back: its item already waiting in the queue or lying on the board, and a countdown that starts
 * on activation. The tests keep the two apart, so that a refusal has one known cause.
 */
using Tumblix.Content;

namespace Tumblix.Tests;

public sealed class CooldownBonusTests
{
    [Fact]
    public void APrizeNextPowerWaitsForItsPrizeAndItsCooldown() => Isolated.Run(host =>
    {
        GameTumblix game = SceneObject.Create("Game").Add(new GameTumblix());
        var prize_next = Stage.Show().Child("PrizeNext").Add(new BonusItemSpawnItemNext
        {
            m_item_type_to_spawn = ItemBase.ItemType.ITEM_PRIZE,
            m_block_type = true,
            m_cooldown_time = 1,
        });
        prize_next.init();
        // The power has not been used yet, so its one-second cooldown is not running and the queue
        // alone decides the next answer.
        Assert.True(prize_next.can_activate_bonus());

        // A queued prize of any set and rarity blocks it, whatever the queued one's own equality says.
        Assert.True(game.add_item_to_next_item_queue(new ItemBase.ItemDescription(ItemBase.ItemType.ITEM_PRIZE, 3, 2), true));
        Assert.False(prize_next.can_activate_bonus());
    });

    [Fact]
    public void TheCooldownRunsOutAndNeverReadsBelowZero() => Isolated.Run(host =>
    {
        var power = Stage.Show().Child("Unique").Add(new BonusItemSpawnUniqueItemNext { m_cooldown_time = 0.5f });
        power.activate_bonus_logic();
        Assert.Equal(0.5f, power.get_timer());
        Assert.False(power.can_activate_bonus());
        // Waiting 0.6 seconds overshoots the 0.5 second cooldown: the raw timer may end near -0.1,
        // while get_timer reports 0.
        host.Seconds(0.6f);
        Assert.Equal(0, power.get_timer());
        Assert.True(power.m_timer_until_activation <= 0);
    });

    [Fact]
    public void AUniqueItemPowerWaitsWhileItsItemIsOnTheBoardOrQueued() => Isolated.Run(host =>
    {
        BonusBoardRig rig = BonusBoardRig.Show();
        GameTumblix game = SceneObject.Create("Game").Add(new GameTumblix());
        var power = rig.Stage.Child("FreeBallsNext").Add(new BonusItemSpawnUniqueItemNext { m_unique_item_prefab = BucketBonusTemplates.FreeBalls });
        power.init();
        Assert.True(power.can_activate_bonus());

        ItemTumblix placed = rig.Place(BucketBonusTemplates.FreeBalls, 1);
        Assert.False(power.can_activate_bonus());
        rig.Spawner.destroy_object_and_clear_bucket(placed, true);
        Assert.True(power.can_activate_bonus());

        Assert.True(power.activate_bonus(spend_currency: false));
        Assert.True(game.is_item_in_queue(power.m_unique_item_description!));
        // Ends the cooldown by hand, which leaves the queued item as the reason for the refusal
        // below.
        power.m_timer_until_activation = 0;
        Assert.False(power.can_activate_bonus());
    });
}
