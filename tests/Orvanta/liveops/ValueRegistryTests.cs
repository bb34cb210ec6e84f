/*
 * Checks ValueRegistry, a store of typed values reached by name or by hash. The tests cover
 * conversion between kinds, array editing, number texts under a comma-decimal culture, overlaying
 * one registry on another, and reading through a fallback registry. They build their own
 * registries and share none.
 */
using System.Globalization;
using Orvanta.Core.Utilities.General;
using Orvanta.Core.ValueRegistry;

namespace Tumblix.Tests;

public class ValueRegistryTests
{
    [Fact]
    public void ElementsKeepTheirKindAndConvert()
    {
        var registry = new ValueRegistry();
        int changes = 0;
        registry.set_int("ab", 3, false).on_changed_event += (_, _) => changes++;
        registry.set_float("ab", -2.5f, false);
        // The number is the hash of "ab", so both ways of lookup reach one element. It is still an
        // int, and -2.5 was stored as -3.
        Assert.Equal("-3", registry.get_string(0xC42));
        // Text that is no number turns the int into 0 instead of leaving -3.
        registry.set_string("ab", "abc", false);
        Assert.Equal((0, 1), (registry.get_int("ab"), changes));
        Assert.Equal($"ValueRegistry Contents (1 entries)\n{"ab",30}  (INT_) : 0\n", registry.get_debug_status("a"));

        registry.set_string("list", "1,2, x ,4", false);
        registry.set_int("list", 7, false);
        Assert.Equal([1, 2, 0, 4], registry.get_int_array("list") ?? []);

        ValueElem array = registry.set_int_array("array", [1, 2], false);
        // Index 3 lies past the end, so the gap is filled with 0, giving [1,2,0,9]. Index -1
        // appends, giving [1,2,0,9,8], and deleting index 1 takes out the 2.
        array.set_int(9, false, 3);
        array.set_int(8, false, -1);
        array.delete_array_elem(1);
        Assert.Equal("[1,0,9,8]", registry.get_string("array"));
    }

    [Fact]
    public async Task FractionsReadBackOnACommaDecimalMachine() => await Task.Run(() =>
    {
        // Set inside Task.Run, the culture stays with that task and does not leak into other
        // tests.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        var registry = new ValueRegistry();
        registry.set_float("number", 1.5f, false);
        registry.set_string("text", registry.get_string("number"), false);
        registry.set_string("number", registry.get_string("text"), false);
        Assert.Equal((1.5, 1.5f), (registry.get_double("text"), registry.get_float("number")));
    });

    /// <summary>
    /// The target holds 2.5 at order 1. For the same kind, order 2 replaces it and order 0 does
    /// not. For another kind, order 2 changes nothing, while order 0 is taken over and the target's
    /// own value reads "2", not the source's 7.
    /// </summary>
    [Theory]
    [InlineData(false, 2, "7", 2)]
    [InlineData(false, 0, "2.5", 1)]
    [InlineData(true, 0, "2", 0)]
    [InlineData(true, 2, "2.5", 1)]
    public void OverlayGoesByOrderAndKind(bool otherKind, int order, string expected, int expectedOrder)
    {
        ValueRegistry target = new(), source = new();
        target.set_float("x", 2.5f, false).Order = 1;
        _ = otherKind ? source.set_int("x", 7, false) : source.set_float("x", 7, false);

        target.overlay(source, order);

        Assert.Equal((expected, expectedOrder), (target.get_string("x"), target.find_by_key("x")?.Order));
    }

    [Fact]
    public void ReadsAndTagsFollowTheFallback()
    {
        ValueRegistry registry = new(), fallback = new();
        fallback.set_bool("on", true, false);
        registry.set_fallback_registry(fallback);

        // A tag found in neither registry expands to nothing.
        Assert.Equal("true, !", registry.expand_tags("${on}, ${missing}!"));
        Assert.True(registry.is_bool(Hash.hash("on")));
        // Unlike the reads above, find_by_key looks in the registry itself and not in the
        // fallback.
        Assert.Null(registry.find_by_key("on"));
    }
}
