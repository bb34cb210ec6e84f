/*
 * Puts a small stage on screen and checks that a tap by name, or by a path of names, reaches only
 * a control that could really be touched, and that the texts and buttons reported as in sight
 * follow the same rule.
 */
using Tumblix.Content;
using Tumblix.Playtest;

namespace Tumblix.Tests;

public class DriverTests
{
    [Fact]
    public void ATapByNameGoesThroughHitTesting() => Isolated.Run(host =>
    {
        List<string> taps = [];
        SceneObject stage = Stage.Show(root =>
        {
            root.Child("Away", 30).Button("Go", "Far", ButtonSkin.Confirm, 0, 0, 5, action: () => taps.Add("far"));
            root.Child("Here").Button("Go", "Level 15", ButtonSkin.Confirm, 0, 0, 5, action: () => taps.Add("near"));
        });

        host.Tap("Go");
        host.Tap("Here/Go");
        Assert.Equal(["near", "near"], taps);
        Assert.Equal(["Level 15"], Sight.Texts());
        // "15" is found in "Level 15" but "5" is not, so a part of a number does not count.
        Assert.Equal((true, false), (Sight.Shows("15"), Sight.Shows("5")));
        Assert.Contains("out of sight", Assert.Throws<InvalidOperationException>(() => host.Tap("Away/Go")).Message);

        stage.Child("Blocker", 0, 0, -1).Add(new TouchArea { Size = Layout.FullScreen });
        Assert.Contains("Blocker", Assert.Throws<InvalidOperationException>(() => host.Tap("Here/Go")).Message);
        Assert.Empty(Sight.Buttons());
    });
}
