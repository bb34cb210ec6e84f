namespace Orvanta.Core.Leaderboards;

/// <summary>Posts scores to every leaderboard service at once, and takes the first useful answer to a query.</summary>
public static class LeaderboardsManager
{
    public const int ERROR_CODE_NO_DATA_FOUND = -1;
    public const int ERROR_CODE_NO_PLAYER_FOUND = -2;

    private static IReadOnlyList<LeaderboardsAdapterBase> s_leaderboards_adapters = [];

    public static event Action<string>? s_data_loaded_event;
    public static event Action<string>? s_post_success_event;
    public static event Action<string, string>? s_post_fail_event;

    public static void initialize()
    {
        s_leaderboards_adapters = LeaderboardsAdapterConfig.LeaderboardsAdapters;
        foreach (LeaderboardsAdapterBase adapter in s_leaderboards_adapters)
        {
            adapter.init();
            adapter.LeaderboardsLoadedEvent += name => s_data_loaded_event?.Invoke(name);
            adapter.PostSuccessEvent += name => s_post_success_event?.Invoke(name);
            adapter.PostFailEvent += (name, error) => s_post_fail_event?.Invoke(name, error);
        }
    }

    /// <param name="adapter_names">Null posts to all.</param>
    public static void post_score(Dictionary<string, int>? scores, IReadOnlyCollection<string>? adapter_names = null)
    {
        if (scores is null or { Count: 0 })
        {
            OVLogger.log_error("Score Post had no data to post");
            return;
        }

        foreach (LeaderboardsAdapterBase adapter in s_leaderboards_adapters)
        {
            if (adapter_names is null || adapter_names.Contains(adapter.AdapterName))
                adapter.post_score(scores);
        }
    }

    public static void show_leaderboards(string adapter_name, string board_name)
    {
        if (s_leaderboards_adapters.FirstOrDefault(adapter => adapter.AdapterName == adapter_name) is { } target)
            target.show_leaderboards(board_name);
        else
            OVLogger.log_error($"LeaderboardsManager: show_leaderboards target adapter could not be found: {adapter_name}");
    }

    public static List<string> get_loaded_level_ids() => first_list(adapter => adapter.get_loaded_level_ids());

    public static List<LevelUserScorePair> get_level_leaderboard(string level_id) =>
        first_list(adapter => adapter.get_level_leaderboard(level_id));

    public static int get_user_num_levels_completed(string user_id) => first_number(
        adapter => adapter.get_user_num_levels_completed(user_id),
        "LeaderboardsManager: get_user_num_levels_completed data could not be found.");

    public static int get_user_time_of_last_session(string user_id) => first_number(
        adapter => adapter.get_user_time_of_last_session(user_id),
        "LeaderboardsManager: get_user_time_of_last_session data could not be found.");

    private static List<T> first_list<T>(Func<LeaderboardsAdapterBase, List<T>?> query) =>
        s_leaderboards_adapters.Select(query).FirstOrDefault(answer => answer is not null) ?? [];

    private static int first_number(Func<LeaderboardsAdapterBase, int> query, string warning)
    {
        bool is_player_unknown = false;
        foreach (int answer in s_leaderboards_adapters.Select(query))
        {
            if (answer >= 0)
                return answer;
            is_player_unknown |= answer == ERROR_CODE_NO_PLAYER_FOUND;
        }

        if (!is_player_unknown)
            OVLogger.log_warning(warning);
        return 0;
    }
}
