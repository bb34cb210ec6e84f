/*
 * Holds a switch that takes a remote value by conversion, where 0 gives false and 2 gives true,
 * but a debug override only as a real bool.
 */
using System.Globalization;

namespace Orvanta.LiveOps.RemoteConfigVars;

/// <summary>A remote-config switch.</summary>
public class VarBool : VarScalar<bool>
{
    public VarBool(string name, bool default_value) : base(name, default_value) => register_variable(name);

    protected override bool convert_remote(object? value) => Convert.ToBoolean(value, CultureInfo.InvariantCulture);

    protected override bool? convert_override(object? value) => value as bool?;
}
