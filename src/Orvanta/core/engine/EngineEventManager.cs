namespace Orvanta.Core.Utilities.Engine;

/// <summary>Relays the engine's frame, pause and quit callbacks as events, for services that are not components.</summary>
public sealed class EngineEventManager : Component
{
    public const string EVENT_OBJECT_NAME = "EngineEventManager";

    private static EngineEventManager? s_instance;

    public event Action<float>? on_engine_update_event;
    public event Action<float>? on_engine_late_update_event;
    public event Action<float>? on_engine_fixed_update_event;
    public event Action<bool>? on_engine_pause_event;
    public event Action? on_engine_quit_event;

    /// <summary>After the quit listeners, even if one of them failed: what they stored is written to disk here.</summary>
    public event Action? on_engine_late_quit_event;

    public static EngineEventManager Instance =>
        s_instance = s_instance.OrNull() ?? PersistentComponent.find_or_create<EngineEventManager>(EVENT_OBJECT_NAME);

    /// <summary>Ask this before unsubscribing at teardown, since reading <see cref="Instance"/> would make a new hub.</summary>
    public static bool InstanceExists => s_instance.Exists();

    public bool IsApplicationQuittingNow { get; set; }

    protected override void Awake() => App.WantsToQuit += on_wants_to_quit;

    protected override void OnDestroy() => App.WantsToQuit -= on_wants_to_quit;

    protected override void Update() => on_engine_update_event?.Invoke(Time.Delta);

    protected override void FixedUpdate() => on_engine_fixed_update_event?.Invoke(Time.FixedDelta);

    protected override void LateUpdate() => on_engine_late_update_event?.Invoke(Time.Delta);

    protected override void OnPause(bool paused) => on_engine_pause_event?.Invoke(paused);

    protected override void OnQuit()
    {
        if (on_engine_quit_event is { } listeners)
            Log.Guard(listeners);
        on_engine_late_quit_event?.Invoke();
    }

    private bool on_wants_to_quit()
    {
        IsApplicationQuittingNow = true;
        return true;
    }
}
