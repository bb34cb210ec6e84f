/*
 * Turns short lists of title and amount pairs into the descriptions that the achievement system
 * takes. Each public method stands for one counter and only passes its pairs on to Counter, which
 * does the building. Nothing is cached or shared, so each call returns a new description.
 */
namespace Tumblix.Content;

/// <summary>The counters of the game state, the player and the levels, and the achievements that each threshold names.</summary>
internal static class AchievementCounters
{
    public static AchievementSystem.AchievementCallDescription NewHighScores() =>
        Counter(("Record Breaker", 1), ("Personal Best", 5), ("Top of the Charts", 25));

    public static AchievementSystem.AchievementCallDescription NewHighMultipliers() =>
        Counter(("Multiplied", 1), ("Power Up", 5), ("Multiplier Master", 20));

    public static AchievementSystem.AchievementCallDescription HighScoreValue() =>
        Counter(("Ten Thousand", 10_000), ("Hundred Grand", 100_000), ("Millionaire", 1_000_000));

    public static AchievementSystem.AchievementCallDescription Coins() =>
        Counter(("Pocket Money", 500), ("Piggy Bank", 5_000), ("Treasure Chest", 50_000));

    public static AchievementSystem.AchievementCallDescription Levels() =>
        Counter(("Level 5", 5), ("Level 10", 10), ("Level 25", 25), ("Level 50", 50));

    /// <summary>
    /// Makes one entry for each pair and keeps the order given, which is ascending by amount in the
    /// lists above. NewHighScores, for example, gives three entries, the second being "Personal
    /// Best" at 5.
    /// </summary>
    private static AchievementSystem.AchievementCallDescription Counter(params (string Title, int Amount)[] thresholds) => new()
    {
        achievements =
        [
            .. thresholds.Select(threshold => new AchievementSystem.AchievementCallDescription.InternalAchievementCallDescription
            {
                title_string = threshold.Title,
                amount = threshold.Amount,
            }),
        ],
    };
}
