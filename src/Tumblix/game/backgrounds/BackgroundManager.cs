/// <summary>
/// Shows the chosen backdrop theme on the board's background and header, loading each theme's material by name the
/// first time it is used, and keeps the choice in the save store.
/// </summary>
public class BackgroundManager : Component
{
    public const string SAVE_KEY = "BkgM::curr";
    public const string RESOURCE_FOLDER = "Backgrounds/";

    public SceneObject? m_background_object;

    /// <summary>Shows the same material as the background, above the board.</summary>
    public SceneObject? m_background_header_object;

    public Material? m_default_background_material;

    /// <summary>The index is the theme index that the shop uses.</summary>
    public Background?[] m_backgrounds = [];

    /// <summary>Shown for a theme whose picture is missing.</summary>
    private static readonly Material s_no_material = new() { Name = "None", Color = Color.Clear };

    private static BackgroundManager? s_instance;

    private int m_current_background_index = -1;
    private bool m_has_loaded;

    public static BackgroundManager? get_instance() => s_instance.OrNull();

    public int get_current_index() => m_current_background_index;

    /// <param name="index">A theme, or -1 for the default backdrop.</param>
    public void switch_background(int index)
    {
        if (index == m_current_background_index)
            return;
        if (index == -1)
        {
            destroy_background();
            m_current_background_index = -1;
            set_material(m_background_object, m_default_background_material);
            set_material(m_background_header_object, m_default_background_material);
        }
        else if (index >= 0 && index < m_backgrounds.Length && m_backgrounds[index] is not null)
        {
            destroy_background();
            set_up_background(index);
        }

        save_instance_data(0);
    }

    public void destroy_background()
    {
        if (m_current_background_index < 0 || m_current_background_index >= m_backgrounds.Length)
            return;
        if (m_backgrounds[m_current_background_index] is not { } current)
            return;
        foreach (SceneObject? placed in current.instantiated_background_prefabs ?? [])
            placed.OrNull()?.Destroy();
        current.instantiated_background_prefabs = null;
    }

    public void set_up_background(int index)
    {
        Background theme = m_backgrounds[index]!;
        theme.instantiated_background_prefabs = new SceneObject?[theme.background_prefabs.Length];
        if (m_background_object.Exists())
        {
            if (!theme.ImageLoaded)
            {
                theme.background_material = Resources.Load<Material>(RESOURCE_FOLDER + theme.background_name);
                if (theme.background_material is null)
                    OVLogger.log_error("Background not found in resources", this);
                theme.ImageLoaded = true;
            }

            set_material(m_background_object, theme.background_material);
        }

        set_material(m_background_header_object, theme.background_material);
        for (int i = 0; i < theme.background_prefabs.Length; i++)
        {
            // The default list holds one empty entry; copying nothing would fail.
            if (theme.background_prefabs[i] is { } template)
                theme.instantiated_background_prefabs[i] = template.Instantiate();
        }

        m_current_background_index = index;
    }

    /// <param name="scene_number">Not used: the choice is the same in every scene.</param>
    public void save_instance_data(int scene_number)
    {
        if (m_has_loaded)
            SaveSystem.SetInt(SAVE_KEY, m_current_background_index);
    }

    /// <param name="scene_number">Not used: the choice is the same in every scene.</param>
    public void load_instance_data(int scene_number)
    {
        switch_background(SaveSystem.GetInt(SAVE_KEY, m_current_background_index));
        m_has_loaded = true;
    }

    protected override void Awake() => s_instance = this;

    private static void set_material(SceneObject? target, Material? material)
    {
        if (target.Exists() && target.Get<Renderer>() is { } renderer)
            renderer.Material = material ?? s_no_material;
    }

    /// <summary>One backdrop theme.</summary>
    public class Background
    {
        public Material? background_material;

        /// <summary>Decorations placed while the theme is on, each where its template stands.</summary>
        public SceneObject?[] background_prefabs = new SceneObject?[1];

        /// <summary>Its material's name under <see cref="RESOURCE_FOLDER"/>.</summary>
        public string background_name = "";

        public SceneObject?[]? instantiated_background_prefabs;

        private bool m_image_is_loaded;

        /// <summary>The material has been looked up, found or not.</summary>
        public bool ImageLoaded
        {
            get => m_image_is_loaded;
            set => m_image_is_loaded = value;
        }
    }
}
