/// <summary>The game's version, as fixed in code.</summary>
public static class VersionInfo
{
    public const string VERSION_NUMBER = "2.04";
    public const string COMMIT_NUMBER = "10244";
}
