/*
 * Checks how the level bar replays experience that the player has already gained. Build wires a
 * bar to a level table costing 100, 200 and 300, and the tests feed it by calling init,
 * update_xp_progress and then update once a frame. The bar fills over about five seconds,
 * announces the level, pauses and goes on with what is left. The two tests differ in whether the
 * gain is told before or after init.
 */
using Tumblix.Content;

namespace Tumblix.Tests;

public class LevelUpHudTests
{
    [Fact]
    public void LevelsGainedAtOnceAreReplayedOneFullBarAtATime() => Isolated.Run(host =>
    {
        (LevelUpHUD hud, LevelManager levels) = Build();
        List<int> announced = [];
        hud.register_level_up_delegate(announced.Add);
        int player_level = 1;
        // The level is read from the captured variable each frame, so the change to 3 made below
        // reaches the bar with the next update.
        void Run(float seconds)
        {
            for (int i = 0; i < seconds * 60; i++)
            {
                host.Frames();
                hud.update(levels, player_level);
            }
        }

        hud.init(0, 1, levels);
        Assert.Equal(("1", "0/100", "50"), (hud.m_level_text_mesh!.Text, hud.m_xp_text_mesh!.Text, hud.m_bonus_amount_text!.Text));

        // 100 for level 1, 200 for level 2 (a reward without an icon), and 30 into level 3.
        hud.update_xp_progress(330, levels, player_level);
        player_level = 3;
        // The fill ends at about five seconds: at 4.9 the old level still shows, and by 5.1 level
        // 2 has been announced.
        Run(4.9f);
        Assert.Equal("1", hud.m_level_text_mesh.Text);
        Run(0.2f);
        Assert.Equal([2], announced);
        Assert.True(hud.IsLevelingUp);
        Assert.Equal("", hud.m_bonus_amount_text.Text);

        Run(1.5f);
        Assert.False(hud.IsLevelingUp);
        Assert.Equal(0, hud.BarValue, 1);

        // The second level has no icon: the bar must still go on after its pause.
        Run(5.1f);
        Assert.Equal([2, 3], announced);
        Run(1.6f);
        Assert.False(hud.IsLevelingUp);
        Assert.Equal("10", hud.m_bonus_amount_text.Text);
        Run(0.5f);
        // Of the 330 gained, 100 and 200 paid for two levels, which leaves 30 of the 300 that
        // level 3 needs.
        Assert.Equal("30/300", hud.m_xp_text_mesh.Text);
    });

    [Fact]
    public void AGainHeardBeforeTheStartIsNotReplayedOnTopOfThePlayersLevel() => Isolated.Run(host =>
    {
        // The player loads first and may gain levels there (stored experience), telling the bar before it starts.
        (LevelUpHUD hud, LevelManager levels) = Build();
        List<int> announced = [];
        hud.register_level_up_delegate(announced.Add);
        hud.update_xp_progress(330, levels, 1);
        // The start values already include the gain heard above. If the bar kept both, it would
        // announce levels the player has long had.
        hud.init(30, 3, levels);
        for (int i = 0; i < 12 * 60; i++)
        {
            host.Frames();
            hud.update(levels, 3);
        }

        Assert.Empty(announced);
        Assert.Equal(("3", "30/300"), (hud.m_level_text_mesh!.Text, hud.m_xp_text_mesh!.Text));
        // 30 of 300 is a tenth of the bar.
        Assert.Equal(0.1f, hud.BarValue, 3);
    });

    private static (LevelUpHUD, LevelManager) Build()
    {
        SceneObject root = Template.New("Hud");
        LevelManager levels = root.Child("Levels").Add(new LevelManager
        {
            m_level_up_info =
            [
                new() { xp_to_next_level = 100, amount_gained_if_applicable = 50 },
                new() { xp_to_next_level = 200, level_reward_bonus = LevelManager.LevelUpRewards.MAX_CONSUMABLES },
                new() { xp_to_next_level = 300, amount_gained_if_applicable = 10 },
            ],
            m_level_up_display_hookups = [new() { display_sprite = Template.New("Coin").Showing("icons/coin") }],
        });
        SceneObject block = root.Child("Level");
        LevelUpHUD hud = block.Add(new LevelUpHUD
        {
            m_progress_bar = block.Bar(Palette.Green, 0, 0, 4),
            m_level_text_mesh = block.Label("", TextStyle.White, 1),
            m_xp_text_mesh = block.Label("", TextStyle.White, 1),
            m_bonus_amount_text = block.Label("", TextStyle.White, 1),
            m_bonus_icon = block.Child("Icon"),
        });
        root.SetParent(SceneObject.Create("World"));
        return (hud, levels);
    }
}
