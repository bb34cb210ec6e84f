/*
 * Holds the achievements as one list and turns it into the shapes that the achievement system and
 * the counting managers take. Infos gives the texts, points and page numbers in list order, while
 * For picks out the titles and thresholds that belong to one counter. PegCounters calls For once
 * for each distinct peg kind among the SpecialPeg entries, so a second bomb entry would join the
 * bomb counter instead of making another. Title is the one field that both outputs carry, so it
 * must stay unique and is read from the same entry for both.
 */
using Kind = AchievementSystem.AchievementType;

namespace Tumblix.Content;

/// <summary>
/// Every achievement, the counter that drives it and its threshold. The order of the list is the order of the bits in
/// the save store: add new ones at the end, never reorder.
/// </summary>
public static class AchievementTable
{
    /// <summary>The counters of other managers that achievements follow.</summary>
    public enum Counter
    {
        /// <summary>
        /// Thresholds are levels reached, 2 to 30, not numbers of level-ups.
        /// </summary>
        Level,
        /// <summary>
        /// Thresholds are coins earned in all, 500 to 50,000, so spending must not lower what is
        /// compared with them.
        /// </summary>
        Coins,
        /// <summary>
        /// The one counter that is split further, by Entry.Peg. Asking For for it without a peg
        /// matches no entry and gives an empty array.
        /// </summary>
        SpecialPeg,
        /// <summary>
        /// Counts single prizes collected, with thresholds 1, 50 and 200.
        /// </summary>
        PrizesCollected,
        /// <summary>
        /// Counts whole sets traded in, at 1 and 5, apart from the single prizes below.
        /// </summary>
        PrizelinesTraded,
        /// <summary>
        /// Counts single prizes traded in, at 5 and 25.
        /// </summary>
        PrizesTraded,
        /// <summary>
        /// Drives one entry with threshold 1, so the first set to reach its last rank is enough.
        /// </summary>
        TierMaxed,
        PuzzlesCompleted,
        /// <summary>
        /// Counts whole stories, at 1 and 2, while the counter above counts the single puzzles.
        /// </summary>
        StoriesCompleted,
        /// <summary>
        /// Counts how often the best score was beaten, at 1 and 10. The score itself belongs to
        /// ScoreValue.
        /// </summary>
        HighScoreReached,
        /// <summary>
        /// Thresholds are scores, 10,000 to 1,000,000, so this takes a value and not a number of
        /// events.
        /// </summary>
        ScoreValue,
        /// <summary>
        /// Counts how often the best multiplier was beaten, at 1, 10 and 25, and not how high it
        /// went.
        /// </summary>
        HighMultiplierReached,
        BallsDropped,
        BallsFlung,
        /// <summary>
        /// Has thresholds of its own, 250 to 10,000. Nothing here adds it up from the dropped and
        /// flung counters.
        /// </summary>
        BallsPlayed,
        Missions,
    }

    /// <summary>
    /// Peg matters only to SpecialPeg entries. The others keep SIZE, which stands for no peg here
    /// and is also the default in For, so a lookup by counter alone finds them. An entry with a peg
    /// but another counter would be missed by such a lookup.
    /// </summary>
    public sealed record Entry(
        string Title, string Locked, string Unlocked, int Points, Kind Kind, Counter Counter, int Amount,
        BumpetManager.SpecialBumpetTypes Peg = BumpetManager.SpecialBumpetTypes.SIZE);

    /// <summary>
    /// Infos starts a new page after this many entries. The height of the cards and of the list in
    /// AchievementPanelScene has to suit it.
    /// </summary>
    public const int EntriesAPage = 4;

