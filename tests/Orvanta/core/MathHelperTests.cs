/*
 * Checks the numeric, angle, vector and random helpers, and with them a 128-bit flag set, a tag
 * expander and XML output. Most tests are plain input and result pairs chosen at the edges: ties,
 * bounds, zero and negative input. Those that draw random numbers run inside Isolated.Run, because
 * the named streams and the engine's generator are shared state.
 */
using System.Xml;
using static MathHelper;

namespace Tumblix.Tests;

public class MathHelperTests
{
    /// <summary>
    /// The int, float and double forms must agree. The two ends are not treated alike: 10 wraps to
    /// 0, while -10 comes back as 10, the upper bound itself.
    /// </summary>
    [Theory]
    [InlineData(-3, 7)]
    [InlineData(13, 3)]
    [InlineData(-10, 10)]
    [InlineData(10, 0)]
    public void Wraps(int value, int expected) =>
        Assert.Equal((expected, expected, expected), (wrap(value, 0, 10), wrap(value, 0f, 10f), wrap(value, 0d, 10d)));

    /// <summary>
    /// Numbers ending in 11, 12 or 13 take th even in the hundreds and thousands, so 112 is 112th
    /// although 22 is 22nd.
    /// </summary>
    [Fact]
    public void MakesOrdinals() => Assert.Equal(
        "0th 1st 12th 22nd 103rd 111th 112th 1013th INVALID VALUE",
        string.Join(' ', new[] { 0, 1, 12, 22, 103, 111, 112, 1013, -1 }.Select(make_ordinal)));

    /// <summary>
    /// A negative step counts by its size. A step of zero reduces to whole numbers, where 7.5 gives
    /// 7 for floor and nearest and 8 for ceiling.
    /// </summary>
    [Theory]
    [InlineData(7.2f, 5, 5, 5, 10)]
    [InlineData(7.5f, -5, 5, 10, 10)]
    [InlineData(7.5f, 0, 7, 7, 8)]
    [InlineData(10, 5, 10, 10, 10)]
    public void RoundsToMultiples(float value, int step, int floor, int nearest, int ceiling) => Assert.Equal(
        (floor, nearest, ceiling),
        (floor_to_multiple(value, step), round_to_multiple(value, step), ceil_to_multiple(value, step)));

    [Fact]
    public void RoundsToATimeOfDay()
    {
        var date = new DateTime(2024, 5, 10, 8, 0, 0);
        // At 08:00 the last nine o'clock was 23 hours ago and the next is an hour away. A time
        // already on the hour is returned unchanged, and hour 24 gives the default date.
        Assert.Equal((date.AddHours(-23), date.AddHours(1)), (floor_to_time(date, 9), ceil_to_time(date, 9)));
        Assert.Equal((date, date, default), (floor_to_time(date, 8), ceil_to_time(date, 8), ceil_to_time(date, 24)));
    }

    [Fact]
    public void HandlesAnglesAndVectors()
    {
        Assert.Equal((20, -20), (get_difference_between_angles(350, 10), get_difference_between_angles(10, 350)));
        // The limits apply to the size and the sign is kept: -0.5 grows to -1, 3 shrinks to 2, and
        // 0 becomes +1.
        Assert.Equal(new Vector3(-1, 2, 1), clamp_abs(new Vector3(-0.5f, 3, 0), Vector3.One, new Vector3(2)));
        // On a tie the vertical axis wins, and a zero vector stays zero.
        Assert.Equal((VECTOR2_DOWN, VECTOR2_ZERO), (nearest_axis(new Vector2(0.5f, -0.5f)), nearest_axis(Vector2.Zero)));
        // The normal has length 5, so it must be normalised for the result to be (1, 1).
        Assert.Equal(Vector2.One, reflect(new Vector2(1, -1), new Vector2(0, 5)));
    }

    [Fact]
    public void NamedStreamsReplayAndLeaveTheEngineAlone() => Isolated.Run(_ =>
    {
        static double[] Draw() =>
            [RandomHelper.random(0, 999, "s"), RandomHelper.random_percent("s"), RandomHelper.random(0d, 1, "s")];
        RandomState before = Rng.State;
        RandomHelper.set_random_seed("s", 42);
        double[] first = Draw();
        // A second draw has to differ, or the replay after the reset would prove nothing.
        Assert.All(first.Zip(Draw()), pair => Assert.NotEqual(pair.First, pair.Second));
        RandomHelper.reset_random_seed("s");
        Assert.Equal(first, Draw());
        Assert.Equal((false, true), (RandomHelper.chance_check(0f), RandomHelper.chance_check(1f)));
        Assert.Equal(before, Rng.State);
    });

    [Fact]
    public void PermutationsHoldEveryNumberOnce() => Isolated.Run(_ =>
    {
        int[] shuffled = MathHelperExtensions.generate_random_permutation(20) ?? [];
        Assert.NotEqual(Enumerable.Range(0, 20), shuffled);
        Assert.Equal(Enumerable.Range(0, 20), shuffled.Order());
        Assert.Null(MathHelperExtensions.generate_random_permutation(-1));
    });

    [Fact]
    public void PermutationsOfNothingAreNull() => Isolated.Run(_ =>
    {
        List<int>? none = null, empty = [];
        Assert.Null(MathHelperExtensions.generate_random_permutation(ref none));
        Assert.Null(MathHelperExtensions.generate_random_permutation(ref empty));
        List<int>? one = [7];
        Assert.Equal([7], MathHelperExtensions.generate_random_permutation(ref one) ?? []);
        // The source list is used up: its number moved into the result.
        Assert.Equal(0, one?.Count);
    });

    [Fact]
    public void FlagsKeepTheirStoredLayout()
    {
        var flags = new uint128();
        foreach (int index in new[] { 0, 33, 34, 127 })
            flags.set_index(index, true);
        flags.set_index(34, false);
        // Each word holds 32 flags, lowest bit first: index 33 is bit 1 of the second word, hence
        // 2, and 127 is the top bit of the fourth. Index 34 was cleared again.
        Assert.Equal([1u, 2u, 0u, 0x8000_0000], flags.value_array);
        Assert.Equal((true, false), (flags.get_index(127), flags.get_index(1)));
    }

    [Fact]
    public void ExpandsTagsAndIndentsXml()
    {
        var tags = new TagExpander();
        tags.set_replacement("name", "Ann");
        Assert.Equal("Hi Ann, Ann! ${other}", tags.expand("Hi ${name}, ${name}! ${other}"));

        var document = new XmlDocument();
        document.LoadXml("<a><b/></a>");
        Assert.Equal(["<a>", "   <b />", "</a>"], document.to_string(3).split_lines());
    }
}
