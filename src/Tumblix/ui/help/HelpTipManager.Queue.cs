// Asking for tips, queueing them and handing on from one to the next.
public partial class HelpTipManager
{
    private const int WAITING_CAPACITY = 5;

    public List<HelpTipDescription> m_help_items = [];
    public HelpTipItem? m_help_tip_prefab;
    public SceneObject? m_help_tip_parent;
    public bool m_help_tips_enabled = true;

    private readonly List<HelpTipItem> m_active_help_tips = new(WAITING_CAPACITY);
    private HelpTipItem? m_active_help_tip;

    public HelpTipItem? ActiveHelpTip => m_active_help_tip.OrNull();

    /// <summary>The tips waiting behind the active one, in order.</summary>
    public IReadOnlyList<HelpTipItem> WaitingHelpTips => m_active_help_tips;

    /// <summary>Nothing to prepare: the interface manager's start-up calls it for symmetry.</summary>
    public void init()
    {
    }

    public void bring_in_help_tip(HelpItemTypes help_item_type, bool add_to_front)
    {
        if (find_description(help_item_type) is { } description)
            set_up_help_tip(description, description.star_destination, help_item_type, add_to_front);
    }

    public void bring_in_help_tip(HelpItemTypes help_item_type, StarManager.Destinations destination, bool add_to_front)
    {
        if (find_description(help_item_type) is { } description)
            set_up_help_tip(description, destination, help_item_type, add_to_front);
    }

    /// <param name="immediate">Goes second in the waiting line, behind the first waiting tip.</param>
    public void set_up_help_tip(
        HelpTipDescription description, StarManager.Destinations destination, HelpItemTypes help_item_type, bool immediate)
    {
        if (m_help_tip_prefab is null)
            return;
        HelpTipItem tip = m_help_tip_prefab.Instantiate(m_help_tip_parent.OrNull() ?? Object);
        tip.Object.LocalPosition = Vector3.Zero;
        tip.Object.Name = help_item_type.ToString();
        tip.init(
            description.help_tip_string,
            destination,
            description.plays_tap_here_animation,
            description.pauses_game_when_displayed,
            description.time_to_live,
            help_tip_dismiss);

        if (!m_active_help_tip.Exists() && m_active_help_tips.Count == 0)
        {
            m_active_help_tip = tip;
            tip.activate_logic();
        }
        else if (immediate && m_active_help_tips.Count > 0)
        {
            m_active_help_tips.Insert(1, tip);
        }
        else
        {
            m_active_help_tips.Add(tip);
        }
    }

    /// <summary>Ends the active tip and starts the first waiting one.</summary>
    public void help_tip_dismiss()
    {
        m_active_help_tip.OrNull()?.destroy();
        m_active_help_tip = null;
        if (m_active_help_tips.Count == 0)
            return;
        m_active_help_tip = m_active_help_tips[0];
        m_active_help_tips.RemoveAt(0);
        m_active_help_tip.activate_logic();
    }

    public void set_help_tips_enabled(bool state) => m_help_tips_enabled = state;

    public bool helptips_enabled() => m_help_tips_enabled;

    public void save_instance_data() => SaveSystem.SetString(HELP_TIPS_ENABLED_KEY, m_help_tips_enabled ? "True" : "False");

    public void load_instance_data() => m_help_tips_enabled = SaveSystem.GetString(HELP_TIPS_ENABLED_KEY, "True") != "False";

    /// <summary>Switched off, only the no-internet tip still comes; asking at all is then logged as an error.</summary>
    private HelpTipDescription? find_description(HelpItemTypes help_item_type)
    {
        if (!m_help_tips_enabled)
            OVLogger.log_error("Calling bring_in_help_tip while help tips are disabled");
        if (help_item_type == HelpItemTypes.NONE
            || (!m_help_tips_enabled && help_item_type != HelpItemTypes.NO_INTERNET_CONNECTION))
        {
            return null;
        }

        return m_help_items.Find(item => item.help_tip_type == help_item_type);
    }
}
