/*
 * Exercises GameHelper and the tree helpers on small object trees built inside Isolated.Run
 * callbacks. One test steps the host's time to follow a movement routine, one checks paths,
 * sorting and searches, and one asks for the same singleton repeatedly. The pause flag and the
 * singleton bookkeeping are reached statically, so the order of calls within a test matters.
 */
namespace Tumblix.Tests;

public class SceneHelperTests
{
    [Fact]
    public void AMoveHoldsWhileTheWorldIsPausedAndEndsOnItsTarget() => Isolated.Run(host =>
    {
        var mover = SceneObject.Create("Mover").Add<TouchArea>();
        mover.StartRoutine(GameHelper.lerp_position_coroutine(mover.Object, Vector3.Zero, Vector3.One, 0.5f));
        host.Seconds(0.2f);
        Vector3 midway = mover.Object.LocalPosition;
        // After 0.2 of 0.5 seconds the move is about 0.4 along; the range leaves room for frame
        // steps.
        Assert.InRange(midway.X, 0.3f, 0.5f);

        GameHelper.IsWorldPaused = true;
        // A full second is longer than the 0.3 seconds left, so a routine that ignored the pause
        // would finish here.
        host.Seconds(1);
        Assert.Equal(midway, mover.Object.LocalPosition);

        GameHelper.IsWorldPaused = false;
        host.Seconds(0.4f);
        Assert.Equal(Vector3.One, mover.Object.LocalPosition);
    });

    [Fact]
    public void PathsAndSearchesFollowTheTree() => Isolated.Run(_ =>
    {
        var root = SceneObject.Create("Root").Add<TouchArea>();
        TouchArea? panel = GameHelper.add_child<TouchArea>(root, "Panel");
        TouchArea? button = GameHelper.add_child<TouchArea>(panel, "Button|S:2");
        TouchArea? arrow = GameHelper.add_child<TouchArea>(panel, "Arrow");
        SceneObject? laterArrow = GameHelper.add_child<SceneObject>(root, "Arrow");

        Assert.Equal("Root/Panel/Button", button.get_hierarchy());
        Assert.Equal("Panel/Button", button.get_hierarchy("Panel"));
        Assert.Equal(new[] { arrow, button }, root.get_sorted_components_in_children<TouchArea>(1, false));
        // The recursive search enters Panel before reaching the root's own later Arrow, while the
        // flat one sees just direct children.
        Assert.Same(arrow?.Object, root.Object.find_transform_in_children("Arrow", recursive: true));
        Assert.Same(laterArrow, root.Object.find_transform_in_children("Arrow", recursive: false));
        Assert.True(GameHelper.is_in_hierarchy(root, button));
        Assert.False(GameHelper.is_in_hierarchy(root, root));
    });

    [Fact]
    public void ASingletonCanBeMadeAgainOnlyOnceDestroyed() => Isolated.Run(_ =>
    {
        var template = new SceneObject("HUD");
        template.Add<TouchArea>();

        TouchArea? first = GameHelper.instantiate_singleton<TouchArea>(template, false);
        Assert.Equal("HUD", first?.Name);
        Assert.Null(GameHelper.instantiate_singleton<TouchArea>(template, false));
        GameHelper.destroy_object(first);
        Assert.NotNull(GameHelper.instantiate_singleton<TouchArea>(template, false));
    });
}
