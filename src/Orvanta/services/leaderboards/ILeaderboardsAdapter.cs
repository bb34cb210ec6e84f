namespace Orvanta.Core.Leaderboards;

public sealed record LevelUserScorePair(string ID, int Score);

/// <summary>One leaderboard service. Its events carry its name; a failed post also carries the error.</summary>
public interface ILeaderboardsAdapter
{
    event Action<string>? LeaderboardsLoadedEvent;
    event Action<string>? PostSuccessEvent;
    event Action<string, string>? PostFailEvent;

    string AdapterName { get; }

    void init();

    /// <param name="scores">By level id.</param>
    void post_score(Dictionary<string, int> scores);

    List<string>? get_loaded_level_ids();

    List<LevelUserScorePair>? get_level_leaderboard(string level_id);

    /// <summary>Or one of the error codes of <see cref="LeaderboardsManager"/>.</summary>
    int get_user_num_levels_completed(string user_id);

    /// <inheritdoc cref="get_user_num_levels_completed"/>
    int get_user_time_of_last_session(string user_id);
}
