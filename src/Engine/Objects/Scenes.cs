namespace Tumblix.Engine;

/// <summary>Scenes by name. A load finishes on the next frame; the scene is wholly built before anything in it wakes.</summary>
public static class Scenes
{
    private static readonly Dictionary<string, Action<SceneObject>> Builders = [];
    private static readonly Queue<SceneLoad> Pending = [];

    /// <summary>Raised with the scene's name once its objects are awake, before they start.</summary>
    public static event Action<string>? Loaded;

    /// <summary>The last scene that replaced the others.</summary>
    public static string Current { get; private set; } = "";

    public static IReadOnlyCollection<string> Names => Builders.Keys;

    /// <param name="build">Fills an empty holder; the holder's children become the scene's root objects.</param>
    public static void Register(string name, Action<SceneObject> build) => Builders[name] = build;

    /// <summary>Destroys every object that is not kept across scenes, then brings in the scene.</summary>
    public static SceneLoad Load(string name) => Request(new SceneLoad(name, additive: false));

    public static SceneLoad LoadAdditive(string name) => Request(new SceneLoad(name, additive: true));

    /// <summary>Builds a scene as a template, without loading it.</summary>
    public static SceneObject Build(string name)
    {
        var holder = new SceneObject(name);
        Builders[name](holder);
        return holder;
    }

    internal static void FinishLoads()
    {
        for (int left = Pending.Count; left > 0; left--)
        {
            SceneLoad load = Pending.Dequeue();
            Log.Guard(load, Finish);
            load.IsDone = true;
        }
    }

    private static SceneLoad Request(SceneLoad load)
    {
        Pending.Enqueue(load);
        return load;
    }

    private static void Finish(SceneLoad load)
    {
        if (!Builders.ContainsKey(load.Name))
        {
            Log.Error($"There is no scene named \"{load.Name}\".");
            return;
        }

        if (!load.Additive)
        {
            foreach (SceneObject root in World.Roots.Where(root => !root.OutlivesScenes && !root.IsSystemScreen))
                root.Destroy();
            Lifecycle.RunDestructions();
            Current = load.Name;
        }

        var roots = Build(load.Name).Children;
        foreach (SceneObject root in roots)
        {
            root.SetParent(null, keepWorldPose: false);
            root.EnterWorld();
            root.UpdateActiveFlags();
        }

        foreach (SceneObject root in roots)
            root.RefreshComponents();
        Loaded?.Invoke(load.Name);
    }
}

/// <summary>A scene on its way in. A routine can wait on it.</summary>
public sealed class SceneLoad : Wait
{
    internal SceneLoad(string name, bool additive) => (Name, Additive) = (name, additive);

    public string Name { get; }
    public bool Additive { get; }
    public bool IsDone { get; internal set; }

    internal override bool IsOver(double since) => IsDone;
}
