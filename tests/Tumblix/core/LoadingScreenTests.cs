using Tumblix.Content;

namespace Tumblix.Tests;

public class LoadingScreenTests
{
    [Fact]
    public void TheLoadingScreenShowsAHintAndTheLoadingText() => Isolated.Run(host =>
    {
        Scenes.Loaded += _ => World.Find<LoadingScreen>()!.m_turn_off_loading = true;
        host.StartGame();
        host.Seconds(1.6f);
        host.Shot("out/core/loading.png");
        Assert.Equal("Loading", Scenes.Current);
        Assert.False(World.Find("WhiteScreen").Exists());
        Assert.NotNull(World.Find("PersistantObjects(Clone)"));
    });
}
