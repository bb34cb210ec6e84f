using System.Text.Json;

namespace Orvanta.LiveOps.RemoteConfigVars;

/// <summary>A variable of one type.</summary>
public abstract class VarTemplate<T>(string name) : VarBase(name)
{
    /// <summary>Reading gives the override, else the remote value, else the default. Writing sets the remote value.</summary>
    public abstract T Value { get; set; }

    public override string? ValueString => text_of(Value);

    /// <summary>Runs a conversion of a remote value; a failure is logged and answered with false.</summary>
    protected bool try_convert(object? value, Func<object?, T> convert, out T? result)
    {
        try
        {
            result = convert(value);
            return true;
        }
        catch (Exception exception) when (exception is FormatException or InvalidCastException or OverflowException
            or JsonException or NotSupportedException or ArgumentException)
        {
            log_invalid_value_event(text_of(value), exception.Message);
            result = default;
            return false;
        }
    }
}
