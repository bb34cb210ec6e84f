/*
 * Builds the play scripts that Gallery runs, each on a device with an empty data folder, so a
 * script must itself set up all that its screen needs. Shared openings, stored-state fragments and
 * generated drops are joined as plain text into the entries of All. A fragment that others follow
 * ends in a blank line before its closing quotes, which leaves a line break at its end; without
 * it, its last step and the next one would merge into one line. Visit.Shots reads the picture
 * names back out of the finished script, so a shot step is the one place where a picture is
 * declared.
 */
namespace Tumblix.Playtest;

/// <summary>The ways to each screen that the gallery pictures, each a script that starts from a fresh install.</summary>
public static class GalleryVisits
{
    /// <summary>A returning player, with the first-run lessons and tips behind them, on the board.</summary>
    private const string OnTheBoard = """
        store GameBase::number_of_runs 3
        store HelpTipsEnabled "False"
        wait 2
        tap WelcomePlayButton
        wait 1

        """;

    /// <summary>The consent dialog of a first start online, declined.</summary>
    private const string FirstStartOnline = """
        network online
        wait 2
        tap Decline
        wait 2

        """;

    /// <summary>The first-run lesson, which can be closed after ten seconds.</summary>
    private const string FirstLesson = """
        wait 10
        tap TutorialCloseButton
        wait 1

        """;

    /// <summary>A day away and back, then another, each time past the list of what fired: the second day in a row.</summary>
    private const string TwoDaysInARow = """
        pause
        clock 90000
        resume
        wait 2
        tap Continue
        wait 1
        tap WelcomePlayButton
        wait 2
        pause
        clock 86400
        resume
        wait 2
        tap Continue
        wait 1

        """;

    /// <summary>The next day in a row, its daily bonus collected: the fourth one pays experience for three levels.</summary>
    private const string NextDay = """
        pause
        clock 86400
        resume
        wait 2
        tap Continue
        wait 1
        tap WelcomePlayButton
        wait 2
        tap DailyBonus/Card/CloseButton

        """;

    /// <summary>A full first set of prizes, with two of its common one.</summary>
    private const string FullSet = """
        store s0::CS0::0::m_num 2
        store s0::CS0::0::tot 2
        store s0::CS0::1::m_num 1
        store s0::CS0::1::tot 1
        store s0::CS0::2::m_num 1
        store s0::CS0::2::tot 1
        store s0::CS0::3::m_num 1
        store s0::CS0::3::tot 1

        """;

    /// <summary>The first puzzle finished once, the second current.</summary>
    private const string FirstPuzzleFinished = """
        store PzlMgr::first_pzl 1
        store S0Pzl0:len 100
        store S0Pzl0:00 -1
        store S0Pzl0:01 -1
        store S0Pzl0:02 -1
        store S0Pzl0:03 15
        store S0Pzl0:times_completed 1
        store S0Pzl0:rank 1
        store S0PzlMgr:cur_pzl 1

        """;

    /// <summary>The first puzzle with its last piece chosen: balls on the board win it soon.</summary>
    private const string LastPuzzlePiece = """
        store PzlMgr::first_pzl 1
        store S0Pzl0:len 100
        store S0Pzl0:00 -1
        store S0Pzl0:01 -1
        store S0Pzl0:02 -1
        store S0Pzl0:03 7
        store S0Pzl0:cur_piece 99

        """;

    /// <summary>
    /// Every puzzle finished once, as the sixth finish leaves a save: the first puzzle current again and started over,
    /// the others whole. Each finish opens a prize set, so every set is open.
    /// </summary>
    private static readonly string EveryPuzzleFinished = """
        store PzlMgr::first_pzl 1
        store S0PzlMgr:cur_pzl 0
        store S0Pzl0:times_completed 1
        store S0Pzl0:rank 1

        """ + string.Concat(Enumerable.Range(1, 5).Select(id => $"""
        store S0Pzl{id}:len 100
        store S0Pzl{id}:00 -1
        store S0Pzl{id}:01 -1
        store S0Pzl{id}:02 -1
        store S0Pzl{id}:03 15
        store S0Pzl{id}:times_completed 1
        store S0Pzl{id}:rank 1

        """));

    /// <summary>The largest stocks and numbers a long-time player can hold, against a ball limit far below them.</summary>
    private const string LargestValues = """
        store GT:score 987654321.0
        store GT:hi_score 987654321.0
        store GT:score_mult 99.99
        store Player::bonus_currency 2000000000
        store Player::premium_currency 99999999
        store scene0::m_current_consumable_count 999999
        store scene0::max_consumables 30
        store scene0::m_current_level 99999
        store scene0::m_current_xp 99999.0

        """;

    /// <summary>Where the drops of <see cref="Drops"/> fall from, in turn: spread over the zone, clear of the HUD's buttons.</summary>
    private static readonly string[] DropPlaces = ["-5", "0", "5", "-2.5", "2.5", "-6", "6", "-1", "1", "-4", "4", "-3", "3", "0.5", "-0.5", "6.4", "-7", "2", "-2", "0"];

