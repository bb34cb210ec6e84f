namespace Tumblix.Platform;

/// <summary>
/// How the save asset keeps a file. A saved tag always overwrites its earlier value, in a file of the data folder.
/// </summary>
public sealed class SaveAssetSettings
{
    public bool Encrypt { get; init; }
    public string Password { get; init; } = "";
}
