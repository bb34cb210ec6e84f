/*
 * Checks how LevelManager turns a level, counted from 1, into a row of its table, counted from 0,
 * and what it answers outside that table. Most tests fill in a small table of their own, so the
 * expected numbers follow from it. The last one builds the real game scene and checks the table
 * found there.
 */
namespace Tumblix.Tests;

public class LevelTableTests
{
    /// <summary>
    /// Up to level 50 the row is level minus one. Beyond it the rows come from the end of the
    /// table, from 39 on, and the experience is the last row's 1,000 plus the remainder of the
    /// level by 50: level 78 gives 1,028 and level 100 gives 1,000 again.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 100)]
    [InlineData(50, 49, 1000)]
    [InlineData(51, 39, 1001)]
    [InlineData(60, 48, 1010)]
    [InlineData(78, 44, 1028)]
    [InlineData(79, 39, 1029)]
    [InlineData(99, 48, 1049)]
    [InlineData(100, 49, 1000)]
    [InlineData(101, 39, 1001)]
    public void BeyondTheTableABlockOfRowsRepeats(int level, int row, float xp) => Isolated.Run(host =>
    {
        LevelManager levels = SceneObject.Create("Levels").Add<LevelManager>();
        // Row 44 holds only 54, so the 1,028 expected at level 78 shows that experience is not
        // read from the repeated row.
        levels.m_level_up_info =
        [
            .. Enumerable.Range(0, 50)
                .Select(i => new LevelManager.LevelUpInfo { xp_to_next_level = i == 0 ? 100 : i == 49 ? 1000 : 10 + i }),
        ];
        Assert.Equal(row, levels.convert_level_to_repeat_index(level));
        Assert.Equal(xp, levels.get_xp_to_next(level));
    });

    [Fact]
    public void LevelsBelowOneAreOutOfBounds() => Isolated.Run(host =>
    {
        var log = new LoggedMessages();
        LevelManager levels = SceneObject.Create("Levels").Add<LevelManager>();
        Assert.Equal(
            (-1, -1f, 0), (levels.convert_level_to_repeat_index(0), levels.get_xp_to_next(-3), levels.get_bonus_amount(0)));
        Assert.Equal(PopUpDescriptions.DestinationLocations.NONE, levels.get_bonus_destination(0));
        // One message for each call above, in call order, naming the level that was passed in.
        Assert.Equal(
            [.. new[] { 0, -3, 0, 0 }.Select(level => $"current level, {level}, is out of bounds")], log.Take());
    });

    [Fact]
    public void ShopUnlocksAreRecordedPerLevelWithinTheTable() => Isolated.Run(host =>
    {
        LevelManager levels = SceneObject.Create("Levels").Add<LevelManager>();
        levels.m_level_up_info = [.. Enumerable.Range(0, 5).Select(_ => new LevelManager.LevelUpInfo())];
        // Asking before anything is registered must answer none instead of failing.
        Assert.Equal(UnlockedShopItem.UnlockTypes.UNLOCK_NONE, levels.type_unlocked_at_level(2));

        // With five rows the valid levels are 1 to 5. Levels 0 and 6 lie just outside and must be
        // ignored without making the array longer.
        levels.register_level_item_unlocks(2, UnlockedShopItem.UnlockTypes.UNLOCK_CONSUMABLE);
        levels.register_level_item_unlocks(5, UnlockedShopItem.UnlockTypes.UNLOCK_BACKGROUND);
        levels.register_level_item_unlocks(0, UnlockedShopItem.UnlockTypes.UNLOCK_PUZZLE);
        levels.register_level_item_unlocks(6, UnlockedShopItem.UnlockTypes.UNLOCK_PUZZLE);

        Assert.Equal(5, levels.m_level_items_unlock.Length);
        Assert.Equal(
            [(int)UnlockedShopItem.UnlockTypes.UNLOCK_NONE, 1, -1, -1, 0, -1, -1],
            new[] { 1, 2, 3, 4, 5, 6, 0 }.Select(level => (int)levels.type_unlocked_at_level(level)));
    });

    [Fact]
    public void TheShippedTableHasFortyRowsOfRewardsThatShowAnIcon() => Isolated.Run(host =>
    {
        Content.GameContent.Register();
        SceneObject scene = Scenes.Build("Game");
        LevelManager levels = scene.GetInChildren<LevelManager>(true)!;
        Assert.True(levels.m_level_up_info.Length >= 40);
        Assert.All(levels.m_level_up_info, row =>
            Assert.True(row.xp_to_next_level > 0 && row.level_reward_bonus <= LevelManager.LevelUpRewards.SPAWN_A_PRIZE));
        // Runs well past the 40 rows required above, so that repeated levels are also checked for
        // an icon and a destination.
        for (int level = 1; level <= 120; level++)
        {
            Assert.NotNull(levels.get_bonus_icon(level));
            Assert.NotEqual(PopUpDescriptions.DestinationLocations.NONE, levels.get_bonus_destination(level));
        }
    });
}
