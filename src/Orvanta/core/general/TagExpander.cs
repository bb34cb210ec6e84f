/*
 * Replaces tags in a text with values registered beforehand through set_replacement, where a later
 * value for the same key wins.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;

/// <summary>Fills the tags of a text, written <c>${key}</c>, from a map. Tags with unknown keys stay.</summary>
public sealed class TagExpander
{
    private readonly Dictionary<string, string> m_name_translate = [];
    /// <summary>
    /// Group 1 is the key, which needs at least one character, so "${}" is no tag.
    /// </summary>
    private readonly Regex m_rex_replace_key = new(@"\$\{([^}]+)\}");

    public void set_replacement(string? key, string value)
    {
        if (!string.IsNullOrEmpty(key))
            m_name_translate[key] = value;
    }

    public string get_replacement(string? key) => m_name_translate.GetValueOrDefault(key ?? "", "");

    [return: NotNullIfNotNull(nameof(to_expand))]
    public string? expand(string? to_expand)
    {
        if (to_expand is null || !to_expand.Contains('$'))
            return to_expand;
        string expanded = to_expand;
        // Tags are found in the original text only. If a maps to "${b}", expanding "${a}" alone
        // leaves "${b}" in the result.
        foreach (Match tag in m_rex_replace_key.Matches(to_expand))
        {
            if (m_name_translate.TryGetValue(tag.Groups[1].Value, out string? value))
                expanded = expanded.Replace(tag.Value, value);
        }

        return expanded;
    }
}
