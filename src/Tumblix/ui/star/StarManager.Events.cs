// The star's event queue and the game events that feed it. The head of the queue is the event being handled.
public partial class StarManager
{
    private const int VERY_RARE_PRIZE = 3;
    private const int BUCKETS_WITH_WAYPOINTS = 5;

    public void add_star_event(HelpItemType type) => add_to_help_event_queue(type);

    public void add_star_event(HelpItemType type, Destinations destination) => add_to_help_event_queue(type, destination);

    /// <summary>A high score is taken only while none waits.</summary>
    public void add_to_help_event_queue(HelpItemType type)
    {
        if (type == HelpItemType.HIGH_SCORE && !m_no_high_score)
            return;
        if (get_help_item_by_type(type) is { } item)
            add_to_help_event_queue(item, item.destination);
    }

    public void add_to_help_event_queue(HelpItemType type, Destinations destination)
    {
        if (type == HelpItemType.HIGH_SCORE && !m_no_high_score)
            return;
        if (get_help_item_by_type(type) is { } item)
            add_to_help_event_queue(item, destination);
    }

    public void add_to_help_event_queue(HelpItemInfo? help_item, Destinations destination)
    {
        if (help_item is null || destination == Destinations.NONE)
            return;
        m_help_event_list.Add(new HelpItemInfo(help_item) { destination = destination });
        if (help_item.bonus_type == HelpItemType.HIGH_SCORE)
            m_no_high_score = false;
    }

    /// <summary>Right behind the event being handled; without a destination of its own, where the star is headed or is.</summary>
    public void add_to_help_event_queue_immediate(HelpItemType type)
    {
        if (get_help_item_by_type(type) is not { } item)
            return;
        Destinations destination = item.destination;
        if (destination == Destinations.NONE)
            destination = m_current_help_event is not null ? m_current_help_event.destination : m_current_location;
        add_to_help_event_queue_immediate(item, destination);
    }

    public void add_to_help_event_queue_immediate(HelpItemInfo? help_item, Destinations destination)
    {
        if (help_item is null)
            return;
        var copy = new HelpItemInfo(help_item) { destination = destination };
        if (m_help_event_list.Count > 0)
            m_help_event_list.Insert(1, copy);
        else
            m_help_event_list.Add(copy);
        if (help_item.bonus_type == HelpItemType.HIGH_SCORE)
            m_no_high_score = false;
    }

    public void remove_first_from_event_queue(HelpItemType type, Destinations destination)
    {
        int index = m_help_event_list.FindIndex(item => item.bonus_type == type && item.destination == destination);
        if (index >= 0)
            m_help_event_list.RemoveAt(index);
    }

    public HelpItemInfo? get_help_item_by_type(HelpItemType type) =>
        type is >= HelpItemType.HIGH_SCORE and < HelpItemType.SIZE ? m_help_item_array[(int)type] : null;

    /// <summary>Buckets 0 to 4 have waypoints; any other index gives one past the last waypoint, which is ignored.</summary>
    public static Destinations get_bucket_from_index(int bucket_index) =>
        bucket_index is >= 0 and < BUCKETS_WITH_WAYPOINTS ? (Destinations)bucket_index : Destinations.SIZE;

    public Vector3 get_vector_from_destination(Destinations destination) =>
        destination is >= Destinations.BUCKET1 and < Destinations.SIZE && m_waypoint_array[(int)destination] is { } waypoint
            ? waypoint.LocalPosition
            : Object.LocalPosition;

    /// <summary>Every score gain above the high score: the star cheers once and idles in its high-score mood.</summary>
    public void set_in_high_score_mode(float high_score)
    {
        m_in_high_score_mode = true;
        add_star_event(HelpItemType.HIGH_SCORE);
    }

    public void add_reset_score_multiplier(
        BonusItemMiss.MissType miss_type, bool was_high_score, float previous_score, float previous_multiplier)
    {
        switch (miss_type)
        {
            case BonusItemMiss.MissType.RESET_MULTIPLIER:
                m_doing_interrupt = false;
                add_to_help_event_queue_immediate(HelpItemType.MULT_MISS);
                break;
            case BonusItemMiss.MissType.RESET_SCORE:
                m_doing_interrupt = false;
                add_to_help_event_queue_immediate(was_high_score ? HelpItemType.HIGH_SCORE_MISS : HelpItemType.SCORE_MISS);
                m_in_high_score_mode = false;
                break;
        }
    }

    /// <summary>A very rare prize in a bucket with a waypoint: the star goes and points at it.</summary>
    public void rare_prize_check(ItemBase item)
    {
        if (item is not ItemTumblix prize || !prize.Exists() || prize.get_item_identifier() != VERY_RARE_PRIZE)
            return;
        Destinations bucket = get_bucket_from_index(prize.get_tumblix_bucket());
        if (bucket != Destinations.SIZE)
            add_star_event(HelpItemType.RARE_PRIZE, bucket);
    }

    public void rare_prize_removal_check(CollectionSet? collection_set, Prize? prize, int type, int destination_index)
    {
        if (type == VERY_RARE_PRIZE)
            remove_first_from_event_queue(HelpItemType.RARE_PRIZE, get_bucket_from_index(destination_index));
    }

    /// <summary>The HUD has shown a new level. The level at which missions start is celebrated by the missions instead.</summary>
    public void level_up_check(int current_level)
    {
        m_current_hud_level = current_level;
        if (MissionSystemBase.get_instance() is { } missions && current_level == missions.m_level_missions_start)
            return;
        add_star_event(HelpItemType.LEVEL_UP);
    }
}
