/*
 * Covers the loading scene: the white cover, the text, the choice of the next scene and the
 * wrapping of hints. Tests that start the game subscribe to Scenes.Loaded first, because the
 * loading screen must be adjusted as soon as its scene is there and before it moves on.
 */
namespace Tumblix.Tests;

public class LoadingScreenTests
{
    [Fact]
    public void TheLoadingScreenShowsAHintAndTheLoadingText() => Isolated.Run(host =>
    {
        // Keeps the game in the loading scene, so that it can still be examined after 1.6 seconds.
        Scenes.Loaded += _ => World.Find<LoadingScreen>()!.m_turn_off_loading = true;
        host.StartGame();
        host.Seconds(0.3f);
        Assert.True(World.Find("WhiteScreen").Exists());
        host.Seconds(1.3f);
        host.Shot("out/core/loading.png");
        Assert.Equal("Loading", Scenes.Current);
        Assert.False(World.Find("WhiteScreen").Exists());
        Assert.NotNull(World.Find("PersistantObjects(Clone)"));
        Assert.Equal((ScreenOrientation.Portrait, false, false, false, false), (Screen.Orientation, Screen.AutorotateToPortrait,
            Screen.AutorotateToPortraitUpsideDown, Screen.AutorotateToLandscapeLeft, Screen.AutorotateToLandscapeRight));
        // The dots change with time, so zero to three of them are accepted.
        Assert.Matches("^Loading\\.{0,3}$", World.Find("LoadingText")!.Get<TextRenderer>()!.Text);
    });

    [Fact]
    public void ComingBackFromTheBackgroundUncoversTheScreenAtOnce() => Isolated.Run(host =>
    {
        Scenes.Loaded += _ => World.Find<LoadingScreen>()!.m_turn_off_loading = true;
        host.StartGame();
        // The cover is still up at 0.3 seconds in an undisturbed start, so its absence after this
        // shorter time is due to the return from the background.
        host.Seconds(0.2f);
        App.SetMinimised(true);
        host.Frames();
        Assert.True(World.Find("WhiteScreen").Exists());
        App.SetMinimised(false);
        host.Frames();
        Assert.False(World.Find("WhiteScreen").Exists());
    });

    /// <summary>
    /// A stored scene that is registered wins over the run count. With none stored, or an unknown
    /// one such as Nowhere, zero runs lead to First and four runs to Again.
    /// </summary>
    [Theory]
    [InlineData(0, "", "First")]
    [InlineData(4, "", "Again")]
    [InlineData(0, "Chosen", "Chosen")]
    [InlineData(4, "Nowhere", "Again")]
    public void AStoredSceneWinsOnceAndANewPlayerGoesToTheFirst(int runs, string stored, string expected) => Isolated.Run(host =>
    {
        foreach (string name in new[] { "First", "Again", "Chosen" })
            Scenes.Register(name, _ => { });
        Preferences.SetInt("GameBase::number_of_runs", runs);
        Preferences.SetString("LoadingScreen::SceneToLoad", stored);
        Scenes.Loaded += name =>
        {
            if (World.Find<LoadingScreen>() is { } loading && name == "Loading")
                (loading.m_initial_scene_to_load, loading.m_default_scene_to_load) = ("First", "Again");
        };
        host.StartGame();
        host.Until(() => Scenes.Current != "Loading", 6);
        Assert.Equal(expected, Scenes.Current);
        // The default of absent tells a key that was emptied from one that was removed. Emptying
        // it makes the stored choice hold for one start only.
        Assert.Equal("", Preferences.GetString("LoadingScreen::SceneToLoad", "absent"));
    });

    /// <summary>
    /// A first word of 12 letters stays in place, while one of 13 gets a break in front of it even
    /// though no word comes before.
    /// </summary>
    [Theory]
    [InlineData("Tap to drop", "Tap to drop")]
    [InlineData("Abcdefghijklm", "\nAbcdefghijklm")]
    [InlineData("Abcdefghijkl", "Abcdefghijkl")]
    [InlineData(
        "Pull down and let go to fling a ball across the board.", "Pull down and let go to\nfling a ball across the\nboard.")]
    [InlineData("one two three four five six seven eight nine", "one two three four five\nsix seven eight nine")]
    public void HintsBreakBeforeTheWordThatPassesTheLimit(string hint, string shown) => Isolated.Run(host =>
    {
        LoadingScreen loading = SceneObject.Create("Loading").Add<LoadingScreen>();
        string wrapped = loading.FormatString(hint);
        Assert.Equal(shown, wrapped);
        // Wrapping may only trade spaces for breaks; no other character may be lost or added.
        Assert.Equal(hint.Replace(" ", ""), wrapped.Replace(" ", "").Replace("\n", ""));
    });
}
