/// <summary>Page arrows and a page title for a <see cref="ScrollList"/> whose items are pages.</summary>
public class ScrollListArrows : Component
{
    private const string PAGE_PREFIX = "Page ";

    public ScrollList? m_scroll_list;
    public UIButton? m_left_arrow;
    public UIButton? m_right_arrow;
    public float m_move_delta_time = 0.5f;
    public bool m_skip_invisible_buffers;
    public bool m_loop_scrolling;
    public bool m_disable_arrows;
    public SceneObject?[] m_additional_objects_to_disable = [];
    public TextRenderer? m_page_text_mesh;
    public string[] m_page_title_names = [];
    public AudioSource? m_button_sound;
    /// <summary>
    /// Set by go_to_page_number; if that runs before Start, Start leaves the left arrow as the call
    /// set it.
    /// </summary>
    public bool has_been_to_page;
    public int m_start_index;
    /// <summary>
    /// Subtracted from the item count to get the last reachable index; 1 means the final item.
    /// </summary>
    public int m_end_index_modifier = 1;

    /// <summary>Played at each page snap; the shop swaps it for the sound manager's source.</summary>
    public AudioSource? ButtonSound
    {
        get => m_button_sound;
        set => m_button_sound = value;
    }

    /// <summary>
    /// Without a list this is negative, below any page index.
    /// </summary>
    private int LastIndex => (m_scroll_list?.Count ?? 0) - m_end_index_modifier;

    /// <summary>
    /// Until the list has snapped to a page, the start index stands in.
    /// </summary>
    private int CurrentIndex => m_scroll_list?.SnappedPage?.Index ?? m_start_index;

    /// <summary>
    /// Hides the arrow and stops its input while its object stays active. When scrolling loops it
    /// does nothing, as both ends lead on, so callers needn't test for that.
    /// </summary>
    public void turn_off_arrow(UIButton? arrow)
    {
        if (m_loop_scrolling || !arrow.Exists())
            return;
        EngineHelper.set_renderer_recursively(arrow.Object, false);
        arrow.Enabled = false;
        arrow.Object.Hidden = true;
    }

    public void check_turn_on_arrow(UIButton? arrow)
    {
        // The arrow's own enabled renderer is taken as the sign that it is already on.
        if (!arrow.Exists() || arrow.Object.Get<Renderer>() is { Enabled: true })
            return;
        EngineHelper.set_renderer_recursively(arrow.Object, true);
        arrow.Enabled = true;
        arrow.Object.Hidden = false;
    }

    public void push_left_button(PointerInfo ptr)
    {
        if (ptr.Event != PointerEvent.Tap)
            return;
        int target = CurrentIndex - 1;
        // Wraps before the start: with five pages from index 0, the target -1 becomes 4.
        if (m_loop_scrolling && target < m_start_index)
            target = LastIndex;
        go_to_page_number(Math.Min(target, LastIndex), m_move_delta_time);
    }

    public void push_right_button(PointerInfo ptr)
    {
        if (ptr.Event != PointerEvent.Tap)
            return;
        int target = CurrentIndex + 1;
        // Wraps past the end: with five pages, the target 5 becomes 0.
        if (m_loop_scrolling && target > LastIndex)
            target = m_start_index;
        go_to_page_number(Math.Max(target, m_start_index), m_move_delta_time);
    }

    /// <summary>
    /// Updates the left arrow before the scroll begins; the right one is left to move_scroll_list.
    /// </summary>
    public void go_to_page_number(int page, float delta_time)
    {
        has_been_to_page = true;
        if (page <= 0)
            turn_off_arrow(m_left_arrow);
        else
            check_turn_on_arrow(m_left_arrow);
        m_scroll_list?.ScrollTo(page, delta_time);
    }

    /// <summary>
    /// The list's snap handler, set in Start. Title and sound come before the m_disable_arrows
    /// test, so they work without arrows too.
    /// </summary>
    public void move_scroll_list(ScrollPage item)
    {
        int index = item.Index;
        set_title(index);
        m_button_sound.OrNull()?.Play();
        if (m_disable_arrows)
            return;
        if (m_loop_scrolling || index > m_start_index)
            check_turn_on_arrow(m_left_arrow);
        else
            turn_off_arrow(m_left_arrow);
        // Looping needs no test here, because turn_off_arrow then leaves the arrow alone.
        if (index < LastIndex)
            check_turn_on_arrow(m_right_arrow);
        else
            turn_off_arrow(m_right_arrow);
    }

    protected override void Start()
    {
        if (m_disable_arrows)
        {
            // Only the right arrow is handled here; the left one is turned off at the end of
            // Start.
            turn_off_arrow(m_right_arrow);
            foreach (SceneObject? extra in m_additional_objects_to_disable)
            {
                if (extra.Exists())
                    extra.SetActive(false);
            }
        }
        else
        {
            m_left_arrow?.AddListener(push_left_button);
            m_right_arrow?.AddListener(push_right_button);
        }

        if (m_scroll_list is not null)
        {
            m_scroll_list.Snaps = true;
            // Assigned and not added, so move_scroll_list replaces any handler set before.
            m_scroll_list.Snapped = move_scroll_list;
        }

        // Leaves out one buffer page at each end: with six items the range 0 to 5 becomes 1 to 4.
        // It has to precede set_title, which uses the shifted start.
        if (m_skip_invisible_buffers)
        {
            m_start_index++;
            m_end_index_modifier++;
        }

        set_title(m_start_index);
        if (!has_been_to_page)
            turn_off_arrow(m_left_arrow);
    }

    private void set_title(int index)
    {
        if (m_page_text_mesh is null)
            return;
        // An index without a name gets a number counted from one, so index 2 shows "Page 3".
        m_page_text_mesh.Text = index >= 0 && index < m_page_title_names.Length
            ? m_page_title_names[index]
            : PAGE_PREFIX + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
