/*
 * Compares the tests that reflection finds with the trait against the hand-kept list, and on a
 * mismatch names what each side lacks.
 */
namespace Tumblix.Tests;

public sealed class PlayersBuildTests
{
    /// <summary>Run in both builds, as it has the trait itself.</summary>
    [Fact, Trait(PlayersBuild.Trait, PlayersBuild.Value)]
    public void TheTestsOfAPlayersBuildAreThoseListed()
    {
        string[] found = PlayersBuild.Found(typeof(PlayersBuildTests).Assembly);

        // Found returns ordinal order, so the list is sorted alike before the item-by-item
        // comparison and may be written in any order.
        Assert.True(found.SequenceEqual(PlayersBuild.Tests.Order(StringComparer.Ordinal)),
            $"without the trait of a player's build: {Named(PlayersBuild.Tests.Except(found))}; with it, yet not listed in "
            + $"{nameof(PlayersBuild)}.{nameof(PlayersBuild.Tests)}: {Named(found.Except(PlayersBuild.Tests))}");
    }

    private static string Named(IEnumerable<string> tests) => tests.Any() ? string.Join(", ", tests) : "none";
}
