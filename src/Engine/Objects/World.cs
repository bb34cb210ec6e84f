/*
 * Holds the root objects and searches the trees below them, in root order and depth first. Adding
 * or removing a root swaps in a new array, so a loop already under way keeps its old snapshot and
 * can still meet a root destroyed since.
 */
using System.Collections.Immutable;

namespace Tumblix.Engine;

/// <summary>Every object of the loaded scenes, and searches over them.</summary>
public static class World
{
    public static ImmutableArray<SceneObject> Roots { get; private set; } = [];

    /// <summary>
    /// SelfAndDescendants includes the object it is called on even when that is inactive, so
    /// inactive roots must be filtered out here.
    /// </summary>
    public static IEnumerable<SceneObject> All(bool includeInactive = false) =>
        Roots.Where(root => includeInactive || root.ActiveSelf).SelectMany(root => root.SelfAndDescendants(includeInactive));

    /// <summary>The first active object of that name.</summary>
    public static SceneObject? Find(string name) => All().FirstOrDefault(node => node.Name == name);

    public static T? Find<T>(bool includeInactive = false) where T : class
    {
        foreach (SceneObject root in Roots)
        {
            if ((includeInactive || root.ActiveSelf) && root.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    public static T[] FindAll<T>(bool includeInactive = false) where T : class =>
        [.. All(includeInactive).SelectMany(node => node.Components.OfType<T>())];

    internal static void AddRoot(SceneObject root) => Roots = Roots.Add(root);

    internal static void RemoveRoot(SceneObject root) => Roots = Roots.Remove(root);
}
