/// <summary>The pop-up that trades one complete set for the set's bonus, and flies the reward out.</summary>
public class PrizelineTradeInScreen : Component
{
    public TextRenderer? m_description_text_mesh;
    public UIButton? m_trade_in_button;
    public SceneObject[] m_prize_icon_locations = [];
    public SceneObject? m_trade_in_icon_location;

    /// <summary>Put over the icon of a prize not held.</summary>
    public SceneObject? m_missing_prize_marker;

    public string m_can_trade_in_message = "do you wish to\ntrade in prizeline\nset for:";
    public string m_cannot_trade_in_message = "You don't have 1\nof each prize to\ntrade set for";
    public float m_reward_icon_scale = 0.75f;
    public Material? m_tradable_text_material;
    public Material? m_untradable_text_material;
    public CollectionSet? m_collection_set;
    public bool m_screen_active;

    /// <summary>The reward icon copy while the pop-up owns it.</summary>
    public KitSprite? m_reward_icon;

    /// <summary>
    /// Icon copies by prize position: entry i belongs to the set's prize i, and is null where the
    /// icon or its slot was missing.
    /// </summary>
    public SceneObject?[] m_prize_icons = [];

    /// <summary>Object name of the last reward icon flown out during this visit of the prize panel.</summary>
    public string m_last_given_reward = "";

    /// <summary>Raised with the traded set's id.</summary>
    public event PrizelineTradedDelegate? m_prize_line_traded;

    public delegate void PrizelineTradedDelegate(int identifier);

    public void init() => dismiss_screen();

    public void show_screen(CollectionSet? collection_set, SceneObject?[]? prize_icons, KitSprite? prizeline_icon)
    {
        if (m_screen_active)
            return;
        // Set before the object is switched on, because OnEnable switches it off again while this
        // is false.
        m_screen_active = true;
        Object.SetActive(true);
        m_collection_set = collection_set;
        if (prizeline_icon.Exists() && m_trade_in_icon_location.Exists())
        {
            KitSprite copy = prizeline_icon.Instantiate();
            copy.Object.SetParent(m_trade_in_icon_location);
            copy.Object.LocalPosition = Vector3.Zero;
            // Multiplied rather than assigned, so the icon keeps its own proportions: a copy at
            // local scale 2 ends at 1.5 with the default factor of 0.75.
            copy.Object.LocalScale *= m_reward_icon_scale;
            m_reward_icon = copy;
        }

        if (prize_icons is not null)
        {
            m_prize_icons = new SceneObject?[prize_icons.Length];
            // Stops at the shorter of the two arrays. With 5 icons and 4 slots, entry 4 stays null
            // and is skipped later on.
            for (int i = 0; i < prize_icons.Length && i < m_prize_icon_locations.Length; i++)
            {
                if (!prize_icons[i].Exists() || !m_prize_icon_locations[i].Exists())
                    continue;
                SceneObject copy = prize_icons[i]!.Instantiate(m_prize_icon_locations[i]);
                copy.LocalPosition = new Vector3(0, 0, -0.5f);
                copy.LocalScale = Vector3.One;
                m_prize_icons[i] = copy;
            }

            // Runs after the copies are made, since each marker is attached to one of them.
            if (collection_set is not null)
                check_for_missing_prizes(collection_set);
        }

        if (collection_set is null)
            return;
        // This one test decides the button, the label's material and the message together. The
        // missing-prize markers go by each prize's own count instead.
        bool tradable = collection_set.current_tier() > 0;
        if (m_trade_in_button.Exists())
        {
            m_trade_in_button.Enabled = tradable;
            // Hidden labels are searched too. If the material for this state is not set, the label
            // keeps the one it has.
            if (m_trade_in_button.Object.GetInChildren<TextRenderer>(includeInactive: true) is { } label
                && (tradable ? m_tradable_text_material : m_untradable_text_material) is { } material)
            {
                label.Material = material;
            }
        }

        if (m_description_text_mesh.Exists())
            m_description_text_mesh.Text = tradable ? m_can_trade_in_message : m_cannot_trade_in_message;
    }

