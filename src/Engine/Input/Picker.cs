/*
 * Walks the scene tree depth first from World.Roots, carrying one best hit along by reference. The
 * public methods differ only in the Search they build; Visit tests a node's components before its
 * children, so later nodes in the tree can replace earlier ones. Shapes count as flat at their
 * node's z.
 */
namespace Tumblix.Engine;

public readonly record struct PickHit(SceneObject Object, Vector3 Point, float Distance);

/// <summary>Finds what a camera's ray meets: the nearest z first, and at equal z whatever is drawn on top.</summary>
public static class Picker
{
    /// <summary>The nearest touch area or collider on one of the mask's layers.</summary>
    public static PickHit? Pick(Ray ray, int layerMask = ~0, float maxDistance = float.MaxValue) =>
        Run(new Search(ray, layerMask, maxDistance, WithColliders: true, null));

    /// <summary>The nearest touch area whose object <paramref name="accepts"/> agrees to.</summary>
    public static PickHit? PickTouchArea(Ray ray, int layerMask, Func<SceneObject, bool>? accepts = null) =>
        Run(new Search(ray, layerMask, float.MaxValue, WithColliders: false, accepts));

    private static PickHit? Run(in Search search)
    {
        PickHit? best = null;
        foreach (SceneObject root in World.Roots)
            Visit(root, search, ref best);
        return best;
    }

    private static void Visit(SceneObject node, in Search search, ref PickHit? best)
    {
        // Leaving here takes the whole subtree out of the search.
        if (!node.IsActive || node.Hidden)
            return;
        foreach (Component component in node.Components)
        {
            if (!component.IsRunning || component is not (TouchArea or ClipRegion or Collider))
                continue;

            // Where the ray crosses the node's z plane: from z -10 with direction z 1, a node at z
            // 5 gives 15.
            float distance = (node.Position.Z - search.Ray.Origin.Z) / search.Ray.Direction.Z;
            Vector3 point = search.Ray.Origin + search.Ray.Direction * distance;
            // A miss drops the node's remaining components and its children too. It comes before
            // the layer test, so a region clips whatever its own layer.
            if (component is ClipRegion region && !region.Bounds.Contains(node.InverseTransformPoint(point).XY))
                return;
            // The tolerance lets a later node at equal z replace the best: after 15, a distance of
            // 15.00005 still passes and 15.001 does not.
            if (distance < 0 || distance > (best?.Distance ?? search.MaxDistance) + 1e-4f || (search.LayerMask >> node.Layer & 1) == 0)
                continue;
            bool hit = component switch
            {
                TouchArea area => node.WorldScale is { X: not 0, Y: not 0 } && area.Contains(node.InverseTransformPoint(point).XY),
                Collider collider => search.WithColliders && collider.Contains(point),
                _ => false,
            };
            // The filter is asked last, and a refusal keeps the earlier best.
            if (hit && (search.Accepts?.Invoke(node) ?? true))
                best = new PickHit(node, point, distance);
        }

        foreach (SceneObject child in node.Children)
            Visit(child, search, ref best);
    }

    private readonly record struct Search(Ray Ray, int LayerMask, float MaxDistance, bool WithColliders, Func<SceneObject, bool>? Accepts);
}
