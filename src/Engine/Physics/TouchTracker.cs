namespace Tumblix.Engine;

/// <summary>
/// Derives contact and trigger events by comparing who touches whom from step to step, and delivers them after the
/// solve, when handlers are free to move and destroy things.
/// </summary>
internal sealed class TouchTracker
{
    // A contact lasts until the gap is wider than this, so that the tiny hops of a rolling ball do not end it.
    private const float ReleaseGap = 0.04f;

    private readonly List<Pair> touching = [];
    private readonly List<(Pair Pair, Change Change)> events = [];

    private enum Change
    {
        Begin,
        Stay,
        End,
    }

    public void Update(List<Collider> colliders, List<(Collider, Collider)> hits)
    {
        events.Clear();
        touching.RemoveAll(static pair => pair.IsInterrupted);
        int known = touching.Count;
        foreach ((Collider a, Collider b) in hits)
        {
            if (a.Placed is not null && b.Placed is not null)
                Begin(a.Body is null ? Pair.Of(b, a) : Pair.Of(a, b));
        }

        foreach (Collider mover in colliders)
        {
            if (mover is { Body: not null, Placed: { } circle })
                BeginOverlaps(mover, circle, colliders);
        }

        int kept = 0;
        for (int i = 0; i < touching.Count; i++)
        {
            Pair pair = touching[i];
            bool holds = i >= known || pair.Gap <= (pair.IsTrigger ? 0 : ReleaseGap);
            if (holds)
                touching[kept++] = pair;
            if (!holds || (i < known && pair.IsTrigger))
                events.Add((pair, holds ? Change.Stay : Change.End));
        }

        touching.RemoveRange(kept, touching.Count - kept);

        // Ends go first: a ball that leaves one trigger and enters the next in one step is, in the end, inside.
        Deliver(Change.End);
        Deliver(Change.Begin);
        Deliver(Change.Stay);
    }

    private static void Notify(SceneObject listener, Collider other, Pair pair, Change change)
    {
        var contact = new Contact(other.Body?.Object ?? other.Object, other, pair.Point);
        foreach (Component component in listener.Components)
        {
            if (component.Exists())
                Log.Guard((component, contact, pair.IsTrigger, change), Raise);
        }
    }

    private static void Raise((Component Listener, Contact Contact, bool IsTrigger, Change Change) call)
    {
        (Component listener, Contact contact, bool isTrigger, Change change) = call;
        if (!isTrigger && change == Change.Begin)
            listener.OnContactBegin(contact);
        else if (!isTrigger)
            listener.OnContactEnd(contact);
        else if (change == Change.Begin)
            listener.OnTriggerEnter(contact.OtherCollider);
        else if (change == Change.Stay)
            listener.OnTriggerStay(contact.OtherCollider);
        else
            listener.OnTriggerExit(contact.OtherCollider);
    }

    private void BeginOverlaps(Collider mover, in Shape circle, List<Collider> colliders)
    {
        foreach (Collider other in colliders)
        {
            if (other is { IsTrigger: true, Placed: { } area } && other.Body != mover.Body && area.GapTo(circle) < 0)
                Begin(Pair.Of(mover, other));
        }
    }

    private void Begin(Pair pair)
    {
        foreach (Pair known in touching)
        {
            if ((known.Mover == pair.Mover && known.Other == pair.Other) || (known.Mover == pair.Other && known.Other == pair.Mover))
                return;
        }

        touching.Add(pair);
        events.Add((pair, Change.Begin));
    }

    // Once an event is under way both sides hear it, even if the first one's handler pools or destroys either.
    private void Deliver(Change wanted)
    {
        foreach ((Pair pair, Change change) in events)
        {
            if (change != wanted || pair.IsInterrupted)
                continue;
            Notify(pair.Mover.Body!.Object, pair.Other, pair, change);
            Notify(pair.Other.Body?.Object ?? pair.Other.Object, pair.Mover, pair, change);
        }
    }

    private readonly record struct Pair(Collider Mover, Collider Other, bool IsTrigger, int Generation, Vector3 Point)
    {
        /// <summary>One side was switched off, left the plane or (for a contact) turned kinematic: it ends unannounced.</summary>
        public bool IsInterrupted => Mover.Placed is null || Other.Placed is null || Generation != GenerationOf(Mover, Other);

        public float Gap => Other.Placed!.Value.GapTo(Mover.Placed!.Value);

        public static Pair Of(Collider mover, Collider other)
        {
            var point = new Vector3(other.Placed!.Value.Nearest(mover.Placed!.Value.Center), Physics.PlaneZ);
            return new Pair(mover, other, other.IsTrigger, GenerationOf(mover, other), point);
        }

        private static int GenerationOf(Collider mover, Collider other) =>
            mover.Generation + other.Generation + (other.IsTrigger ? 0 : mover.Body!.Generation + (other.Body?.Generation ?? 0));
    }
}
