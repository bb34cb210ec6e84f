/*
 * Checks the life of scene objects: loading, waking, destroying, copying, reparenting, and going
 * on after an exception. The order of events is read from Probe.Heard, a list shared by the probes
 * of a run, with entries such as "a:awake". Several effects wait for a frame, so what is asserted
 * before and after host.Frames differs on purpose.
 */
using Tumblix.Content;

namespace Tumblix.Tests;

public sealed class ObjectTests
{
    [Fact]
    public void ASceneLoadsOnTheNextFrameAndWakesWhollyBeforeItStarts() => Isolated.Run(host =>
    {
        Scenes.Register("Test", scene =>
        {
            // The inactive child has a probe too, yet must add nothing to the list expected below.
            scene.Child("a").Add(new Probe { HearsFrames = true }).Object.Child("asleep").Inactive().Add<Probe>();
            scene.Child("b").Add(new Probe { HearsFrames = true });
        });
        SceneObject old = SceneObject.Create("old"), kept = SceneObject.Create("kept");
        kept.KeepAcrossScenes();
        Scenes.Load("Test");
        Assert.Empty(Probe.Heard);

        host.Frames();
        // Both objects wake and are enabled before either starts, so a start can rely on its
        // neighbours being awake. Updates and late updates go round the objects in the same way.
        Assert.Equal(
            ["a:awake", "a:enable", "b:awake", "b:enable", "a:start", "b:start", "a:update", "b:update", "a:late", "b:late"],
            Probe.Heard);
        Assert.Equal((false, true), (old.Exists(), kept.Exists()));
    });

    [Fact]
    public void ADestroyedObjectIsAbsentAtOnceButReadableUntilTheFrameEnds() => Isolated.Run(host =>
    {
        SceneObject parent = SceneObject.Create("parent");
        SceneObject doomed = parent.Child("doomed").With<Probe>();
        SceneObject child = doomed.Child("child");
        doomed.Destroy();
        doomed.Destroy();

        Assert.False(doomed.Exists() || child.Exists() || doomed.Get<Probe>().Exists());
        Assert.Empty(parent.Children);
        Assert.Null(World.Find("child"));
        // The links stay readable although the objects count as absent, and the disable is heard
        // within Destroy itself. The destroy event must come once, despite the second call.
        Assert.Equal((parent, child), (doomed.Parent, doomed.Children[0]));
        Assert.Equal("doomed:disable", Probe.Heard[^1]);
        host.Frames(2);
        Assert.Equal(1, Probe.Count("doomed:destroy"));
    });

    [Fact]
    public void ACopyPointsIntoItselfKeepsOutsideReferencesAndDropsSubscriptions() => Isolated.Run(_ =>
    {
        SceneObject outside = SceneObject.Create("outside");
        // A template made by the constructor is not awake: its probe hears nothing.
        SceneObject template = new("Template");
        SceneObject part = template.Child("Part").With<Probe>();
        // One reference points inside the template, one outside, and one sits in a row within a
        // list, so the copy has to follow nested objects too.
        Wired original = template.Add(new Wired { Parts = [part, outside], Rows = [new Wired.Row { Target = part }] });
        original.Method = original.Count;
        // The lambda holds the part in its closure, which must be redirected to the copied part;
        // the delegate above must likewise be bound to the copy.
        original.Lambda = () => part.Name = "renamed";
        original.Counted += () => Assert.Fail("The subscription was copied.");
        Assert.Empty(Probe.Heard);

        Wired copy = original.Instantiate();
        SceneObject copiedPart = copy.Object.Children[0];
        Assert.Equal(("Template(Clone)", "Part"), (copy.Name, copiedPart.Name));
        Assert.Equal([copiedPart, outside], copy.Parts);
        Assert.Equal((copiedPart, part), (copy.Rows[0].Target, original.Rows[0].Target));
        // This raises Counted on the copy, so a copied subscription would fail here.
        copy.Method!();
        copy.Lambda!();
        Assert.Equal((1, 0), (copy.Calls, original.Calls));
        Assert.Equal(("renamed", "Part"), (copiedPart.Name, part.Name));
    });

    [Fact]
    public void ReparentingKeepsTheWorldPoseUnderAMirroredParent() => Isolated.Run(_ =>
    {
        SceneObject parent = SceneObject.Create("parent").At(3, 1, 2), moved = SceneObject.Create("moved").At(5, 5, 5);
        (parent.LocalScale, parent.LocalRotation) = (new Vector3(-2, 2, 1), 90);
        // A mirrored axis reverses the sense of rotation: undoing the parent takes a local
        // rotation of 90, not -90, and a local scale of -0.5 on x.
        moved.SetParent(parent);
        Assert.True(Vector3.Distance(new Vector3(5, 5, 5), moved.Position) < 1e-4f);
        Assert.Equal((Vector3.One, 0f), (moved.WorldScale, moved.Rotation));

        // A scale of zero cannot be divided out, yet the local position must stay finite.
        parent.LocalScale = Vector3.Zero;
        moved.Position = Vector3.One;
        Assert.True(float.IsFinite(moved.LocalPosition.X));
    });

    [Fact]
    public void AnExceptionIsLoggedAndTheFrameGoesOnWithoutReenteringLogListeners() => Isolated.Run(host =>
    {
        int heard = 0;
        // Logging the listener's own exception must not call it again, or the number would climb
        // past 1 and bring further exceptions.
        Log.Received += _ => throw new InvalidOperationException("listener " + ++heard);
        Probe probe = SceneObject.Create("a").Add(new Probe { HearsFrames = true });
        probe.CallAfter(0, () => throw new InvalidOperationException("callback"));
        host.Frames();

        host.ExpectException("callback");
        host.ExpectException("listener 1");
        Assert.Equal("a:late", Probe.Heard[^1]);
    });

    private sealed class Wired : Component
    {
        public SceneObject[] Parts = [];
        public List<Row> Rows = [];
        public Action? Method;
        public Action? Lambda;

        public event Action? Counted;

        public int Calls { get; private set; }

        public void Count()
        {
            Calls++;
            Counted?.Invoke();
        }

        public sealed class Row
        {
            public SceneObject? Target;
        }
    }
}
