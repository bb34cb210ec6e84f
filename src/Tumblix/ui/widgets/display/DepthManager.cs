/// <summary>The render-queue depths of the interface: a material in a higher queue is drawn over a lower one.</summary>
public static class DepthManager
{
    public enum DepthValues
    {
        DEPTH_BACKGROUND = 1000,
        DEPTH_BACKGROUD_1 = 1001,
        DEPTH_BACKGROUD_2 = 1002,
        DEPTH_GEOMETRY = 2000,
        DEPTH_WATER = 2001,
        DEPTH_ABOVE_WATER = 2002,
        DEPTH_TRANSPARENT = 3000,
        DEPTH_INGAME_UI = 3010,
        DEPTH_INGAME_UI2 = 3011,
        DEPTH_INGAME_UI3 = 3012,
        DEPTH_UI0 = 3015,
        DEPTH_UI1 = 3020,
        DEPTH_UI1_5 = 3025,
        DEPTH_UI2 = 3030,
        DEPTH_UI2_5 = 3035,
        DEPTH_UI3 = 3040,
        DEPTH_UI3_5 = 3045,
        DEPTH_UI4 = 3050,
        DEPTH_UI4_5 = 3055,
        DEPTH_UI5 = 3060,
        DEPTH_UI5_5 = 3065,
        DEPTH_UI6 = 3070,
        DEPTH_UI6_5 = 3075,
        DEPTH_UI7 = 3080,
        DEPTH_UI8 = 3085,
        DEPTH_UI9 = 3090,
        DEPTH_UI10 = 3095,
        DEPTH_OVERLAY = 4000,
        DEPTH_OVERLAY2 = 4010,
    }

    public static void setup_render_queue(SceneObject? target, int depth)
    {
        if (target.Exists())
            setup_render_queue(target.Get<Renderer>(), depth);
    }

    /// <summary>Materials are shared, so the renderer gets its own copy in the new queue.</summary>
    public static void setup_render_queue(Renderer? renderer, int depth)
    {
        if (renderer.Exists())
            renderer.Material = setup_render_queue(renderer.Material, depth) ?? renderer.Material;
    }

    /// <summary>A copy of the material in that queue; materials cannot change once made.</summary>
    public static Material? setup_render_queue(Material? material, int depth) =>
        material is null ? null : material.Queue == depth ? material : material.InQueue(depth);

    /// <summary>Each level below <paramref name="start_object"/> one deeper, so that children draw over their parents.</summary>
    public static void set_children_depth_values(SceneObject? start_object, int start_depth)
    {
        if (!start_object.Exists())
            return;
        setup_render_queue(start_object, start_depth);
        foreach (SceneObject child in start_object.Children)
            set_children_depth_values(child, start_depth + 1);
    }
}
