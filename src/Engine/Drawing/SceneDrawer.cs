/*
 * Walks the scene tree once per Draw, carrying each object's combined matrix, z, opacity and clip
 * down to its children and noting the renderers it meets. Sorted keys then give the drawing order,
 * and each orthographic camera goes through that whole list, skipping what it cannot see. The
 * static lists are refilled by every Draw, so a second one must not start while the first is
 * running.
 */
using System.Runtime.InteropServices;

namespace Tumblix.Engine;

/// <summary>Turns the world into a draw list: by camera depth, then render queue, then z, then order in the tree.</summary>
internal static class SceneDrawer
{
    private static readonly List<Placed> Visible = [];
    private static readonly List<(int Queue, float Nearness, int Index)> Order = [];
    private static readonly List<(float Depth, int Index)> Cameras = [];

    public static void Draw(DrawList list, Action<Renderer>? drawn)
    {
        Visible.Clear();
        Order.Clear();
        foreach (SceneObject root in World.Roots)
            Collect(root, new Placement(Matrix3x2.Identity, 0, 1, 1, null));
        // Within a queue, the negated z puts larger z first: z 5 and z 2 give -5 and -2, so the
        // one at 2 is drawn over the one at 5. The index makes every key distinct, which keeps
        // tree order although the sort is not stable.
        CollectionsMarshal.AsSpan(Order).Sort();

        Cameras.Clear();
        for (int i = 0; i < Camera.All.Count; i++)
        {
            if (Camera.All[i].Orthographic)
                Cameras.Add((Camera.All[i].Depth, i));
        }

        Cameras.Sort();
        foreach ((_, int index) in Cameras)
            DrawCamera(list, Camera.All[index], drawn);
    }

    private static void Collect(SceneObject node, in Placement parent)
    {
        if (!node.IsActive || node.Hidden || node.Opacity <= 0)
            return;

        // DrawScale goes in front of the product and so scales about the object's own origin,
        // while DrawOffset is added last, in world units. Children inherit both.
        Matrix3x2 matrix = node.LocalMatrix * parent.Matrix;
        if (node.DrawScale != 1)
            matrix = Matrix3x2.CreateScale(node.DrawScale) * matrix;
        matrix.Translation += node.DrawOffset;
        var here = new Placement(
            matrix,
            parent.Z + node.LocalPosition.Z * parent.ZScale,
            parent.ZScale * node.LocalScale.Z,
            parent.Opacity * node.Opacity,
            parent.Clip);

        foreach (Component component in node.Components)
        {
            if (!component.IsRunning)
                continue;
            if (component is Renderer renderer)
            {
                Order.Add((renderer.Material.Queue, -here.Z, Visible.Count));
                Visible.Add(new Placed(renderer, node.Layer, here));
            }
            else if (component is ClipRegion region)
            {
                // Narrows the clip for the components listed after the region and for the
                // children; a renderer listed before it keeps the wider clip.
                Rect area = region.Bounds.Transformed(matrix);
                here = here with { Clip = here.Clip?.Intersect(area) ?? area };
            }
        }

        foreach (SceneObject child in node.Children)
            Collect(child, here);
    }

    private static void DrawCamera(DrawList list, Camera camera, Action<Renderer>? drawn)
    {
        Matrix3x2 view = camera.ToDrawnPixels;
        float eye = camera.Object.Position.Z;
        Rect screen = Screen.Bounds;
        foreach ((_, _, int index) in Order)
        {
            ref readonly Placed placed = ref CollectionsMarshal.AsSpan(Visible)[index];
            (Renderer renderer, int layer, Placement at) = placed;
            if (!camera.Sees(layer) || at.Z < eye + camera.Near || at.Z > eye + camera.Far)
                continue;

            Rect? bounds = renderer.Bounds;
            // Clamped before fading, so alpha 2 at opacity 0.5 gives 0.5, not 1.
            Color tint = renderer.Color.WithAlpha(Maths.Clamp01(renderer.Color.A) * at.Opacity);
            // Clip regions are kept in world space and become pixels here. Clip and transform must
            // be set before the test below, which reads both.
            list.Clip = at.Clip?.Transformed(view).Intersect(screen) ?? screen;
            list.Transform = bounds is null ? view : at.Matrix * view;
            if (tint.A > 0 && !list.Clip.IsEmpty && (bounds?.Transformed(list.Transform).Overlaps(list.Clip) ?? true))
            {
                renderer.Draw(list, tint);
                drawn?.Invoke(renderer);
            }
        }
    }

    private readonly record struct Placement(Matrix3x2 Matrix, float Z, float ZScale, float Opacity, Rect? Clip);

    private readonly record struct Placed(Renderer Renderer, int Layer, Placement At);
}
