using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text;

namespace Tumblix.Engine;

/// <summary>
/// Names the code that a log line came from as it is written: a type without the count of its type parameters that the
/// runtime puts in its name, and for a lambda, a local function, an iterator or an async method, the type and method it
/// is written in, rather than what the compiler made of it.
/// </summary>
public static class Origin
{
    /// <summary>"Type::Method", or with <paramref name="withNamespace"/> "Namespace.Outer.Type::Method".</summary>
    public static string Of(MethodBase? method, bool withNamespace = false)
    {
        if (method is null)
            return "::";

        // The compiler's types, for closures and for the state machines of iterators and async methods, are nested in
        // the type that holds the code, and a state machine bears the name of its method.
        Type? type = method.DeclaringType;
        string? name = method.Name.StartsWith('<') ? Written(method.Name)
            : type is not null && IsCompilers(type) ? null : method.Name;
        for (; type is not null && IsCompilers(type); type = type.DeclaringType)
            name ??= Written(type.Name);
        return $"{(type is null ? "" : TypeName(type, withNamespace))}::{name ?? method.Name}";
    }

    /// <summary>One line a frame, outermost last: "  Namespace.Type::Method in file:line".</summary>
    public static string Trace(StackTrace trace)
    {
        var text = new StringBuilder();
        foreach (StackFrame frame in trace.GetFrames())
        {
            text.Append(CultureInfo.InvariantCulture,
                $"  {Of(frame.GetMethod(), withNamespace: true)} in {frame.GetFileName()}:{frame.GetFileLineNumber()}\n");
        }

        return text.ToString();
    }

    private static bool IsCompilers(Type type) => type.Name.StartsWith('<');

    private static string TypeName(Type type, bool withNamespace)
    {
        string name = Plain(type.Name);
        for (Type? outer = type.DeclaringType; withNamespace && outer is not null; outer = outer.DeclaringType)
            name = $"{Plain(outer.Name)}.{name}";
        return withNamespace && type.Namespace is { } space ? $"{space}.{name}" : name;

        static string Plain(string name) => name.IndexOf('`') is >= 0 and var mark ? name[..mark] : name;
    }

    /// <summary>
    /// The method that a name the compiler made is for, which it puts first in angle brackets: "Load" of "&lt;Load&gt;b__3_0"
    /// (a lambda), "&lt;Load&gt;g__Keep|3_0" (a local function), "&lt;Load&gt;d__5" (a state machine) and
    /// "&lt;&lt;Load&gt;b__3_0&gt;d" (an async lambda's); null for one that names none, such as "&lt;&gt;c".
    /// </summary>
    private static string? Written(string name)
    {
        while (name.StartsWith('<'))
        {
            int depth = 0;
            int end = 0;
            for (; end < name.Length; end++)
            {
                depth += name[end] switch { '<' => 1, '>' => -1, _ => 0 };
                if (depth == 0)
                    break;
            }

            if (end <= 1 || end == name.Length)
                return null;
            name = name[1..end];
        }

        return name;
    }
}
