using Orvanta.DevTools;
using Tumblix.Playtest;

namespace Tumblix.Tests;

/// <summary>
/// What a player's build keeps of the developer tools: the error log file alone. The CI runs these also in the Release
/// configuration, where the cheat hooks are not compiled.
/// </summary>
public class ReleaseBuildTests
{
    [Fact]
    public void TheGameShowsNoMenuBannerOrCheatYetItsErrorsReachTheLogFile() => Isolated.Run(host =>
    {
        // A player's build: a Release build is one by default, and a Debug one plays as one here.
        App.IsDebugBuild = false;
        BoardGame.Start(host);
        OVLogger.log_error("framework trouble");
        Log.Error("engine trouble");
        host.Frames(2);

        Assert.Empty(Gui.Controls);
        Assert.Equal(0, DebugMenuDisplay.Instance.MenuStackCount);
        Assert.Null(World.Find(ErrorDisplay.GAME_OBJECT_NAME));
        Assert.Null(World.Find<CheatObjectHandler>(includeInactive: true));
        Assert.Null(CheatObjectHandler.Instance);
        Assert.False(ErrorDisplay.Instance.HasMessages);
        Assert.DoesNotContain(host.DeviceLog, line => line.Text.StartsWith("WARNING: CHEAT MENU ENABLED"));

        // A tap where a debug build has the menu's button opens nothing.
        host.Tap(new Vector2(40, Screen.Height * (1 - 0.225f) - 20));
        host.Frames(2);
        Assert.Empty(Gui.Controls);

        string log = File.ReadAllText(Path.Combine(App.DataFolder, "FileLogs", "VadoRaro.ErrorDisplay.txt"));
        Assert.Contains("New Session", log);
        Assert.Contains("]\nframework trouble", log);
        Assert.Contains("]\nENGINE: engine trouble", log);
    });
}
