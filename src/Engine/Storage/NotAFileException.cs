namespace Tumblix.Engine;

/// <summary>A pipe, a socket or a device stands where a file of the game's should be.</summary>
/// <param name="what">What it is, as it follows "is", as in "a pipe".</param>
public sealed class NotAFileException(string path, string what) : IOException($"{path} is {what}, not a file")
{
    public string What { get; } = what;
}
