/*
 * Supplies VarNumber with an int conversion that rounds fractional numbers, halves to the even
 * neighbour: 2.5 gives 2 and 3.5 gives 4.
 */
using System.Globalization;

namespace Orvanta.LiveOps.RemoteConfigVars;

/// <summary>A remote-config whole number.</summary>
public class VarInt : VarNumber<int>
{
    public VarInt(string name, int default_value, int? min = null, int? max = null) : base(name, default_value, min, max) =>
        register_variable(name);

    protected override int to_number(object? value) => Convert.ToInt32(value, CultureInfo.InvariantCulture);
}
