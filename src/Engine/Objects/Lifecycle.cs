/*
 * Decides which components get Start, the repeated callbacks and OnDestroy, and when. Enlist looks
 * up what a component's type overrides, queues it for RunStarts if it has yet to start, and offers
 * it to the four phases. A phase passes over a component until HasStarted is set, so RunStarts
 * must come before Run for a new one to be called in the same round.
 */
using System.Reflection;

namespace Tumblix.Engine;

/// <summary>
/// OverridesOf looks methods up by these member names, so a callback and its member must be renamed
/// together.
/// </summary>
[Flags]
internal enum Callbacks
{
    None = 0,
    Start = 1,
    FixedUpdate = 2,
    Update = 4,
    LateUpdate = 8,
    OnGui = 16,
}

/// <summary>Keeps the running components in one list a callback, so that a frame only visits those that override it.</summary>
internal static class Lifecycle
{
    private static readonly Dictionary<Type, Callbacks> Overrides = [];
    private static readonly Queue<Component> Unstarted = [];
    private static readonly Queue<Component> Destroyed = [];

    public static Phase FixedUpdates { get; } = new(Callbacks.FixedUpdate, static component => component.FixedUpdate());
    public static Phase Updates { get; } = new(Callbacks.Update, static component => component.Update());
    public static Phase LateUpdates { get; } = new(Callbacks.LateUpdate, static component => component.LateUpdate());

    public static Phase Guis { get; } = new(Callbacks.OnGui, static component =>
    {
        Gui.BeginOwner(component);
        component.OnGui();
    });

    public static void Enlist(Component component)
    {
        Callbacks wanted = OverridesOf(component.GetType());
        // With no Start to wait for, it counts as started at once; otherwise the phases would pass
        // over it for good.
        if (!wanted.HasFlag(Callbacks.Start))
            component.HasStarted = true;
        else if (!component.HasStarted)
            Unstarted.Enqueue(component);

        FixedUpdates.Enlist(component, wanted);
        Updates.Enlist(component, wanted);
        LateUpdates.Enlist(component, wanted);
        Guis.Enlist(component, wanted);
    }

    public static void QueueDestruction(Component component) => Destroyed.Enqueue(component);

    public static void RunStarts(bool systemOnly = false)
    {
        // A full run lasts until the queue is empty, so components queued by a Start are handled
        // too. A system-only run puts the others back, so it stops at the count taken on entry
        // instead of circling for ever.
        for (int left = Unstarted.Count; systemOnly ? left > 0 : Unstarted.Count > 0; left--)
        {
            Component component = Unstarted.Dequeue();
            // Enlisting twice before the start queues twice; the second entry ends here. One not
            // running is dropped and needs enlisting again.
            if (!component.IsRunning || component.HasStarted)
                continue;
            if (systemOnly && !component.Object.Root.IsSystemScreen)
            {
                Unstarted.Enqueue(component);
                continue;
            }

            // Set before the call, so that enlisting it again during Start does not queue it
            // again.
            component.HasStarted = true;
            Log.Guard(component, static starting => starting.Start());
        }
    }

    public static void RunDestructions()
    {
        while (Destroyed.TryDequeue(out Component? component))
            Log.Guard(component, static destroyed => destroyed.OnDestroy());
    }

    /// <summary>Calls every component on an active object: the scenes' first, then those that outlive scenes.</summary>
    public static void Broadcast(Action<Component> callback)
    {
        Component[] listeners = [.. World.FindAll<Component>().OrderBy(component => component.Object.Root.OutlivesScenes)];
        foreach (Component component in listeners)
        {
            if (component.Exists())
                Log.Guard(component, callback);
        }
    }

    private static Callbacks OverridesOf(Type type)
    {
        if (Overrides.TryGetValue(type, out Callbacks found))
            return found;
        foreach (Callbacks callback in Enum.GetValues<Callbacks>())
        {
            MethodInfo? method = type.GetMethod(callback.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, []);
            if (method is not null && method.DeclaringType != typeof(Component))
                found |= callback;
        }

        return Overrides[type] = found;
    }

    internal sealed class Phase(Callbacks kind, Action<Component> callback)
    {
        private readonly List<Component> members = [];

        public void Enlist(Component component, Callbacks wanted)
        {
            // With kind Update (4) and wanted 5, an unlisted component gives 4 and is added; once
            // ListedFor holds 4 the result is 0, which prevents a double entry.
            if ((wanted & ~component.ListedFor & kind) == 0)
                return;
            component.ListedFor |= kind;
            members.Add(component);
        }

        public void Run(bool systemOnly = false)
        {
            int count = members.Count;
            int kept = 0;
            for (int i = 0; i < count; i++)
            {
                Component component = members[i];
                if (!component.IsRunning)
                {
                    // Clearing the flag lets a later Enlist add it again.
                    component.ListedFor &= ~kind;
                    continue;
                }

                members[kept++] = component;
                if (component.HasStarted && (!systemOnly || component.Object.Root.IsSystemScreen))
                    Log.Guard(component, callback);
            }

            // Callbacks may append members beyond count; they wait for the next run. With 5
            // members, 2 dropped and 1 appended, this removes indexes 3 and 4 and the new one
            // moves to 3.
            members.RemoveRange(kept, count - kept);
        }
    }
}
