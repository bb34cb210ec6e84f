/// <summary>Rough float equality, shuffling and distances between scene objects.</summary>
public static class MathHelperExtensions
{
    public const float DEFAULT_EPSILON = 0.001f;

    private static readonly Random s_random_generator = RandomHelper.create_generator();

    public static bool ApproxEqual(this float to, float val, float epsilon = DEFAULT_EPSILON) => MathF.Abs(to - val) < epsilon;

    /// <summary>The numbers from 0 to <paramref name="size"/> - 1 in random order; null when there are none.</summary>
    public static int[]? generate_random_permutation(int size)
    {
        List<int>? numbers = [.. Enumerable.Range(0, Math.Max(size, 0))];
        return generate_random_permutation(ref numbers);
    }

    /// <summary>Empties the list into an array, in random order; null for a missing or empty list.</summary>
    public static int[]? generate_random_permutation(ref List<int>? int_array)
    {
        if (int_array is null || int_array.Count == 0)
        {
            Log.Info("generate_random_permutation called with an array of Length 0");
            return null;
        }

        int[] permutation = new int[int_array.Count];
        for (int i = 0; i < permutation.Length; i++)
            permutation[i] = int_array.pop(s_random_generator.Next(int_array.Count));
        return permutation;
    }

    public static float get_distance_squared_between_objects(SceneObject obj1, SceneObject obj2) =>
        Vector3.DistanceSquared(obj1.Position, obj2.Position);
}
