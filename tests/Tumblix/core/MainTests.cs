/*
 * Sends a small hand-built scene to the background, back again and to shutdown, and checks what
 * Main saves, whether the game pauses and whether a run is counted. The outcome depends on the
 * stored run count, which must be set before NewScene, and on whether the game has been marked as
 * started.
 */
namespace Tumblix.Tests;

public class MainTests
{
    [Fact]
    public void PausingOnTheFirstRunSavesButNeitherPausesNorCountsARun() => Isolated.Run(host =>
    {
        GameTumblix game = NewScene(host);
        App.SetMinimised(true);
        Assert.Equal(40, SaveSystem.GetInt("scene0::m_current_consumable_count", -1));
        Assert.NotEqual(0, SaveSystem.GetInt("scene0::last_logoff_top"));
        Assert.False(game.is_paused());
        App.SetMinimised(false);
        Assert.Equal(0, SaveSystem.GetInt("GameBase::number_of_runs"));
    });

    [Fact]
    public void EveryTripToTheBackgroundAfterTheStartCountsARunAndQuittingCountsNone() => Isolated.Run(host =>
    {
        SaveSystem.SetInt("GameBase::number_of_runs", 2);
        GameTumblix game = NewScene(host);
        // The game pauses here, but it has not been marked as started, so the count stays at 2.
        App.SetMinimised(true);
        Assert.Equal(2, SaveSystem.GetInt("GameBase::number_of_runs"));
        Assert.True(game.is_paused());
        App.SetMinimised(false);

        GameTumblix.set_game_started();
        // The first trip after the start stores 4, and the next one adds one more.
        foreach (int stored in new[] { 4, 5 })
        {
            App.SetMinimised(true);
            App.SetMinimised(false);
            Assert.Equal(stored, SaveSystem.GetInt("GameBase::number_of_runs"));
        }

        Player.get_instance()!.decrement_current_consumable(7);
        // Overwrites the stored stock, so the 33, which is 40 less the 7 used, can only come from
        // the save at shutdown.
        SaveSystem.SetInt("scene0::m_current_consumable_count", 0);
        Assert.True(App.Shutdown());
        Assert.Equal(5, SaveSystem.GetInt("GameBase::number_of_runs"));
        Assert.Equal(33, SaveSystem.GetInt("scene0::m_current_consumable_count"));
    });

    [Fact]
    public void SavedValuesQueuedForTheFileAreWrittenWhenThePauseReturns() => Isolated.Run(host =>
    {
        NewScene(host, device: "Desktop");
        SaveSystem.SetFileMode(SaveSystem.FileMode.SAVE_FILE);
        App.SetMinimised(true);
        // No frame runs after the pause, so the values must be in place when the call itself
        // returns.
        Assert.True(SaveSystem.HasKey("scene0::m_current_consumable_count"));
        Assert.True(SaveSystem.HasKey("GT:score"));
    });

    /// <summary>
    /// Main is added last, after the components it works with, and two frames let the scene start
    /// up before a test touches it. A fresh player holds 40 balls here.
    /// </summary>
    private static GameTumblix NewScene(TestHost host, string device = "Phone")
    {
        SceneObject scene = SceneObject.Create("Game");
        scene.Add<SaveSystem>();
        scene.Add(new DeviceSpecificsManager { m_save_file_devices = [device] });
        scene.Add<Player>();
        scene.Add<LevelManager>();
        GameTumblix game = scene.Add<GameTumblix>();
        scene.Add<Main>();
        host.Frames(2);
        return game;
    }
}
