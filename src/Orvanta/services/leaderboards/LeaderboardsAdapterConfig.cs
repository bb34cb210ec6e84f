namespace Orvanta.Core.Leaderboards;

/// <summary>The asset that lists a game's leaderboard adapters. A game need not have one.</summary>
public sealed class LeaderboardsAdapterConfig : Asset
{
    public const string RESOURCE_NAME = "LeaderboardsAdapterConfig";

    public List<LeaderboardsAdapterBase> m_leaderboards_adapters = [];

    public static LeaderboardsAdapterConfig? Instance => field ??= Resources.Load<LeaderboardsAdapterConfig>(RESOURCE_NAME);

    public static IReadOnlyList<LeaderboardsAdapterBase> LeaderboardsAdapters =>
        (Instance?.m_leaderboards_adapters ?? []).AsReadOnly();
}
