/*
 * Pins down the edge cases of the extension methods for enumerations, lists, arrays, texts and
 * exceptions. Most of them return a default or the nearest valid element where the usual call
 * would throw, so the assertions centre on ends, missing items and empty input. Several list
 * assertions build on each other and must stay in order.
 */
namespace Tumblix.Tests;

public class ExtensionTests
{
    private enum Sample
    {
        /// <summary>
        /// The negative value separates order by value, in which this member is first, from
        /// Enum.GetValues, which sorts by unsigned value and lists it last.
        /// </summary>
        ITEM_none = -1,
        LogNone,
        _hiddenHTMLPage,
    }

    [Fact]
    public void EnumerationsStepInOrderOfValue()
    {
        Assert.Equal(Sample.LogNone, Sample.ITEM_none.get_next(false));
        // Stepping past an end wraps round by default and stays put when false is passed. The
        // undefined value 9 steps back to the last member.
        Assert.Equal(Sample.ITEM_none, Sample._hiddenHTMLPage.get_next());
        Assert.Equal(Sample.ITEM_none, Sample.ITEM_none.get_prev(false));
        Assert.Equal(Sample._hiddenHTMLPage, ((Sample)9).get_prev());
        Assert.Equal(
            ["Log None", "Hidden HTMLPage", "ITEM None"],
            Enum.GetValues<Sample>().Select(member => member.to_formatted_string()));
    }

    [Fact]
    public void ListsAnswerDefaults()
    {
        List<int> numbers = [1, 2, 3];
        Assert.Equal((-1, 3), (numbers.value_or_default(3), numbers.value_or_default(2)));
        // The argument is an element, not an index: 3 is last and wraps to 1, and 9 is not in the
        // list, which gives 0.
        Assert.Equal((1, 3, 0), (numbers.get_next(3), numbers.get_next(3, false), numbers.get_next(9)));
        // The tuple is evaluated from left to right: index 10 falls back to the last element, then
        // 1 and 2 go, and the empty list gives 0. The next line needs the list empty.
        Assert.Equal((3, 1, 2, 0), (numbers.pop(10), numbers.pop(0), numbers.pop(), numbers.pop()));
        Assert.Equal((-1, 0), (numbers.get_random_index(), numbers.get_random_entry()));
        Assert.True(new int[3, 4].is_index_valid_multi_dimensional(2, 3));
        Assert.False(new int[3, 4].is_index_valid_multi_dimensional(3, 0));
    }

    [Fact]
    public void AddUniqueRefusesRepeatsAndEmptyTexts()
    {
        List<string> texts = ["a"];
        // The type argument picks the general overload, which accepts an empty text; the string
        // overload refuses it.
        Assert.Equal([false, false, true], [texts.add_unique("a"), texts.add_unique(""), texts.add_unique<string>("")]);
        int[] numbers = [1];
        Assert.False(numbers.add_unique(1, out _));
        // An array cannot grow, so the extended copy is returned through the out parameter.
        Assert.True(numbers.add_unique(2, out int[]? longer));
        Assert.Equal([1, 2], longer);
    }

    [Fact]
    public void TextsSplitAndSplice()
    {
        // A carriage return with a line feed counts as one break, and the blank line survives.
        // Passing true drops it, leaving a and b, of which the last is then removed.
        Assert.Equal(["a", " ", "b"], "a\r\n \nb\n".split_lines());
        Assert.Equal(["a"], "a\r\n \nb".split_lines(true).without_last());
        Assert.Equal(("aXd", "abc", "abab"), ("abcd".replace(1, 2, "X"), "abcdef".truncate(3), "ab".repeat(2)));
    }

    [Fact]
    public void ExceptionChainsAreSearchedInwards()
    {
        var innermost = new ArgumentException();
        var outer = new ArgumentNullException("outer", innermost);
        Assert.Same(innermost, outer.get_innermost_exception());
        // ArgumentNullException derives from ArgumentException, so the outer one already matches;
        // an exact match skips it and finds the inner one.
        Assert.Same(outer, outer.get_exception_of_type<ArgumentException>());
        Assert.Same(innermost, outer.get_exception_of_type<ArgumentException>(exact_match: true));
    }
}
