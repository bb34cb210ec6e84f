namespace Tumblix.Engine;

/// <summary>Shared, unchanging data: a copy of an object refers to the same asset instead of getting its own.</summary>
public abstract class Asset
{
    public string Name { get; init; } = "";

    public override string ToString() => Name;
}
