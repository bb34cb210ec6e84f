namespace Orvanta.Core.Identity;

/// <summary>Declares one of the app's external identifiers; its value comes from <see cref="AppIDs"/>.</summary>
public sealed class AppID(string name, bool editor_only, string group, string description)
{
    private string? m_value;

    public string Name => name;
    public bool EditorOnly => editor_only;
    public string Group => group;
    public string Description => description;

    public string? ID => m_value ??= AppIDs.get_string_id(Name);

    /// <summary>Also true for an id that is listed without a text.</summary>
    public bool HasValue => !string.IsNullOrEmpty(m_value) || AppIDs.has_string_id(Name);
}

/// <summary>Marks a class that declares <see cref="AppID"/>s.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AppIDClass : Attribute;
