/*
 * Checks the achievement system from its title wrapping through unlocking and saving to the table
 * of real entries. System makes an instance with bare titles, and Counter makes thresholds that
 * name those titles; the static check and query calls then act on that instance. The save test
 * runs three times on one folder, so the unlocked bits pass from run to run through the disk.
 */
using Tumblix.Content;

namespace Tumblix.Tests;

public class AchievementTests
{
    /// <summary>
    /// The third case shows that the marks count from the title's start and not from the last
    /// break. Its spaces at index 12 and 28 become breaks for the marks 14 and 28, which leaves a
    /// second line of 15 characters. A title of exactly 14 characters stays whole, and so does one
    /// whose first space comes after the mark.
    /// </summary>
    [Theory]
    [InlineData("Fourteen chars", "Fourteen chars")]
    [InlineData("abc defghi jk lmn opqr", "abc defghi jk\nlmn opqr")]
    [InlineData("abcdefg hijk lmnop qrstu vwx yzabcd", "abcdefg hijk\nlmnop qrstu vwx\nyzabcd")]
    [InlineData("abcdefghijklmnopqrst uvwxyz", "abcdefghijklmnopqrst uvwxyz")]
    public void TitlesWrapAtTheLastSpaceBeforeEveryFourteenthCharacter(string title, string shown) =>
        Assert.Equal(shown, AchievementSystem.wrap_title(title));

    [Fact]
    public void ACounterUnlocksSilentlyAtLoadAndWithABannerInPlay() => Isolated.Run(host =>
    {
        AchievementSystem system = System("First", "Second");
        List<string> unlocked = [];
        AchievementSystem.on_achievement_unlocked_event += unlocked.Add;
        var counter = Counter(("First", 3), ("Second", 8));

        // Starting at 5 passes the threshold 3 at once, and the event is raised even at load. Each
        // unlock is worth 5 points. Towards the second threshold 5 of 8 is 62.5 percent, held as
        // 62.
        counter.init(5);
        Assert.Equal(["First"], unlocked);
        Assert.Equal(5, system.m_unlocked_points);
        Assert.Equal(62, system.m_achievement_descriptions[1].current_progress);

        // The amounts add up: 5 + 1 = 6 is still short of 8, and the next call brings the count to
        // 8, which is enough.
        AchievementSystem.check_achievement(1, counter);
        Assert.Equal(["First"], unlocked);
        AchievementSystem.check_achievement(2, counter);
        Assert.Equal(["First", "Second"], unlocked);
        Assert.Equal(10, system.m_unlocked_points);
    });

    [Fact]
    public void UnlockedBitsSurviveARestartAndVersionZeroDropsTheThirdBit()
    {
        using var folder = new TempFolder();
        Isolated.Run(folder, host =>
        {
            // A layout of version 0 had an extra achievement at index 2.
            EngineHelper.save_bitarray_with_prefix("Achvmnt::", new System.Collections.BitArray([true, false, true, true]));
            Preferences.Save();
        });
        Isolated.Run(folder, host =>
        {
            AchievementSystem system = System("A", "B", "C");
            system.load_instance_data(0);
            Assert.True(AchievementSystem.is_achievement_unlocked("A"));
            Assert.False(AchievementSystem.is_achievement_unlocked("B"));
            Assert.True(AchievementSystem.is_achievement_unlocked("C"));
            // The save must also record the newer layout: if the next load took the bits for
            // version 0 again, it would drop index 2 once more and C would be lost.
            system.save_instance_data(0);
            Preferences.Save();
        });
        Isolated.Run(folder, host =>
        {
            AchievementSystem system = System("A", "B", "C");
            system.load_instance_data(0);
            Assert.Equal([true, false, true], system.m_achievements_unlocked!.Cast<bool>());
        });
    }

    [Fact]
    public void TheTableHasEveryTypeFourToAPageWithUniqueTitles()
    {
        AchievementSystem.AchievementInfo[] infos = AchievementTable.Infos();
        Assert.True(infos.Length >= 48);
        Assert.Equal(infos.Length, infos.Select(info => info.title_string).Distinct().Count());
        // The last enum value is left out and needs no entry. A type added after it would bring
        // that value into the check.
        Assert.All(Enum.GetValues<AchievementSystem.AchievementType>().SkipLast(1), type => Assert.Contains(infos, info => info.achievement_type == type));
        int[] perPage = infos.GroupBy(info => info.page_number).OrderBy(page => page.Key).Select(page => page.Count()).ToArray();
        // Page numbers must run from 0 without a gap.
        Assert.Equal(Enumerable.Range(0, perPage.Length), infos.Select(info => info.page_number).Distinct().Order());
        Assert.All(perPage, count => Assert.InRange(count, 1, AchievementTable.EntriesAPage));
        Assert.All(AchievementTable.Entries, entry => Assert.True(entry.Amount > 0));
    }

    private static AchievementSystem System(params string[] titles)
    {
        var system = SceneObject.Create("Achievements").Add(new AchievementSystem
        {
            m_achievement_descriptions = titles.Select(title => new AchievementSystem.AchievementInfo { title_string = title }).ToArray(),
        });
        system.init();
        return system;
    }

    private static AchievementSystem.AchievementCallDescription Counter(params (string Title, int Amount)[] thresholds) => new()
    {
        achievements = thresholds.Select(threshold => new AchievementSystem.AchievementCallDescription.InternalAchievementCallDescription
        {
            title_string = threshold.Title,
            amount = threshold.Amount,
        }).ToArray(),
    };
}
