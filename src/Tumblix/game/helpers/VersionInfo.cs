#pragma warning disable CS0169, CS0414, CS0649, CS0067 // surface only: the bodies use these
/// <summary>The game's version, as fixed in code.</summary>
public static class VersionInfo
{
    public const string VERSION_NUMBER = "2.04";
    public const string COMMIT_NUMBER = "10244";
}
