namespace Orvanta.LiveOps.RemoteConfigVars;

/// <summary>A list of numbers, each held to optional limits.</summary>
public abstract class VarNumberArray<T>(string name, T[]? default_value, T? min, T? max) : VarArray<T>(name, default_value)
    where T : struct, INumber<T>
{
    private readonly T? m_min = min;
    private readonly T? m_max = max;

    /// <summary>Raises no change event. A value that does not convert clears the remote value.</summary>
    public override void set_new_value(object? new_value)
    {
        if (try_convert(new_value, to_array, out T[]? numbers) && numbers is not null && clamp_in_place(numbers))
            log_invalid_value_event(JSONUtility.encode_json(numbers) ?? "", "Invalid values in array");
        store_without_event(numbers);
    }

    private bool clamp_in_place(T[] numbers)
    {
        bool corrected = false;
        foreach (ref T number in numbers.AsSpan())
        {
            if (m_max is { } highest && number > highest)
                (number, corrected) = (highest, true);
            else if (m_min is { } lowest && number < lowest)
                (number, corrected) = (lowest, true);
        }

        return corrected;
    }
}
