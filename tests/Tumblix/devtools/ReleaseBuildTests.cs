using Orvanta.DevTools;
using Tumblix.Playtest;

namespace Tumblix.Tests;

/// <summary>
/// What a player's build keeps of the developer tools: the error log file alone. The CI runs these also in the Release
/// configuration, where the cheat hooks are not compiled.
/// </summary>
[Trait(PlayersBuild.Trait, PlayersBuild.Value)]
public class ReleaseBuildTests
{
    /// <summary>
    /// A Release build is a player's build until something says otherwise, and a Debug build has the developer tools.
    /// Read in a context of its own, before any host has set it.
    /// </summary>
    [Fact]
    public void OnlyADebugBuildStartsWithTheDeveloperTools()
    {
        using var context = new FreshContext();
        bool debug = (bool)context.Twin(typeof(App)).GetProperty(nameof(App.IsDebugBuild))!.GetValue(null)!;
#if DEBUG
        Assert.True(debug);
#else
        Assert.False(debug);
#endif
    }

    /// <summary>The game as the test host plays it, which is as a player's build, whatever the build.</summary>
    [Fact]
    public void TheGameShowsNoMenuBannerOrCheatYetItsErrorsReachTheLogFile() => Isolated.Run(host =>
    {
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
