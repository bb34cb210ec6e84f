namespace Tumblix.Engine;

/// <summary>
/// Behaviour on a scene object. A copy of the object gets a freshly constructed component with the public fields and
/// publicly settable properties copied (see <see cref="Copier"/>); private state and event subscriptions start anew.
/// </summary>
public abstract class Component : Entity
{
    private SceneObject? owner;
    private bool awake;

    public SceneObject Object => owner ?? throw new InvalidOperationException($"{GetType().Name} is not on an object yet.");

    /// <summary>The name of the object.</summary>
    public string Name => Object.Name;

    /// <summary>Off stops the per-frame callbacks (and a renderer's drawing), but not routines.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Enabled and on an active object: between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    internal bool HasStarted { get; set; }
    internal Callbacks ListedFor { get; set; }
    internal List<Routine>? Routines { get; set; }

    /// <summary>Removes this component alone. To remove its object, destroy <see cref="Object"/>.</summary>
    public sealed override void Destroy()
    {
        if (IsDestroyed)
            return;
        Object.Remove(this);
        MarkDestroyed();
        Refresh();
    }

    /// <summary>
    /// Runs a routine up to its first wait and goes on with it in later frames, until it ends, is stopped, or this
    /// object is deactivated or destroyed. On an inactive object it logs an error and does not start.
    /// </summary>
    /// <param name="name">For <see cref="StopRoutines"/>; usually <c>nameof</c> the method.</param>
    public Routine StartRoutine(IEnumerator<Wait?> steps, string? name = null) => Routine.Start(this, steps, name);

    /// <summary>Stops this component's routines that were started under that name, or all of them.</summary>
    public void StopRoutines(string? name = null)
    {
        for (int i = (Routines?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (name is null || Routines![i].Name == name)
                Routines![i].Stop();
        }
    }

    /// <summary>Calls after that much game time, also while the object is inactive, unless it has been destroyed.</summary>
    public void CallAfter(float seconds, Action action) => DelayedCalls.Add(this, seconds, action);

    /// <summary>Cancels this component's pending calls of that action, or all of them.</summary>
    public void CancelCalls(Action? action = null) => DelayedCalls.Cancel(this, action);

    public override string ToString() => $"{owner?.Name} ({GetType().Name})";

    /// <summary>Once, when the object first becomes active; also when the component is disabled.</summary>
    protected internal virtual void Awake() { }

    /// <summary>Once, before the first update, in scene order.</summary>
    protected internal virtual void Start() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void OnDisable() { }

    /// <summary>At the end of the frame of its destruction, if it ever woke.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>Before each physics step.</summary>
    protected internal virtual void FixedUpdate() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    /// <summary>Once at the end of each frame: the only place for <see cref="Gui"/> calls.</summary>
    protected internal virtual void OnGui() { }

    /// <summary>The app goes to the background, or returns. Scene objects hear it before those kept across scenes.</summary>
    protected internal virtual void OnPause(bool paused) { }

    /// <summary>The app closes; all objects are still alive. In the order of <see cref="OnPause"/>.</summary>
    protected internal virtual void OnQuit() { }

    protected internal virtual void OnContactBegin(Contact contact) { }

    /// <summary>Not raised when either side is deactivated, destroyed or made kinematic while touching.</summary>
    protected internal virtual void OnContactEnd(Contact contact) { }

    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>At every physics step after the one of entering.</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }

    /// <summary>Not raised when either side is deactivated or destroyed while inside.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }

    internal void AttachTo(SceneObject target)
    {
        if (owner is not null)
            throw new InvalidOperationException($"{this} is already on an object.");
        owner = target;
        IsDestroyed = target.IsDestroyed;
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        if (awake)
            Lifecycle.QueueDestruction(this);
    }

    /// <summary>Brings the callbacks in line with the switches. Any callback may flip a switch and so re-enter.</summary>
    internal void Refresh()
    {
        if (owner is null)
            return;
        if (!owner.IsActive || IsDestroyed)
        {
            StopRoutines();
        }
        else if (!awake)
        {
            awake = true;
            Log.Guard(this, static component => component.Awake());
        }

        bool run = Enabled && owner.IsActive && !IsDestroyed;
        if (run == IsRunning)
            return;
        IsRunning = run;
        if (run)
        {
            Lifecycle.Enlist(this);
            Log.Guard(this, static component => component.OnEnable());
        }
        else
        {
            Log.Guard(this, static component => component.OnDisable());
        }
    }
}
