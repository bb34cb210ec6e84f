/// <summary>The vocabulary of flying pop-ups: where they go, how they move, and the curves of one leg of motion.</summary>
public static class PopUpDescriptions
{
    /// <summary>The anchor slots of the interface. Several slots may share an anchor and differ by their curve.</summary>
    public enum DestinationLocations
    {
        NONE = -1,
        CONSUMABLES = 0,
        CURRENCY = 1,
        SCORE = 2,
        MULTIPLIER = 3,
        MENU_BUTTON = 4,
        XP_BAR = 5,
        CENTER = 6,
        CENTER_NO_GROW = 7,
        SCORE_NO_SHRINK = 8,
        MULTIPLIER_NO_SHRINK = 9,
        MENU_BUTTON_SHRINK = 10,
        CENTER_LONG_WAIT = 11,
        CENTER_EVENT = 12,
        CENTER_EVENT_LONG_WAIT = 13,
        CENTER_BACK = 14,
        CENTER_SHORT_WAIT = 15,
        SIZE = 16,
    }

    /// <summary>Motions 0 to 6 move by a displacement set in the scene; <see cref="GOTO_DESTINATION"/> moves to a slot.</summary>
    public enum PopUpMotions
    {
        NONE = -1,
        BOUNCE_TOP_LEFT = 0,
        BOUNCE_TOP_RIGHT = 1,
        BOUNCE_BOTTOM_LEFT = 2,
        BOUNCE_BOTTOM_RIGHT = 3,
        COLLECTABLE_COLLECTED = 4,
        CURRENCY_COLLECTED = 5,
        PRIZE_COLLECTED = 6,
        GOTO_DESTINATION = 7,
        SIZE = 8,
    }

    public enum MotionType
    {
        LINEAR = 0,
        QUADRATIC = 1,
        CUBIC_SPLINE = 2,
    }

    /// <summary>A position along a leg, relative to where the leg started, for a parameter running 0 to 1.</summary>
    public delegate Vector3 GetPositionDelegate(CurveDescription.CurveDetails? details, float t);

    /// <summary>One anchor slot of the scene.</summary>
    public sealed class DestinationDescription
    {
        public DestinationLocations m_location_description = DestinationLocations.NONE;

        /// <summary>Its world position is the target.</summary>
        public SceneObject? m_destination_location;
    }

    /// <summary>The curve of one motion, or of the flight to one slot.</summary>
    public sealed class PopUpMotionDescription
    {
        public PopUpMotions motion_type = PopUpMotions.NONE;

        /// <summary>Used with <see cref="PopUpMotions.GOTO_DESTINATION"/> only.</summary>
        public DestinationLocations destination_if_applicable = DestinationLocations.NONE;

        public CurveDescription curve_motion = new();
    }

    /// <summary>
    /// One leg of motion. A description is shared by every pop-up that uses its slot; the shape a leg flies is made when
    /// the leg starts and kept by that leg.
    /// </summary>
    public sealed class CurveDescription
    {
        private const float SHORTEST_DISPLACEMENT = 0.00001f;

        /// <summary>Seconds; must be above 0.</summary>
        public float m_time_for_motion = 1;

        /// <summary>The factor by which the scale has grown at the end of the leg.</summary>
        public float m_end_scale_of_motion = 0.5f;

        public float m_wait_after_completion = 0.1f;
        public MotionType m_motion_type = MotionType.LINEAR;

        /// <summary>The shape is made once and reused, for motions whose displacement never changes.</summary>
        public bool m_fixed_displacement;

        /// <summary>The end of the leg relative to its start; written by the manager for flights to a slot.</summary>
        public Vector3 m_displacement;

        /// <summary>Sideways height of the quadratic arc; sideways offset of the first cubic control point.</summary>
        public float m_quad_cubic_curve_value;

        /// <summary>How far along the displacement the first cubic control point lies, 0 to 1.</summary>
        public float m_cubic_first_curve_max;

        public float m_cubic_second_curve_value;
        public float m_cubic_second_curve_max;

        public GetPositionDelegate? get_position_delegate;
        public CurveDetails? m_curve_details;
        public float quad_a;

        /// <summary>The shape of one leg, made when the leg starts.</summary>
        public sealed class CurveDetails
        {
            /// <summary>The two inner control points of the cubic curve.</summary>
            public Vector3[] b_spline_points = new Vector3[2];

            /// <summary>Unit sideways direction, or zero for a leg without length.</summary>
            public Vector3 normal_vector;

            public Vector3 displacement;
        }

        public void set_up_delegates() => get_position_delegate = m_motion_type switch
        {
            MotionType.LINEAR => linear_position,
            MotionType.QUADRATIC => quadratic_position,
            MotionType.CUBIC_SPLINE => cubic_position,
            _ => null,
        };

        /// <summary>
        /// Makes the shape of a leg from the present displacement, or reuses the last one for a fixed displacement.
        /// A linear leg gets details too, so that it keeps the displacement it started with.
        /// </summary>
        public CurveDetails? init()
        {
            if (m_fixed_displacement && m_curve_details is not null)
                return m_curve_details;

            Vector3 d = m_displacement;
            float length = d.Length();
            Vector3 n = length > SHORTEST_DISPLACEMENT ? d / length : Vector3.Zero;
            Vector3 normal = Vector3.Cross(n, new Vector3(0, 0, -1));
            var details = new CurveDetails { displacement = d, normal_vector = normal };
            if (m_motion_type == MotionType.QUADRATIC)
                quad_a = 4 * m_quad_cubic_curve_value;
            if (m_motion_type == MotionType.CUBIC_SPLINE)
            {
                details.b_spline_points[0] = Math.Clamp(m_cubic_first_curve_max, 0, 1) * d + normal * m_quad_cubic_curve_value;
                details.b_spline_points[1] = Math.Clamp(m_cubic_second_curve_max, 0, 1) * d + normal * m_cubic_second_curve_value;
            }

            m_curve_details = details;
            return details;
        }

        public Vector3 get_position_at_parameter(CurveDetails? details, float t) =>
            get_position_delegate?.Invoke(details, t) ?? Vector3.Zero;

        public void set_displacement(Vector3 displacement) => m_displacement = displacement;

        public bool uses_fixed_displacement() => m_fixed_displacement;

        public float get_time_for_motion() => m_time_for_motion;

        public float get_wait_after_completion() => m_wait_after_completion;

        public float get_end_scale_of_motion(float t) => Math.Clamp(t, 0, 1) * (m_end_scale_of_motion - 1) + 1;

        private Vector3 linear_position(CurveDetails? details, float t) =>
            Math.Clamp(t, 0, 1) * (details?.displacement ?? m_displacement);

        private Vector3 quadratic_position(CurveDetails? details, float t)
        {
            if (details is null)
                return Vector3.Zero;
            float side = m_quad_cubic_curve_value - (t - 0.5f) * (t - 0.5f) * quad_a;
            return Math.Clamp(t, 0, 1) * details.displacement + details.normal_vector * side;
        }

        private static Vector3 cubic_position(CurveDetails? details, float t)
        {
            if (details is null)
                return Vector3.Zero;
            float u = 1 - t;
            return 3 * u * u * t * details.b_spline_points[0] + 3 * u * t * t * details.b_spline_points[1] + t * t * t * details.displacement;
        }
    }
}
