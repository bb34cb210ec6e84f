namespace Orvanta.Core.Leaderboards;

/// <summary>The base of adapter assets. An adapter overrides the events that it raises.</summary>
public abstract class LeaderboardsAdapterBase : Asset, ILeaderboardsAdapter
{
    public virtual event Action<string>? LeaderboardsLoadedEvent
    {
        add { }
        remove { }
    }

    public virtual event Action<string>? PostSuccessEvent
    {
        add { }
        remove { }
    }

    public virtual event Action<string, string>? PostFailEvent
    {
        add { }
        remove { }
    }

    public virtual string AdapterName => "";

    public abstract void init();

    public abstract void post_score(Dictionary<string, int> scores);

    public abstract void show_leaderboards(string board_name);

    public abstract List<string>? get_loaded_level_ids();

    public abstract List<LevelUserScorePair>? get_level_leaderboard(string level_id);

    public abstract int get_user_num_levels_completed(string user_id);

    public abstract int get_user_time_of_last_session(string user_id);
}
