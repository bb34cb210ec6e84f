namespace Orvanta.Core.Utilities.Engine;

/// <summary>Provides the framework's components that make themselves on first use and outlive every scene.</summary>
public static class PersistentComponent
{
    /// <summary>The component on the active object of that name; whichever of the two is missing is made.</summary>
    public static T find_or_create<T>(string object_name) where T : Component, new()
    {
        SceneObject holder = World.Find(object_name) ?? SceneObject.Create(object_name);
        holder.KeepAcrossScenes();
        return holder.GetOrAdd<T>();
    }
}
