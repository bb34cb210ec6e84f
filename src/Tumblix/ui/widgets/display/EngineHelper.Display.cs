public static partial class EngineHelper
{
    /// <summary>
    /// Shows or hides a whole object without deactivating it: every descendant's renderers first, depth first, then
    /// the object's own.
    /// </summary>
    public static void set_renderer_recursively(SceneObject? parent, bool active_state)
    {
        if (!parent.Exists())
            return;
        foreach (SceneObject child in parent.Children)
            set_renderer_recursively(child, active_state);
        foreach (Component component in parent.Components)
        {
            if (component is Renderer renderer)
                renderer.Enabled = active_state;
        }
    }

    /// <summary>Sets a text that the scene may lack, or that went with its object.</summary>
    public static void set_text(TextRenderer? text, string value)
    {
        if (text.Exists())
            text.Text = value;
    }

    /// <summary>
    /// Fills a scroll list with pages of <paramref name="per_page"/> entries, the first one <paramref name="spacing"/>
    /// above the page's centre and each next one that much lower. <paramref name="set_up"/> gets each entry with its
    /// page and its place on that page.
    /// </summary>
    public static void fill_scroll_pages<T>(
        ScrollList list, ScrollPage page_prefab, T entry_prefab, int pages, int per_page, float spacing,
        Action<T, int, int> set_up)
        where T : Component
    {
        List<ScrollPage> built = [];
        for (int p = 0; p < pages; p++)
        {
            ScrollPage page = page_prefab.Instantiate();
            page.Object.SetActive(true);
            for (int j = 0; j < per_page; j++)
            {
                T entry = entry_prefab.Instantiate(page.Object);
                entry.Object.SetActive(true);
                entry.Object.LocalPosition = new Vector3(0, spacing * (1 - j), 0);
                set_up(entry, p, j);
            }

            built.Add(page);
        }

        foreach (ScrollPage page in built)
            list.AddPage(page);
    }
}
