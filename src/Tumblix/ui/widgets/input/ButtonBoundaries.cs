/// <summary>Named areas of the board, each bounded by markers on its left, right and bottom.</summary>
public class ButtonBoundaries : Component
{
    public sealed class BoundaryPoints
    {
        public string name = "";
        public SceneObject? left;
        public SceneObject? right;
        public SceneObject? bottom;

        private float LeftX => left?.Position.X ?? float.NegativeInfinity;
        private float RightX => right?.Position.X ?? float.PositiveInfinity;
        private float BottomY => bottom?.Position.Y ?? float.NegativeInfinity;

        /// <summary>x into left..right (left first, so a crossed pair gives right), y raised to the bottom, z kept.</summary>
        public Vector3 clamp_within(Vector3 position)
        {
            float x = position.X < LeftX ? LeftX : position.X;
            x = x > RightX ? RightX : x;
            return new Vector3(x, MathF.Max(position.Y, BottomY), position.Z);
        }

        /// <summary>The edges count as inside.</summary>
        public bool is_within(Vector3 position) =>
            is_right_of_left(position) && is_left_of_right(position) && is_above_bottom(position);

        public bool is_right_of_left(Vector3 position) => position.X >= LeftX;

        public bool is_left_of_right(Vector3 position) => position.X <= RightX;

        public bool is_above_bottom(Vector3 position) => position.Y >= BottomY;
    }

    public BoundaryPoints[] m_boundary_points = [];

    public BoundaryPoints? get_boundary_by_name(string name) =>
        Array.Find(m_boundary_points, points => points.name == name);

    public BoundaryPoints? get_boundary_by_index(int index) =>
        index >= 0 && index < m_boundary_points.Length ? m_boundary_points[index] : null;
}
