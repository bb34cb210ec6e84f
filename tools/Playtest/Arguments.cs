using System.Globalization;

namespace Tumblix.Playtest;

/// <summary>A command line: plain words, and options that each take a value.</summary>
internal sealed class Arguments
{
    private readonly Dictionary<string, string> options = [];

    /// <exception cref="FormatException">An option is not one of those known, or has no value.</exception>
    public Arguments(string[] line, params string[] known)
    {
        var rest = new Queue<string>(line);
        while (rest.TryDequeue(out string? word))
        {
            if (!word.StartsWith("--", StringComparison.Ordinal))
                Plain.Add(word);
            else if (!known.Contains(word))
                throw new FormatException($"unknown option {word} (--help lists the options)");
            else
                options[word] = rest.TryDequeue(out string? value) ? value : throw new FormatException($"{word} needs a value");
        }
    }

    public List<string> Plain { get; } = [];

    public string? Text(string option) => options.GetValueOrDefault(option);

    public int Number(string option, int fallback) => Text(option) switch
    {
        null => fallback,
        var text when int.TryParse(text, CultureInfo.InvariantCulture, out int number) => number,
        _ => throw new FormatException($"{option} needs a whole number"),
    };
}
