/*
 * Turns remote values into finite numbers within the limits. VarScalar runs convert_remote, which
 * calls the subclass's to_number and then clamps and logs.
 */
using System.Globalization;

namespace Orvanta.LiveOps.RemoteConfigVars;

/// <summary>A number variable whose remote value is held to optional limits.</summary>
public abstract class VarNumber<T>(string name, T default_value, T? min, T? max) : VarScalar<T>(name, default_value)
    where T : struct, INumber<T>
{
    private readonly T? m_min = min;
    private readonly T? m_max = max;

    protected abstract T to_number(object? value);

    protected override T convert_remote(object? value)
    {
        T number = to_number(value);

        // NaN would pass any limit.
        if (!T.IsFinite(number))
            throw new OverflowException("The value is not a finite number.");
        // With a maximum of 10, a remote 12 is logged and becomes 10; a null limit skips its
        // check.
        if (m_max is { } highest && number > highest)
        {
            log_invalid_value_event(text_of(value), "Above Max");
            return highest;
        }

        if (m_min is { } lowest && number < lowest)
        {
            log_invalid_value_event(text_of(value), "Below Min");
            return lowest;
        }

        return number;
    }

    /// <summary>
    /// A value of exactly this type is taken as it is, otherwise its text is parsed; null means
    /// that it does not suit.
    /// </summary>
    protected override T? convert_override(object? value) =>
        value as T? ?? (T.TryParse(text_of(value), CultureInfo.InvariantCulture, out T parsed) ? parsed : null);
}