    /// <summary>
    /// An entry's index here is also its index in Infos. Each SpecialPeg entry must name its peg,
    /// and each kind needs a row in the panel's icon table. Where a counter has several entries,
    /// their thresholds rise down the list.
    /// </summary>
    public static readonly Entry[] Entries =
    [
        new("Moving Up", "Reach level 2.", "You reached level 2!", 5, Kind.LEVEL, Counter.Level, 2),
        new("Getting Warm", "Reach level 5.", "Level 5: missions are yours.", 10, Kind.LEVEL, Counter.Level, 5),
        new("Double Digits", "Reach level 10.", "Level 10 and climbing.", 15, Kind.LEVEL, Counter.Level, 10),
        new("Peg Veteran", "Reach level 15.", "Level 15: every peg knows you.", 20, Kind.LEVEL, Counter.Level, 15),
        new("Twenty Up", "Reach level 20.", "Level 20. Impressive!", 25, Kind.LEVEL, Counter.Level, 20),
        new("Board Legend", "Reach level 30.", "Level 30: a true legend.", 40, Kind.LEVEL, Counter.Level, 30),

        new("Pocket Money", "Earn 500 coins in all.", "500 coins earned.", 5, Kind.MONEY, Counter.Coins, 500),
        new("Coin Collector", "Earn 2,000 coins in all.", "2,000 coins earned.", 10, Kind.MONEY, Counter.Coins, 2000),
        new("Piggy Bank", "Earn 10,000 coins in all.", "10,000 coins earned.", 20, Kind.MONEY, Counter.Coins, 10000),
        new("Treasure Hoard", "Earn 50,000 coins in all.", "50,000 coins earned!", 40, Kind.MONEY, Counter.Coins, 50000),

        new("Big Bang", "Set off 10 bomb pegs.", "10 bombs gone off.", 10, Kind.PEG, Counter.SpecialPeg, 10, BumpetManager.SpecialBumpetTypes.BOMB),
        new("Bonus Hunter", "Use up 10 bonus pegs.", "10 bonus pegs used up.", 10, Kind.PEG, Counter.SpecialPeg, 10, BumpetManager.SpecialBumpetTypes.BONUS),
        new("Chop Chop", "Use up 10 chop pegs.", "10 chop pegs used up.", 10, Kind.PEG, Counter.SpecialPeg, 10, BumpetManager.SpecialBumpetTypes.CHOP),
        new("Heavy Going", "Use up 10 gravity pegs.", "10 gravity pegs used up.", 10, Kind.PEG, Counter.SpecialPeg, 10, BumpetManager.SpecialBumpetTypes.GRAVITY),
        new("Times Ten", "Use up 10 multiplier pegs.", "10 multiplier pegs used up.", 10, Kind.PEG, Counter.SpecialPeg, 10, BumpetManager.SpecialBumpetTypes.MULTIPLIER),
        new("Now You See It", "Use up 10 phantom pegs.", "10 phantom pegs used up.", 10, Kind.PEG, Counter.SpecialPeg, 10, BumpetManager.SpecialBumpetTypes.PHANTOM),
        new("Soaked", "Use up 10 sponge pegs.", "10 sponge pegs used up.", 10, Kind.PEG, Counter.SpecialPeg, 10, BumpetManager.SpecialBumpetTypes.SPONGE),
        new("X Marks the Spot", "Use up 10 treasure pegs.", "10 treasure pegs used up.", 10, Kind.PEG, Counter.SpecialPeg, 10, BumpetManager.SpecialBumpetTypes.TREASURE),
        new("Shields Up", "Use up 10 shield pegs.", "10 shield pegs used up.", 10, Kind.PEG, Counter.SpecialPeg, 10, BumpetManager.SpecialBumpetTypes.SHIELD),
        new("Wormhole", "Use up 10 portal pegs.", "10 portal pegs used up.", 10, Kind.PEG, Counter.SpecialPeg, 10, BumpetManager.SpecialBumpetTypes.PORTAL),
        new("Sharpshooter", "Use up 10 turret pegs.", "10 turret pegs used up.", 10, Kind.PEG, Counter.SpecialPeg, 10, BumpetManager.SpecialBumpetTypes.TURRET),
        new("Bubble Trouble", "Pop 25 bubbles.", "25 bubbles popped.", 10, Kind.PEG, Counter.SpecialPeg, 25, BumpetManager.SpecialBumpetTypes.BUBBLE),

        new("First Find", "Collect a prize.", "Your first prize!", 5, Kind.PRIZE, Counter.PrizesCollected, 1),
        new("Prize Fan", "Collect 50 prizes.", "50 prizes collected.", 10, Kind.PRIZE, Counter.PrizesCollected, 50),
        new("Prize Hoarder", "Collect 200 prizes.", "200 prizes collected!", 25, Kind.PRIZE, Counter.PrizesCollected, 200),
        new("Full Set", "Trade in a whole set.", "A whole set traded in.", 10, Kind.PRIZE, Counter.PrizelinesTraded, 1),
        new("Set Dealer", "Trade in 5 whole sets.", "5 whole sets traded in.", 25, Kind.PRIZE, Counter.PrizelinesTraded, 5),
        new("Swap Shop", "Trade in 5 single prizes.", "5 prizes traded in.", 10, Kind.PRIZE, Counter.PrizesTraded, 5),
        new("Wheeler Dealer", "Trade in 25 single prizes.", "25 prizes traded in.", 20, Kind.PRIZE, Counter.PrizesTraded, 25),
        new("Top Rank", "Take a set to its last rank.", "A set at its top rank!", 40, Kind.PRIZE, Counter.TierMaxed, 1),

        new("Picture Perfect", "Finish a puzzle.", "Your first puzzle is done.", 15, Kind.PUZZLE, Counter.PuzzlesCompleted, 1),
        new("Puzzle Fan", "Finish 3 puzzles.", "3 puzzles finished.", 25, Kind.PUZZLE, Counter.PuzzlesCompleted, 3),
        new("Puzzle Master", "Finish 6 puzzles.", "6 puzzles finished!", 50, Kind.PUZZLE, Counter.PuzzlesCompleted, 6),
        new("Storyteller", "Finish a story of puzzles.", "A whole story finished.", 30, Kind.PUZZLE, Counter.StoriesCompleted, 1),
        new("Bookworm", "Finish 2 stories of puzzles.", "Two stories finished!", 50, Kind.PUZZLE, Counter.StoriesCompleted, 2),

        new("New Record", "Beat your best score.", "A new best score!", 5, Kind.SCORE, Counter.HighScoreReached, 1),
        new("Record Breaker", "Beat your best score 10 times.", "10 new best scores.", 20, Kind.SCORE, Counter.HighScoreReached, 10),
        new("Five Figures", "Reach a best score of 10,000.", "Best score over 10,000.", 10, Kind.SCORE, Counter.ScoreValue, 10000),
        new("Six Figures", "Reach a best score of 100,000.", "Best score over 100,000.", 20, Kind.SCORE, Counter.ScoreValue, 100000),
        new("Millionaire", "Reach a best score of 1,000,000.", "A million points!", 50, Kind.SCORE, Counter.ScoreValue, 1000000),

        new("Butterfingers", "Drop 100 balls.", "100 balls dropped.", 5, Kind.BALLS, Counter.BallsDropped, 100),
        new("Rainmaker", "Drop 1,000 balls.", "1,000 balls dropped.", 20, Kind.BALLS, Counter.BallsDropped, 1000),
        new("Slingshot", "Fling 50 balls.", "50 balls flung.", 10, Kind.BALLS, Counter.BallsFlung, 50),
        new("Catapult", "Fling 500 balls.", "500 balls flung!", 25, Kind.BALLS, Counter.BallsFlung, 500),
        new("Warming Up", "Play 250 balls.", "250 balls played.", 10, Kind.BALLS, Counter.BallsPlayed, 250),
        new("Ball Juggler", "Play 2,500 balls.", "2,500 balls played.", 25, Kind.BALLS, Counter.BallsPlayed, 2500),
        new("Unstoppable", "Play 10,000 balls.", "10,000 balls played!", 50, Kind.BALLS, Counter.BallsPlayed, 10000),

        new("On a Roll", "Beat your best multiplier.", "A new best multiplier!", 5, Kind.MULTIPLIER, Counter.HighMultiplierReached, 1),
        new("Multiplied", "Beat your best multiplier 10 times.", "10 new best multipliers.", 20, Kind.MULTIPLIER, Counter.HighMultiplierReached, 10),
        new("Off the Charts", "Beat your best multiplier 25 times.", "25 new best multipliers!", 40, Kind.MULTIPLIER, Counter.HighMultiplierReached, 25),

        new("Mission Start", "Complete a mission.", "Your first mission is done.", 5, Kind.MISSION, Counter.Missions, 1),
        new("Agent", "Complete 10 missions.", "10 missions completed.", 10, Kind.MISSION, Counter.Missions, 10),
        new("Special Agent", "Complete 25 missions.", "25 missions completed.", 20, Kind.MISSION, Counter.Missions, 25),
        new("Secret Agent", "Complete 50 missions.", "50 missions completed.", 30, Kind.MISSION, Counter.Missions, 50),
        new("Mission Master", "Complete 100 missions.", "100 missions completed!", 50, Kind.MISSION, Counter.Missions, 100),
    ];

