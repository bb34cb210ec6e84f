/// <summary>Poses, paths and searches of a scene object. A missing or destroyed object gives an empty result.</summary>
public static class TransformExtensions
{
    /// <summary>Degrees about z.</summary>
    public const float DEFAULT_ROTATION = 0;

    public static readonly Vector3 DEFAULT_POSITION = Vector3.Zero;
    public static readonly Vector3 DEFAULT_SCALE = Vector3.One;

    private const string NAME_SUFFIX_MARK = "|S:";

    public static bool is_active(this SceneObject? t) => t.Exists() && t.IsActive;

    public static void reset_locals(this SceneObject? t) => set_pose(t, DEFAULT_POSITION, DEFAULT_ROTATION, DEFAULT_SCALE);

    public static void set_locals(this SceneObject? copy_to, SceneObject? copy_from)
    {
        if (copy_from.Exists())
            set_pose(copy_to, copy_from.LocalPosition, copy_from.LocalRotation, copy_from.LocalScale);
    }

    /// <summary>Turns the object's local x axis onto the direction.</summary>
    public static void face_direction(this SceneObject? t, Vector2 direction) =>
        t.OrNull()?.LocalRotation = float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));

    /// <summary>The path down from the nearest ancestor of that name, or from the root. Names are cut at "|S:".</summary>
    public static string get_hierarchy(this SceneObject? t, string? root_name = null)
    {
        if (!t.Exists())
            return "";

        string name = t.Name.Split(NAME_SUFFIX_MARK)[0];
        return name == root_name || t.Parent is null ? name : $"{t.Parent.get_hierarchy(root_name)}/{name}";
    }

    /// <summary>Depth first, so a match deep under an early child wins over a later child.</summary>
    public static SceneObject? find_transform_in_children(this SceneObject? source, string name, bool recursive)
    {
        foreach (SceneObject child in source.OrNull()?.Children ?? [])
        {
            if (child.Name == name)
                return child;
            if (recursive && child.find_transform_in_children(name, recursive) is { } found)
                return found;
        }

        return null;
    }

    private static void set_pose(SceneObject? t, Vector3 position, float rotation, Vector3 scale)
    {
        if (t.Exists())
            (t.LocalPosition, t.LocalRotation, t.LocalScale) = (position, rotation, scale);
    }
}
