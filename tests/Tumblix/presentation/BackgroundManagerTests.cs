/*
 * Checks how BackgroundManager switches themes: the material on the backdrop and header, the
 * decorations placed in the world and the index saved. Manager builds four themes, with pictures
 * registered as resources and lamps as decorations, so tests can recognise both by name. An index
 * of -1 means that no theme is chosen. The last test instead checks that the game's own theme list
 * has art for each name.
 */
using Tumblix.Content;

namespace Tumblix.Tests;

public class BackgroundManagerTests
{
    [Fact]
    public void SwitchingPlacesAndClearsDecorationsAndLoadsEachPictureOnce() => Isolated.Run(host =>
    {
        BackgroundManager manager = Manager();
        manager.load_instance_data(0);
        // With nothing stored the index is -1, and the backdrop still has Material.Default and not
        // the manager's own default material.
        Assert.Equal(-1, manager.get_current_index());
        Assert.Same(Material.Default, Face(manager.m_background_object));

        manager.switch_background(2);
        SceneObject[] placed = World.FindAll<SpriteRenderer>().Select(sprite => sprite.Object).Where(IsDecoration).ToArray();
        Assert.Equal(["Lamp2(Clone)"], placed.Select(decoration => decoration.Name));
        Assert.Equal(2, SaveSystem.GetInt(BackgroundManager.SAVE_KEY, -5));

        // The 7 is a marker. Choosing the theme already shown must not save again, or it would be
        // overwritten with 2.
        SaveSystem.SetInt(BackgroundManager.SAVE_KEY, 7);
        manager.switch_background(2);
        Assert.Equal(7, SaveSystem.GetInt(BackgroundManager.SAVE_KEY, -5));

        // The picture is not looked up again: without it in the resources, the theme still shows it.
        Resources.Remove(BackgroundManager.RESOURCE_FOLDER + "Test2");
        // Theme 3 comes in between because choosing 2 while it is shown would do nothing. Going
        // away and back forces the lamp and the picture to be applied anew.
        manager.switch_background(3);
        manager.switch_background(2);
        // The first lamp was destroyed and another placed, so exactly one Lamp2 clone is left
        // after the round trip.
        Assert.False(placed[0].Exists());
        Assert.Equal(["Lamp2(Clone)"], World.All().Where(IsDecoration).Select(decoration => decoration.Name));
        Assert.Same(Face(manager.m_background_object), Face(manager.m_background_header_object));
        Assert.Equal("Backdrop 2", Face(manager.m_background_object)!.Name);

        // Returning to -1 removes the decorations and puts the manager's default material on the
        // header.
        manager.switch_background(-1);
        Assert.DoesNotContain(World.All(), IsDecoration);
        Assert.Same(manager.m_default_background_material, Face(manager.m_background_header_object));
    });

    /// <summary>
    /// The list has indexes 0 to 3, so a stored 9 or -3 falls back to -1, while 1 is kept.
    /// </summary>
    [Theory]
    [InlineData(9, -1)]
    [InlineData(-3, -1)]
    [InlineData(1, 1)]
    public void AStoredThemeOutsideTheListLeavesTheDefault(int stored, int shown) => Isolated.Run(host =>
    {
        SaveSystem.SetInt(BackgroundManager.SAVE_KEY, stored);
        BackgroundManager manager = Manager();
        manager.load_instance_data(0);
        Assert.Equal(shown, manager.get_current_index());
    });

    [Fact]
    public void AMissingPictureIsReportedOnceAndShowsNothing() => Isolated.Run(host =>
    {
        var log = new LoggedMessages();
        BackgroundManager manager = Manager();
        // Nothing is registered under this name. The theme is chosen twice with -1 in between, yet
        // the failed lookup is logged once and the backdrop ends up clear.
        manager.m_backgrounds[0]!.background_name = "nowhere";
        manager.load_instance_data(0);
        manager.switch_background(0);
        manager.switch_background(-1);
        manager.switch_background(0);
        Assert.Equal(["Background not found in resources"], log.Take());
        Assert.Equal(Color.Clear, Face(manager.m_background_object)!.Color);
    });

    [Fact]
    public void EveryThemeOfTheGameHasItsPicture()
    {
        Assert.Equal(6, BackdropThemes.Names.Length);
        Assert.All(BackdropThemes.Names, name => Assert.Contains("backdrops/" + name, Art.Names));
    }

    /// <summary>
    /// The prefix matches a template as well as its clone, so a template left in the world would be
    /// noticed too.
    /// </summary>
    private static bool IsDecoration(SceneObject node) => node.Name.StartsWith("Lamp", StringComparison.Ordinal);

    private static Material? Face(SceneObject? target) => target!.Get<Renderer>()!.Material;

    /// <summary>Four themes; each but the first has one decoration, and the empty entry of a new theme stays in the first.</summary>
    private static BackgroundManager Manager()
    {
        var manager = SceneObject.Create("Backgrounds").Add<BackgroundManager>();
        manager.m_background_object = SceneObject.Create("Backdrop").Showing("ui/sky").Object;
        manager.m_background_header_object = SceneObject.Create("Header").Showing("ui/sky").Object;
        manager.m_default_background_material = new Material { Name = "Default" };
        manager.m_backgrounds = [.. Enumerable.Range(0, 4).Select(i => Theme(i))];
        return manager;
    }

    /// <summary>
    /// The resource is registered as a factory, so the material is built only when it is asked for.
    /// The lamp is made with the constructor and not SceneObject.Create, which keeps the template
    /// itself out of the world.
    /// </summary>
    private static BackgroundManager.Background Theme(int index)
    {
        string name = "Test" + index;
        Resources.Register(BackgroundManager.RESOURCE_FOLDER + name, () => new Material { Name = "Backdrop " + index });
        var theme = new BackgroundManager.Background { background_name = name };
        if (index > 0)
            theme.background_prefabs = [new SceneObject("Lamp" + index).Showing("fx/glow").Object];
        return theme;
    }
}