    /// <summary>That many drops two seconds apart, as a player tapping along the zone.</summary>
    private static string Drops(int count) =>
        string.Concat(Enumerable.Range(0, count).Select(i => $"tap {DropPlaces[i % DropPlaces.Length]} 11\nwait 2\n"));

    /// <summary>
    /// Must stay below EveryPuzzleFinished and DropPlaces: static fields are set in textual order,
    /// and above them Drops would meet a null array. Visit names are what Gallery.Run selects by,
    /// and shot names must differ between visits, since each visit first deletes the files it will
    /// write. The Replace calls splice steps into OnTheBoard around its single "wait 2", so stores
    /// land before the first wait; if that text changes, Replace matches nothing and silently adds
    /// nothing. Drops(34) uses the 20 places once, then the first 14 again, and waits 68 seconds in
    /// all.
    /// </summary>
    public static readonly Visit[] All =
    [
        new("loading", """
            network online
            wait 2
            tap Decline
            expect text "Did you know?"
            shot loading.png
            """),
        new("first_run", """
            wait 3
            shot first_run_how_to_play.png

            """ + FirstLesson + """
            wait 1
            shot board_first_run.png
            """),
        new("welcome", """
            store GameBase::number_of_runs 3
            wait 2
            expect text "Welcome back!"
            shot welcome_back.png
            """),
        new("board", OnTheBoard + """
            shot board.png
            tap 0 11
            wait 1.5
            shot board_ball_falling.png
            """),
        new("menu", OnTheBoard + """
            tap Menu
            wait 1
            shot menu.png
            """),
        new("leaving", OnTheBoard + """
            key back
            wait 1
            expect text Leaving?
            shot leaving.png
            """),
        new("options", OnTheBoard + """
            tap Menu
            wait 1
            tap OptionsButton
            wait 1
            shot options.png
            """),
        new("help", OnTheBoard + """
            tap Menu
            wait 1
            tap PopoutMenuPanel/HelpButton
            wait 1
            shot help.png
            tap 03_Pegs
            wait 1
            shot help_pegs.png
            tap PageRight
            wait 1
            shot help_prizes.png
            """),
        new("star", FirstLesson + """
            wait 1
            tap StarButton
            wait 2
            shot star_tip.png
            """),
        new("prizes", OnTheBoard + """
            tap Menu
            wait 1
            tap PrizesButton
            wait 1
            shot prizes.png
            """),
        new("trade_in", FullSet + OnTheBoard + """
            tap Menu
            wait 1
            tap PrizesButton
            wait 1
            shot prizes_full_set.png
            tap PrizeEntry/TradeButton
            wait 1
            shot trade_in_set.png
            tap TradeSetButton
            wait 2
            shot traded_set.png
            tap PrizeEntry/SlotCOMMON
            wait 1
            shot trade_in_prize.png
            tap TradeInButton
            wait 1
            shot trade_in_last_prize.png
            """),
        new("locked_set", OnTheBoard + """
            tap Menu
            wait 1
            tap PrizesButton
            wait 1
            drag 6 0 -6 0
            wait 1
            tap PrizeEntry/SlotCOMMON
            wait 1
            shot locked_set.png
            """),
        new("puzzles", "store PzlMgr::first_pzl 1\n" + OnTheBoard + """
            tap Menu
            wait 1
            tap PuzzleButton
            wait 1
            shot puzzles.png
            tap CurrentButton
            wait 1
            shot puzzle.png
            """),
        new("every_set", EveryPuzzleFinished + OnTheBoard + """
            tap Menu
            wait 1
            tap PrizesButton
            wait 1
            drag 6 0 -6 0
            wait 1
            shot prizes_page_2.png
            drag 6 0 -6 0
            wait 1
            shot prizes_page_3.png
            """),
        new("every_puzzle", EveryPuzzleFinished + OnTheBoard + """
            tap Menu
            wait 1
            tap PuzzleButton
            wait 1
            shot puzzles_finished.png
            tap CurrentButton
            wait 1
            drag 5 0 -5 0
            wait 1
            shot puzzle_star_sailing.png
            drag 5 0 -5 0
            wait 1
            shot puzzle_moon_party.png
            tap PuzzleMenuButton
            wait 1
            # The second story's first puzzle, made the current one, whose story the panel then browses.
            tap -5.3 -0.45
            wait 0.5
            tap CurrentButton
            wait 1
            expect text "Royal Regatta"
            shot puzzle_royal_regatta.png
            drag 5 0 -5 0
            wait 1
            shot puzzle_pearl_dive.png
            drag 5 0 -5 0
            wait 1
            shot puzzle_castle_feast.png
            """),
        new("missions", "store scene0::m_current_level 20\n" + OnTheBoard + """
            tap Mission
            wait 1
            shot missions.png
            """),
        new("puzzle_popups", FirstPuzzleFinished + OnTheBoard + """
            tap Menu
            wait 1
            tap PuzzleButton
            wait 1
            tap CurrentButton
            wait 1
            tap RewardButton
            wait 1
            shot puzzle_reward.png
            key back
            wait 1
            drag -5 0 5 0
            wait 1
            shot puzzle_finished.png
            tap ResetPuzzleButton
            wait 1
            shot puzzle_reset.png
            key back
            wait 1
            key back
            wait 1
            shot puzzle_complete.png
            """),
        new("puzzle_banner", LastPuzzlePiece + OnTheBoard + Drops(34) + """
            until text "Puzzle complete!" 20
            shot puzzle_banner.png
            """),
        new("set_banner", """
            store s0::CS0::1::m_num 1
            store s0::CS0::1::tot 1
            store s0::CS0::2::m_num 1
            store s0::CS0::2::tot 1
            store s0::CS0::3::m_num 1
            store s0::CS0::3::tot 1

            """ + OnTheBoard + Drops(9) + """
            tap -6 11
            wait 2
            tap 6 11
            wait 2
            until text "Prize set complete!" 10
            shot set_banner.png
            """),
        new("achievement_banner", OnTheBoard + """
            tap 0 11
            until text "Achievement unlocked" 20
            shot achievement_banner.png
            """),
        new("mission_banner", "store scene0::m_current_level 20\nstore Mission::current_index 2\n" + OnTheBoard + """
            tap 0 11
            until text "Mission complete!" 20
            shot mission_banner.png
            """),
        new("mystery", """
            network online
            var MysteryBoxVideoDoubleEnabled true
            store GT:num_to_spawn 1
            store GT:to_spawn_0_type 2
            store GT:to_spawn_0_cid -1
            store GT:to_spawn_0_itid 8

            """ + OnTheBoard.Replace("wait 2\n", "wait 2\ntap Decline\nwait 2\n") + Drops(14) + """
            until text "You won 1" 10
            shot mystery_reward.png
            """),
        new("consent", """
            network online
            wait 2
            expect text Simulated
            shot consent.png
            """),
        new("trophies", OnTheBoard + """
            tap Menu
            wait 1
            tap Achievements
            wait 2
            shot trophies.png
            """),
        new("daily_bonus", FirstLesson + TwoDaysInARow + """
            tap WelcomePlayButton
            wait 2
            expect text "Daily Bonus"
            shot daily_bonus.png
            """),
        new("ads", FirstStartOnline + FirstLesson + TwoDaysInARow + """
            shot interstitial_ad.png
            tap AdCloseButton
            wait 1
            tap WelcomePlayButton
            wait 2
            expect text "Daily Bonus"
            shot daily_bonus_online.png
            tap DoubleButton
            wait 1
            shot video_ad.png
            until text Collect 40
            shot video_ad_ended.png
            tap AdCollectButton
            wait 1
            shot daily_bonus_doubled.png
            tap DailyBonus/Card/CloseButton
            wait 3
            shot board_online.png
            """),
        new("come_back", FirstLesson + """
            pause
            clock 259200
            resume
            wait 2
            shot come_back_notice.png
            """),
        new("out_of_balls", OnTheBoard.Replace("wait 2", "store scene0::m_current_consumable_count 1\nwait 2") + """
            tap 0 11
            until text "Out of balls!" 20
            shot out_of_balls.png
            tap LikeUsButton
            wait 0.5
            shot no_internet.png
            """),
        new("level_ups", FirstLesson + TwoDaysInARow + """
            tap WelcomePlayButton
            wait 2
            tap DailyBonus/Card/CloseButton

            """ + NextDay + NextDay + NextDay + """
            wait 0.8
            shot level_ups.png
            until text "5/26" 40
            tap StarButton
            wait 1
            tap DismissButton
            until text "Unlocked!" 40
            wait 0.5
            shot level_up_unlock.png
            """),
        new("countdowns", OnTheBoard.Replace("wait 2", "store s0::bi_fp::timer 95.0\nstore s0::bi_pb::timer 40.0\nstore s0::bi_sl::timer 7.0\nwait 2") + """
            wait 1
            shot countdowns.png
            wait 6
            shot countdowns_ending.png
            """),
        new("largest", OnTheBoard.Replace("wait 2", LargestValues + "wait 2").Replace("tap WelcomePlayButton", "shot welcome_largest.png\ntap WelcomePlayButton") + """
            shot board_largest.png
            tap 0 11
            wait 4
            shot board_largest_scoring.png
            """),
        new("shop", OnTheBoard + """
            tap Shop
            wait 1
            shot shop.png
            tap SkinsTab
            wait 1
            shot shop_skins.png
            tap ScenesTab
            wait 1
            shot shop_backdrops.png
            tap Tab_07Effects
            wait 1
            shot shop_powers.png
            tap StoreTab
            wait 1
            shot shop_store.png
            """),
    ];

    /// <param name="Steps">A script, one step a line.</param>
    public sealed record Visit(string Name, string Steps)
    {
        /// <summary>The files of its pictures, in the order it takes them.</summary>
        public string[] Shots => [.. Steps.Split('\n').Select(Words.Split).Where(words => words is ["shot", _]).Select(words => Words.Text(words[1]))];
    }
}
