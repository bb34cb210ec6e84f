using System.Runtime.CompilerServices;
using Orvanta.Core;
using Orvanta.LiveOps.RemoteConfigVars;

namespace Tumblix.Playtest;

/// <summary>Stands in for a remote-config server.</summary>
public static class RemoteConfig
{
    public static bool Knows(string name)
    {
        RuntimeHelpers.RunClassConstructor(typeof(ABVariables).TypeHandle);
        return VarBase.get_variable(name) is not null;
    }

    /// <summary>Reported when the game starts, or applied at once if it has. A list is written as JSON.</summary>
    public static void Set(string name, string text)
    {
        object value = text.StartsWith('[')
            ? text.list_from_json() ?? throw new FormatException($"{text} is not a JSON list")
            : Words.Text(text);
        TempVarsController.HostValues[name] = value;
        VarBase.get_variable(name)?.set_new_value(value);
    }
}
