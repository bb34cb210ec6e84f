/*
 * Supplies VarNumber with a culture-independent conversion to float, so the text "1.5" reads as
 * one and a half whatever the device's language.
 */
using System.Globalization;

namespace Orvanta.LiveOps.RemoteConfigVars;

/// <summary>A remote-config fractional number.</summary>
public class VarFloat : VarNumber<float>
{
    public VarFloat(string name, float default_value, float? min = null, float? max = null)
        : base(name, default_value, min, max) => register_variable(name);

    protected override float to_number(object? value) => Convert.ToSingle(value, CultureInfo.InvariantCulture);
}