    /// <summary>The achievements in save order; each type starts on a page of its own.</summary>
    public static AchievementSystem.AchievementInfo[] Infos()
    {
        var infos = new AchievementSystem.AchievementInfo[Entries.Length];
        // Starting at page -1 with a full page makes the first entry open page 0.
        int page = -1, on_page = EntriesAPage;
        // Null equals no kind, so the first entry also counts as a change of kind.
        Kind? kind = null;
        for (int i = 0; i < Entries.Length; i++)
        {
            Entry entry = Entries[i];
            // A page ends when it is full or the kind changes. The six LEVEL entries fill page 0
            // and put two on page 1, then MONEY starts page 2. Only the entry before is compared,
            // so a LEVEL entry added at the end of the list would open a new page after the
            // missions, not fill the room left on page 1.
            if (entry.Kind != kind || on_page == EntriesAPage)
                (page, on_page, kind) = (page + 1, 0, entry.Kind);
            // Counts the entry just placed, so on_page is 1 after a page's first entry and 4 once
            // it is full.
            on_page++;
            // Counter and threshold are left out here. They reach the managers through For, under
            // the same title.
            infos[i] = new AchievementSystem.AchievementInfo
            {
                title_string = entry.Title,
                pre_unlock_description = entry.Locked,
                post_unlock_description = entry.Unlocked,
                points = entry.Points,
                achievement_type = entry.Kind,
                page_number = page,
            };
        }

        return infos;
    }

    /// <summary>A counter with the thresholds of every achievement that it drives.</summary>
    public static AchievementSystem.AchievementCallDescription For(
        Counter counter, BumpetManager.SpecialBumpetTypes peg = BumpetManager.SpecialBumpetTypes.SIZE) => new()
        {
            achievements = Entries
            .Where(entry => entry.Counter == counter && entry.Peg == peg)
            .Select(entry => new AchievementSystem.AchievementCallDescription.InternalAchievementCallDescription
            {
                title_string = entry.Title,
                amount = entry.Amount,
            })
            .ToArray(),
        };

    /// <summary>One counter for each special peg kind that has achievements.</summary>
    public static BumpetManager.BumpetAchievementDescription[] PegCounters() => Entries
        .Where(entry => entry.Counter == Counter.SpecialPeg)
        .Select(entry => entry.Peg)
        .Distinct()
        .Select(peg => new BumpetManager.BumpetAchievementDescription
        {
            bumpet_type = peg,
            achievement_description = For(Counter.SpecialPeg, peg),
        })
        .ToArray();
}
