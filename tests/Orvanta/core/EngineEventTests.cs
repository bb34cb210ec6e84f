/*
 * Tests the event hub, the queue that carries actions to the main thread, and text input. The
 * common theme is order and survival: what still runs after a listener or action has thrown, and
 * what is forgotten once it has been answered. Exceptions thrown on purpose are claimed through
 * host.ExpectException after the other assertions.
 */
namespace Tumblix.Tests;

public class EngineEventTests
{
    [Fact]
    public void TheHubAdoptsItsObjectAndReturnsAfterDestruction() => Isolated.Run(_ =>
    {
        // An object with the hub's name but no hub on it does not count as an instance; the first
        // use of Instance adopts it instead of making another.
        SceneObject placed = SceneObject.Create("EngineEventManager");
        Assert.False(EngineEventManager.InstanceExists);
        Assert.Same(placed, EngineEventManager.Instance.Object);
        placed.Destroy();
        Assert.False(EngineEventManager.InstanceExists);
        Assert.True(EngineEventManager.Instance.Exists());
    });

    [Fact]
    public void LateQuitFollowsEvenAFailingQuitListener() => Isolated.Run(host =>
    {
        List<string> calls = [];
        EngineEventManager hub = EngineEventManager.Instance;
        // Subscribed first but called last, so the order comes from the hub and not from the
        // subscriptions.
        hub.on_engine_late_quit_event += () => calls.Add("late");
        hub.on_engine_quit_event += () => calls.Add($"quit {hub.IsApplicationQuittingNow}");
        hub.on_engine_quit_event += () => throw new InvalidOperationException("listener broke");
        App.Shutdown();
        Assert.Equal(["quit True", "late"], calls);
        host.ExpectException("listener broke");
    });

    [Fact]
    public void QueuedActionsRunInOrderAndOutliveAFailure() => Isolated.Run(host =>
    {
        List<int> ran = [];
        // Queued before initialization: this logs a complaint, yet the action is kept and runs in
        // the first frame.
        MainThreadDispatcher.call_on_main(() => ran.Add(1));
        Assert.Contains("System has not been initialized!", Assert.Single(host.DeviceLog).Text);
        MainThreadDispatcher.initialize();
        // The actions are queued from a worker thread, and Wait makes sure that all of them are in
        // place before a frame runs.
        Task.Run(() =>
        {
            MainThreadDispatcher.call_on_main(() => throw new InvalidOperationException("action broke"));
            // An action queued by a running action goes to the end of the queue but still runs in
            // the same frame, so 3 follows 2.
            MainThreadDispatcher.call_on_main(() => MainThreadDispatcher.call_on_main(() => ran.Add(3)));
            MainThreadDispatcher.call_on_main(() => ran.Add(2));
        }).Wait();

        host.Frames();
        // The exception ends this frame's work right after 1; the remaining actions wait for the
        // next frame.
        Assert.Equal([1], ran);
        host.Frames();
        Assert.Equal([1, 2, 3], ran);
        host.ExpectException("action broke");
    });

    /// <summary>
    /// Enter confirms the edited text, whereas Back gives the starting text and drops the edit.
    /// </summary>
    [Theory]
    [InlineData(Key.Enter, "ab")]
    [InlineData(Key.Back, "abc")]
    public void TextInputAnswersOnce(Key closing, string expected) => Isolated.Run(host =>
    {
        List<string> answers = [];
        SimpleTextInput.on_input_finished_event += answers.Add;
        SimpleTextInput.start_input("abc", KeyboardKind.Default);
        SimpleTextInput.start_input("ignored", KeyboardKind.Default);
        host.Press(Key.Backspace);
        host.Press(closing);
        // The listener is forgotten after its first answer, so closing this second input adds
        // nothing to the list.
        SimpleTextInput.start_input("unheard", KeyboardKind.Default);
        Assert.Equal("unheard", TextEntry.Current?.Text);
        host.Press(closing);
        Assert.Equal([expected], answers);
    });
}
