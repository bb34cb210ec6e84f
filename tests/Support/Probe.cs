/*
 * Records engine callbacks in one static list, so that a test can check which came, how often and
 * in what order across several probes. Every override goes through Note, which puts the
 * component's name before the callback's.
 */
namespace Tumblix.Tests.Support;

/// <summary>Writes down the callbacks it gets, as "name:callback".</summary>
public sealed class Probe : Component
{
    /// <summary>Shared by all probes of one isolated run.</summary>
    public static List<string> Heard { get; } = [];

    /// <summary>
    /// False unless a test sets it, which keeps the per-frame update and late entries from swamping
    /// the list.
    /// </summary>
    public bool HearsFrames { get; set; }

    /// <summary>
    /// Counts exact matches of the whole entry, name included.
    /// </summary>
    public static int Count(string entry) => Heard.Count(heard => heard == entry);

    protected override void Awake() => Note("awake");

    protected override void OnEnable() => Note("enable");

    protected override void Start() => Note("start");

    protected override void Update() => Note("update", HearsFrames);

    protected override void LateUpdate() => Note("late", HearsFrames);

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnPause(bool paused) => Note(paused ? "pause" : "resume");

    protected override void OnContactBegin(Contact contact) => Note("begin " + contact.Other.Name);

    protected override void OnContactEnd(Contact contact) => Note("end " + contact.Other.Name);

    protected override void OnTriggerEnter(Collider other) => Note("enter " + other.Name);

    protected override void OnTriggerStay(Collider other) => Note("stay " + other.Name);

    protected override void OnTriggerExit(Collider other) => Note("exit " + other.Name);

    /// <summary>
    /// On a probe named "ball", touching "wall" adds "ball:begin wall"; with wanted false nothing
    /// is added.
    /// </summary>
    private void Note(string callback, bool wanted = true)
    {
        if (wanted)
            Heard.Add($"{Name}:{callback}");
    }
}
