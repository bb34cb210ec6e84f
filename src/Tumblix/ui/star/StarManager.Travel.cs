// How the star gets about: it walks between neighbouring bucket waypoints and flies to and from the two top ones.
// Direction +1 is towards higher waypoint indices; a star facing -1 has a negative x scale.
public partial class StarManager
{
    /// <summary>
    /// Squared off against rounding: a lerp that ends at t = 1 may miss the waypoint by a hair and
    /// must still count as standing on it.
    /// </summary>
    private const float AT_WAYPOINT_DISTANCE = 0.00001f;

    /// <summary>One frame of travel; true once the star stands at the destination.</summary>
    public bool move_to_destination(Destinations destination)
    {
        // NONE counts as arrived at once and leaves the trip state alone, so going on to the
        // earlier destination afterwards is not taken for a new trip.
        if (destination == Destinations.NONE)
            return true;
        // Either end being a top waypoint makes it a flight. The location changes only on landing,
        // so a flight down to a bucket stays in this branch until then, and the next call reports
        // the arrival below.
        if (destination > Destinations.BUCKET5 || m_current_location > Destinations.BUCKET5)
            return fly_to_destination(destination);

        start_trip(destination);
        if (m_first_call_move)
        {
            m_first_call_move = false;
            if (is_at_waypoint())
            {
                // On a waypoint only the facing can be wrong; there is no part-walked segment to
                // turn round.
                if ((m_current_direction < 0 && destination > m_current_location)
                    || (m_current_direction > 0 && destination < m_current_location))
                {
                    force_opposite_direction();
                }
            }
            else if ((m_current_direction > 0 && destination <= m_current_location)
                || (m_current_direction < 0 && destination >= m_current_location))
            {
                // Equality counts too: sent back to the waypoint it has just left, the star would
                // otherwise pass the arrival test below while still between waypoints.
                reverse_on_segment();
            }

            m_temp_destination = clamp_waypoint(m_current_location + m_current_direction);
        }

        if (m_current_location == destination)
        {
            edge_waypoint_check();
            return true;
        }

        play_travel_animation(m_walk_animation_instance);
        // A segment is done but not the trip: BUCKET2 to BUCKET5 takes three, each starting again
        // from t = 0.
        if (m_current_t >= 1)
        {
            m_current_t = 0;
            m_temp_destination = clamp_waypoint(m_current_location + m_current_direction);
        }

        advance_along_segment(m_temp_destination);
        return false;
    }

    /// <summary>One frame of flight: a single segment straight to the destination.</summary>
    public bool fly_to_destination(Destinations destination)
    {
        start_trip(destination);
        if (m_first_call_move)
        {
            m_first_call_move = false;
            // TOP_LEFT lies at the left end and TOP_RIGHT at the right, so the facing is wrong
            // when the star heads for the end behind it or leaves the end it faces.
            bool away = m_current_direction < 0
                ? destination == Destinations.TOP_RIGHT || m_current_location == Destinations.TOP_LEFT
                : destination == Destinations.TOP_LEFT || m_current_location == Destinations.TOP_RIGHT;
            if (is_at_waypoint())
            {
                if (away)
                    force_opposite_direction();
            }
            else if (away || m_current_location == destination)
            {
                reverse_on_segment();
            }

            m_temp_destination = destination;
        }

        if (m_current_location == destination)
        {
            edge_waypoint_check();
            return true;
        }

        play_travel_animation(m_fly_animation_instance);
        if (m_current_t >= 1)
            m_current_t = 0;
        advance_along_segment(destination);
        return false;
    }

    /// <summary>At the ends of the row the star turns back, unless it is pointing at something there.</summary>
    public void edge_waypoint_check()
    {
        // Turning makes this test false, so repeated calls after arrival do not flip the star back
        // and forth.
        bool at_edge = m_current_direction < 0
            ? m_current_location is Destinations.TOP_LEFT or Destinations.BUCKET1
            : m_current_location is Destinations.BUCKET5 or Destinations.TOP_RIGHT;
        if (!at_edge)
            return;
        if (m_current_help_event?.bonus_type is HelpItemType.CONTEXT_SENSITIVE_TIP or HelpItemType.SHOP_TIP or HelpItemType.MISSION_TIP)
            return;
        force_opposite_direction();
    }

    public void force_opposite_direction()
    {
        m_current_direction = -m_current_direction;
        mirror(Object);
        if (m_message_parent.Exists())
            mirror(m_message_parent);
    }

    private static void mirror(SceneObject node) => node.LocalScale = node.LocalScale with { X = -node.LocalScale.X };

    /// <summary>
    /// Only a changed destination raises the first-call flag, so callers can pass the same one each
    /// frame without the facing being worked out again.
    /// </summary>
    private void start_trip(Destinations destination)
    {
        if (destination == m_current_destination)
            return;
        m_current_destination = destination;
        m_first_call_move = true;
    }

    private bool is_at_waypoint() =>
        Vector3.Distance(Object.LocalPosition, get_vector_from_destination(m_current_location)) <= AT_WAYPOINT_DISTANCE;

    /// <summary>Turns round in the middle of a segment: its far end becomes its start.</summary>
    private void reverse_on_segment()
    {
        force_opposite_direction();
        (m_current_location, m_temp_destination) = (m_temp_destination, m_current_location);
        // Keeps the star in place: 0.3 of the way from BUCKET2 to BUCKET3 becomes 0.7 of the way
        // from BUCKET3 to BUCKET2.
        m_current_t = 1 - m_current_t;
    }

    private void play_travel_animation(KitSprite? animation)
    {
        // Called each frame, so an animation that is already current must not be started again.
        if (animation is not null && m_current_sprite != animation)
            play_sprite_animation(animation);
    }

    private void advance_along_segment(Destinations far_end)
    {
        m_current_position = get_vector_from_destination(m_current_location);
        m_destination_position = get_vector_from_destination(far_end);
        // The step is a share of the segment per second, so long and short segments take equal
        // time: 0.5 gives two seconds.
        m_current_t += Time.Delta * m_lerp_step_value;
        if (m_current_t >= 1)
        {
            // Overshoot is dropped so that the star stops on the waypoint. The caller still
            // returns false this frame; arrival is reported on the next call.
            m_current_t = 1;
            m_current_location = far_end;
        }

        m_current_vector = Vector3.Lerp(m_current_position, m_destination_position, Math.Clamp(m_current_t, 0, 1));
        Object.LocalPosition = m_current_vector;
    }

    /// <summary>
    /// BUCKET1 facing -1 would give -1, which is NONE; it stays BUCKET1 instead.
    /// </summary>
    private static Destinations clamp_waypoint(Destinations destination) =>
        (Destinations)Math.Clamp((int)destination, (int)Destinations.BUCKET1, (int)Destinations.TOP_RIGHT);
}
