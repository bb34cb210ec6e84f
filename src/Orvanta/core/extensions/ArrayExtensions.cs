/// <summary>Bounds tests for arrays of several dimensions.</summary>
public static class ArrayExtensions
{
    public static bool is_index_valid_multi_dimensional(this Array? arr, params int[]? indexes)
    {
        if (arr is null || indexes is null || indexes.Length != arr.Rank)
            return false;
        for (int dimension = 0; dimension < arr.Rank; dimension++)
        {
            if (indexes[dimension] < 0 || indexes[dimension] >= arr.GetLength(dimension))
                return false;
        }

        return true;
    }
}
