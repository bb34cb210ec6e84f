/*
 * Exercises a GameObjectPool through its public calls: init fills it with inactive copies of a
 * template, get_object hands one out and return_object takes it back. Each test builds its own
 * pool inside Isolated.Run and judges it by get_count, by the identity of the objects handed out,
 * or by logged warnings and what Probe recorded. Together the cases pin that idle copies form a
 * stack, that destroyed objects are refused or skipped, and that repopulate changes which objects
 * count as the pool's own.
 */
namespace Tumblix.Tests;

public sealed class GameObjectPoolTests
{
    [Fact]
    public void IdleCopiesComeBackLastInFirstOutAndAnEmptyPoolMakesMore() => Isolated.Run(host =>
    {
        var log = new LoggedMessages();
        SceneObject parent = SceneObject.Create("Idle");
        var template = new SceneObject("Peg");
        GameObjectPool pool = SceneObject.Create("Pool").Add<GameObjectPool>();
        pool.init(2, 2, template, parent);
        Assert.Equal(2, pool.get_count());
        Assert.All(parent.Children, idle => Assert.False(idle.ActiveSelf));

        SceneObject first = pool.get_object();
        SceneObject second = pool.get_object();
        // Both idle copies are already out, so this one is made on demand. It has no parent and
        // the count stays at 0.
        SceneObject extra = pool.get_object();
        Assert.True(first.IsActive && second.IsActive && extra.IsActive);
        Assert.Equal(0, pool.get_count());
        Assert.Null(extra.Parent);

        pool.return_object(extra);
        // The second return of the same object must be refused. If it were stacked twice, two
        // later callers would be handed one object.
        pool.return_object(extra);
        // The cast picks the SceneObject overload, because return_object also takes a component.
        pool.return_object((SceneObject?)null);
        Assert.Equal(["pool already contains item Peg(Clone)", "cannot return null object to pool"], log.Take());
        Assert.Equal(1, pool.get_count());
        Assert.Same(parent, extra.Parent);
        Assert.Same(extra, pool.get_object());
    });

    [Theory]
    [InlineData("object")]
    [InlineData("component")]
    [InlineData("idle")]
    public void ADestroyedObjectIsNeverHandedOut(string destroyed) => Isolated.Run(host =>
    {
        var log = new LoggedMessages();
        var template = new SceneObject("Ball");
        template.Add<Probe>();
        GameObjectPool pool = SceneObject.Create("Pool").Add<GameObjectPool>();
        // With a single copy in the pool, the object lost below is the only candidate, so the next
        // get_object has to make a fresh one.
        pool.init(1, 1, template, null);
        SceneObject gone = pool.get_object();
        switch (destroyed)
        {
            case "object":
                gone.Destroy();
                pool.return_object(gone);
                break;
            case "component":
                Probe probe = gone.Get<Probe>()!;
                probe.Destroy();
                pool.return_object(probe);
                break;
            default:
                pool.return_object(gone);
                gone.Destroy();
                break;
        }

        // In the idle case the object was still alive when returned, so nothing is logged and
        // get_object has to notice the loss itself. The other two cases return something already
        // destroyed, which is reported as null.
        string[] warned = destroyed == "idle" ? [] : ["cannot return null object to pool"];
        Assert.Equal(warned, log.Take());
        SceneObject handed = pool.get_object();
        Assert.NotSame(gone, handed);
        // After the component case the old object still exists without its Probe, so the copy
        // handed out must carry one.
        Assert.True(handed.Get<Probe>().Exists());
    });

    [Fact]
    public void ANewTemplateDisownsOldCopiesAndRenamedOnes() => Isolated.Run(host =>
    {
        var classic = new SceneObject("Classic");
        GameObjectPool pool = SceneObject.Create("Pool").Add<GameObjectPool>();
        pool.init(3, 3, classic, null);
        SceneObject inUse = pool.get_object();
        SceneObject renamed = pool.get_object();
        // Changing the name alone is enough to make the pool disown a copy it made.
        renamed.Name = "Other";
        Assert.True(pool.is_object_prefab_instance(inUse));
        Assert.False(pool.is_object_prefab_instance(renamed));

        pool.repopulate(new SceneObject("Pirate"));

        Assert.False(pool.is_object_prefab_instance(inUse));
        // One old copy was idle before repopulate; three new ones replace it, while the copy in
        // use is disowned but not destroyed.
        Assert.Equal(3, pool.get_count());
        Assert.True(inUse.Exists());
        Assert.Equal("Pirate(Clone)", pool.get_object().Name);
    });

    [Fact]
    public void ClearingStopsAtAnIdleCopyDestroyedElsewhere() => Isolated.Run(host =>
    {
        GameObjectPool pool = SceneObject.Create("Pool").Add<GameObjectPool>();
        pool.init(2, 2, new SceneObject("Text"), null);
        SceneObject top = pool.get_object();
        SceneObject below = pool.get_object();
        // The return order decides the stack: below goes in first, so the destroyed top is met
        // first and clearing ends there with below untouched.
        pool.return_object(below);
        pool.return_object(top);
        top.Destroy();

        pool.destroy_all_objects();

        Assert.True(below.Exists());
        Assert.Equal(1, pool.get_count());
    });

    // Only what could be handed out is counted: the top and the bottom of three idle copies are destroyed elsewhere.
    [Fact]
    public void TheCountIsOfIdleCopiesThatStillExist() => Isolated.Run(host =>
    {
        GameObjectPool pool = SceneObject.Create("Pool").Add<GameObjectPool>();
        pool.init(3, 3, new SceneObject("Peg"), null);
        SceneObject[] idle = [pool.get_object(), pool.get_object(), pool.get_object()];
        // Returning in reverse leaves idle[0] on top and idle[2] at the bottom, so only the middle
        // copy survives the two destructions.
        foreach (SceneObject each in idle.Reverse())
            pool.return_object(each);
        idle[0].Destroy();
        idle[2].Destroy();

        List<int> counts = [pool.get_count()];
        SceneObject living = pool.get_object();
        counts.Add(pool.get_count());
        SceneObject made = pool.get_object();
        counts.Add(pool.get_count());
        pool.return_object(living);
        pool.return_object(made);
        counts.Add(pool.get_count());

        Assert.Same(idle[1], living);
        // The count is 1 for the middle copy, 0 once it is handed out, 0 again after a new one is
        // made past the dead bottom entry, and 2 when both living copies are back.
        Assert.Equal([1, 0, 0, 2], counts);
    });

    [Fact]
    public void PooledCopiesDoNotWakeUntilTheyAreHandedOut() => Isolated.Run(host =>
    {
        var template = new SceneObject("Probe");
        template.Add<Probe>();
        // Heard is shared by all probes, so it is cleared after the template gets its own and only
        // the copies are counted.
        Probe.Heard.Clear();
        GameObjectPool pool = SceneObject.Create("Pool").Add<GameObjectPool>();
        pool.init(4, 4, template, null);
        Assert.Equal(0, Probe.Heard.Count(heard => heard.EndsWith(":awake", StringComparison.Ordinal)));
        // Making inactive copies must not leave the template itself switched off.
        Assert.True(template.ActiveSelf);
        pool.get_object();
        Assert.Equal(1, Probe.Heard.Count(heard => heard.EndsWith(":awake", StringComparison.Ordinal)));
    });
}
