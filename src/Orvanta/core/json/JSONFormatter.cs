using System.Text;

namespace Orvanta.Core;

/// <summary>Lays a JSON text out with one member a line, for logs and debug views.</summary>
public static class JSONFormatter
{
    // Without a limit the output would grow with the square of a hostile text's length.
    private const int MAX_INDENT_LEVEL = 128;

    public static string format(string? json, string indentation = "    ")
    {
        var output = new StringBuilder();
        bool in_text = false;
        bool is_escaped = false;
        int depth = 0;
        foreach (char unit in json ?? "")
        {
            if (unit == '"' && !is_escaped)
                in_text = !in_text;
            is_escaped = unit == '\\' && !is_escaped;
            _ = in_text ? output.Append(unit) : unit switch
            {
                ' ' or '\t' or '\n' => output,
                '{' or '[' => break_line(output.Append(unit), indentation, ++depth),
                '}' or ']' => break_line(output, indentation, --depth).Append(unit),
                ',' => break_line(output.Append(unit), indentation, depth),
                ':' => output.Append(": "),
                _ => output.Append(unit),
            };
        }

        return output.ToString();
    }

    private static StringBuilder break_line(StringBuilder output, string indentation, int depth)
    {
        output.Append('\n');
        for (int level = 0; level < Math.Min(depth, MAX_INDENT_LEVEL); level++)
            output.Append(indentation);
        return output;
    }
}