    /// <summary>
    /// Relies on the icons having come in the same order as the set's prizes, because both are read
    /// with the same index.
    /// </summary>
    public void check_for_missing_prizes(CollectionSet collection_set)
    {
        Prize[] prizes = collection_set.get_prizes();
        for (int i = 0; i < prizes.Length && i < m_prize_icons.Length; i++)
        {
            if (prizes[i].get_num_collected() >= 1 || !m_prize_icons[i].Exists() || !m_missing_prize_marker.Exists())
                continue;
            SceneObject marker = m_missing_prize_marker.Instantiate();
            marker.SetActive(true);
            // As a child of the icon copy, the marker goes when dismiss_screen destroys that copy,
            // so no list of markers is kept.
            marker.SetParent(m_prize_icons[i]);
            marker.LocalPosition = new Vector3(0, 0, -1);
        }
    }

    /// <summary>
    /// The order matters: the set is traded first, so listeners hear of a trade already made, and
    /// the pop-up closes last.
    /// </summary>
    public void trade_in()
    {
        m_collection_set?.trade_in_tier(false);
        GameMetricsManager.Instance.track_event("Collection.Traded", new Dictionary<string, object?>
        {
            ["CollectionName"] = EngineHelper.remove_whitespace(m_collection_set?.get_display_name()) ?? "",
            ["CollectionType"] = "Prizeline",
        });
        // Has to come before dismiss_screen, which destroys the reward icon if the pop-up still
        // owns it.
        fly_reward_out();
        if (m_collection_set is not null)
            m_prize_line_traded?.Invoke(m_collection_set.get_identifier());
        dismiss_screen();
    }

    /// <summary>
    /// Can run when nothing is shown, as the array is then empty and the icon null. It leaves
    /// m_last_given_reward alone, so the name lasts across several trades in one visit.
    /// </summary>
    public void dismiss_screen()
    {
        foreach (SceneObject? icon in m_prize_icons)
            icon.OrNull()?.Destroy();
        m_prize_icons = [];
        m_reward_icon.OrNull()?.Object.Destroy();
        m_reward_icon = null;
        m_screen_active = false;
        Object.SetActive(false);
    }

    /// <summary>
    /// PrizesScreen calls this each time the prize panel opens, which starts a new visit.
    /// </summary>
    public void clear_last_reward_given() => m_last_given_reward = "";

    public void register_prizeline_traded_delegate(PrizelineTradedDelegate cb) => m_prize_line_traded += cb;

    public bool is_screen_active() => m_screen_active;

    // Shown only through show_screen: switched on any other way, it goes off again.
    protected override void OnEnable()
    {
        if (!m_screen_active)
            Object.SetActive(false);
    }

    // Within one visit of the prize panel, a reward whose icon has the name of the last one is not flown again;
    // its copy is left to the dismissal, which destroys it.
    private void fly_reward_out()
    {
        if (!m_reward_icon.Exists())
            return;
        string name = m_reward_icon.Object.Name;
        if (m_last_given_reward.Length > 0 && m_last_given_reward == name)
            return;
        // Without the interface manager the icon stays with the pop-up and its name is not
        // recorded, so a later trade in this visit can still fly it.
        if (GameUIManagerTumblix.get_instance_tumblix() is not { } ui)
            return;
        SceneObject flying = m_reward_icon.Object;
        ui.make_object_into_popup(
            flying, PopUpDescriptions.PopUpMotions.GOTO_DESTINATION, PopUpDescriptions.DestinationLocations.CENTER, null, null, true, false);
        // Added after the call, so it shifts whatever position the object has by then.
        flying.LocalPosition += new Vector3(0, 0, 2);
        m_last_given_reward = name;
        // Gives up ownership: trade_in calls dismiss_screen next, and that would destroy the icon
        // in flight if it were still held here.
        m_reward_icon = null;
    }
}
