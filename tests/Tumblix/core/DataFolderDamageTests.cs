using Tumblix.Content;
using Tumblix.Playtest;

namespace Tumblix.Tests;

/// <summary>Files of the data folder that the game cannot replace: what it keeps, and what it says about them.</summary>
public sealed class DataFolderDamageTests
{
    [Fact]
    public void WithTheBackupOfThePreferencesAFolderASessionsBestScoreIsThereAtTheNextStart()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File("preferences.bak"));
        int best = 0;
        Isolated.Run(folder, host =>
        {
            BoardGame.Start(host);
            host.Seconds(3);
            GameTumblix game = GameTumblix.get_instance_tumblix()!;
            game.add_to_score(game.get_high_score() + 4321, true);
            best = game.get_high_score();
            host.Seconds(1);
            Assert.True(App.Shutdown());
        });

        Isolated.Run(folder, host =>
        {
            BoardGame.Start(host);
            Assert.Equal(best, GameTumblix.get_instance_tumblix()!.get_high_score());
        });
    }
}
