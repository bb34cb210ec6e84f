namespace Orvanta.DevTools;

/// <summary>Gives each developer overlay a scene object of its own that outlives scene loads.</summary>
internal static class OverlayHost
{
    public static T find_or_create<T>(string name) where T : Component, new()
    {
        SceneObject host = World.Find(name) ?? SceneObject.Create(name);
        if (App.IsPlaying)
            host.KeepAcrossScenes();
        return host.Get<T>() ?? host.Add<T>();
    }
}
