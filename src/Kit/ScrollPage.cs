namespace Tumblix.Kit;

/// <summary>One page of a <see cref="ScrollList"/>. Out of view it is hidden, not deactivated.</summary>
public sealed class ScrollPage : Component
{
    /// <summary>Its place in its list; -1 before it is in one.</summary>
    public int Index { get; internal set; } = -1;
}
