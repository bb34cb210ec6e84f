/*
 * Checks how the leaderboards manager spreads calls over several adapters and merges their
 * answers. Two fake adapters, A and B, are registered as the config resource before the manager
 * initialises; each reports a post by its own name and answers queries with a fixed number. A
 * always answers -1, so the result depends on B.
 */
using Orvanta.Core.Leaderboards;

namespace Tumblix.Tests;

public class LeaderboardsTests
{
    [Theory]
    [InlineData(5, 5, 0)]
    [InlineData(-2, 0, 0)]
    [InlineData(-1, 0, 1)]
    public void PostsFanOutAndTheFirstRealAnswerCounts(int second, int expected, int warnings) => Isolated.Run(host =>
    {
        Resources.Register(
            LeaderboardsAdapterConfig.RESOURCE_NAME,
            () => new LeaderboardsAdapterConfig { m_leaderboards_adapters = [new Adapter("A", -1), new Adapter("B", second)] });
        List<string> posted = [];
        LeaderboardsManager.s_post_success_event += posted.Add;
        LeaderboardsManager.initialize();
        // An empty score map reaches no adapter. The next call names B alone, and the last one,
        // without names, goes to A and then B.
        LeaderboardsManager.post_score([]);
        LeaderboardsManager.post_score(new() { ["level"] = 1 }, ["B"]);
        LeaderboardsManager.post_score(new() { ["level"] = 1 });
        Assert.Equal(["B", "A", "B"], posted);
        // -1 means no data and passes the question on. With B at 5 the result is 5; at -2 it is 0
        // without a warning, since B did answer; at -1 it is 0 with one warning.
        Assert.Equal(expected, LeaderboardsManager.get_user_num_levels_completed("user"));
        Assert.Equal(warnings, host.TimesLogged("data could not be found"));
        // Both adapters return null here, which the manager turns into an empty list.
        Assert.Empty(LeaderboardsManager.get_loaded_level_ids());
    });

    private sealed class Adapter(string name, int answer) : LeaderboardsAdapterBase
    {
        public override event Action<string>? PostSuccessEvent;

        public override string AdapterName => name;

        public override void init() { }

        public override void post_score(Dictionary<string, int> scores) => PostSuccessEvent?.Invoke(name);

        public override void show_leaderboards(string board_name) { }

        public override List<string>? get_loaded_level_ids() => null;

        public override List<LevelUserScorePair>? get_level_leaderboard(string level_id) => null;

        public override int get_user_num_levels_completed(string user_id) => answer;

        public override int get_user_time_of_last_session(string user_id) => answer;
    }
}
