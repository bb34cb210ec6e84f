/*
 * Checks that user ids, session counts and play time last across runs, and that the build's own
 * ids are read and agree. Start brings up the services, then the session manager, then the user
 * ids. The restart test runs three games on one folder, so each sees what the one before it saved;
 * the others use a single isolated run.
 */
namespace Tumblix.Tests;

public class IdentityTests
{
    [Fact]
    public void IdsAndSessionsSurviveARestart()
    {
        using var folder = new TempFolder();
        Dictionary<string, string> ids = [];
        double firstRun = 0;
        Isolated.Run(folder, host =>
        {
            Start(host);
            (ids, firstRun) = (UserIDsManager.Instance.get_available_ids(), SessionManager.Instance.TimeOfFirstRun);
            // Set after the ids were read: the third run's list must still equal what was read
            // before this change.
            UserIDsManager.Instance.set_user_id("id_other", "forgotten");
            host.Seconds(10);
            // The hour away ends one session and begins another, but adds nothing to the play
            // time, which stays at 10 seconds.
            host.Minimise(TimeSpan.FromHours(1));
            App.Shutdown();
        });

        // A run that ends before its first frame must keep the total.
        Isolated.Run(folder, host =>
        {
            Start(host);
            App.Shutdown();
        });
        Isolated.Run(folder, host =>
        {
            host.Clock.UtcNow += TimeSpan.FromDays(1);
            Start(host);
            Assert.Equal(ids, UserIDsManager.Instance.get_available_ids());
            // Two sessions from the first run, split by the pause, one from the second and one
            // from this run make 4.
            Assert.Equal(4, SessionManager.Instance.get_num_sessions_played());
            Assert.Equal(firstRun, SessionManager.Instance.TimeOfFirstRun);
            Assert.Equal(10, SessionManager.Instance.TotalSecondsInGame, 0.1);
        });
        Assert.Equal(6, ids.Values.Distinct().Count());
        Assert.StartsWith("playerid.", ids["id_player"]);
    }

    [Fact]
    public void EachKindOfIdHasItsOwnRuleForChanges() => Isolated.Run(host =>
    {
        // Has to be set before Start, where the ids are initialised.
        Settings.Current = Settings.Current with { HasAdvertiserId = false };
        Start(host);
        List<string> changes = [];
        UserIDsManager.on_user_id_changed_event += (name, value) => changes.Add($"{name}={value}");
        // id_install refuses the change, id_player is lower-cased and reports only a real change,
        // and id_other keeps its case and reports even an equal value.
        foreach (string name in new[] { "id_install", "id_player", "id_player", "id_other", "id_other" })
            UserIDsManager.Instance.set_user_id(name, "ABC");
        Assert.Equal(["id_player=abc", "id_other=ABC", "id_other=ABC"], changes);
        Assert.Equal(Guid.Empty.ToString(), UserIDsManager.Instance.get_user_id("id_advertiser"));
    });

    [Fact]
    public void ASuppressedPauseCountsNoSessionOnce() => Isolated.Run(host =>
    {
        Start(host);
        List<string> events = [];
        SessionManager.on_session_start_event += () => events.Add("start");
        SessionManager.on_session_end_event += () => events.Add("end");
        // Holds for one pause only: the first Minimise raises nothing, the second ends a session
        // and starts another.
        SessionManager.Instance.set_start_new_session_on_resume(false);
        host.Minimise();
        Assert.Empty(events);

        host.Minimise();
        // Suppression concerns pauses, not the end of the game, so Shutdown still raises "end".
        SessionManager.Instance.set_start_new_session_on_resume(false);
        App.Shutdown();
        Assert.Equal(["end", "start", "end"], events);
    });

    [Fact]
    public void PlayTimeKeepsRunningAfterSixDays() => Isolated.Run(host =>
    {
        Start(host);
        // 524,288 is 2^19 seconds, about 6.07 days. From there a float moves in steps of 0.0625,
        // so adding frame times under half a step would leave a float total standing still.
        SessionManager.Instance.TotalSecondsInGame = 524_288;
        host.Seconds(5);
        Assert.Equal(524_293, SessionManager.Instance.TotalSecondsInGame, 0.1);
    });

    [Fact]
    public void TheBuildsResourcesAgreeWithEachOther() => Isolated.Run(host =>
    {
        App.IsDebugBuild = true;
        host.StartServices();
        Assert.Equal(0, host.TimesLogged("Key not found"));
        Assert.Equal(App.Identifier, AppInfo.PACKAGE_BUNDLE_IDENTIFIER.ID);
        Assert.Equal(App.Identifier, Orvanta.Core.Links.URLData.get_package_by_app_type(Orvanta.Core.Links.URLType.Tumblix));
    });

    [Fact]
    public void AnIdThatIsNoTextIsListedWithoutAValue() => Isolated.Run(host =>
    {
        Resources.Register(AppIDs.APP_IDS_DATA_RESOURCES_PATH, """{"app_group_id": 5}""");
        // The number 5 is present but is no text, so HasValue is true with a null ID. The missing
        // abbreviated_game_name has neither and is logged once.
        Assert.True(AppInfo.ORVANTA_APP_ID is { HasValue: true, ID: null });
        Assert.True(AppInfo.ABBREVIATED_GAME_NAME is { HasValue: false, ID: null });
        Assert.Equal(1, host.TimesLogged("failed to retrieve id value for abbreviated_game_name"));
    });

    private static void Start(TestHost host)
    {
        host.StartServices();
        SessionManager.Instance.initialize();
        UserIDsManager.Instance.initialize();
    }
}
