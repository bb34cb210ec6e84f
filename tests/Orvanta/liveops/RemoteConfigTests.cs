/*
 * Checks how remote config variables take values from a host, limit them, accept debug overrides
 * and are exported. VarsManager feeds the values of a TempVarsController into the static
 * ABVariables table, while other tests make single variables and set them directly. The table, the
 * host values and the log event are static, so every case has its own isolated run. ValueErrors
 * has to be called before the step under test, because it gathers errors from then on.
 */
using System.Text.Json;
using Orvanta.Core;
using Orvanta.LiveOps.RemoteConfigVars;

namespace Tumblix.Tests;

public class RemoteConfigTests
{
    /// <summary>
    /// The variable defaults to 5 and is held within 1 to 9. A number out of range goes to the
    /// nearer limit, so 15 gives 9, and null ends at 1 with a "Below Min" error. Input that cannot
    /// be converted, such as "many" or 1e30, gives the default instead.
    /// </summary>
    [Theory]
    [InlineData(2.5, 2, null)]
    [InlineData("7", 7, null)]
    [InlineData(15, 9, "Above Max")]
    [InlineData(null, 1, "Below Min")]
    [InlineData("many", 5, "format")]
    [InlineData(1e30, 5, "too large")]
    public void AHostsValueIsConvertedAndLimitedWheneverTheTableIsFirstUsed(object? remote, int expected, string? error)
    {
        // A static table is first used once per run, so each order needs a run of its own: read
        // before the host's values arrive, or not until after initialize.
        foreach (bool declaredFirst in new[] { true, false })
        {
            Isolated.Run(_ =>
            {
                if (declaredFirst)
                    Assert.Equal(5, ABVariables.DROP_POOL_MAX_SPAWNABLE.Value);
                List<string> errors = ValueErrors();
                TempVarsController.HostValues["DropPoolMaxSpawnable"] = remote;
                VarsManager.Instance.initialize(new TempVarsController());

                Assert.Equal(expected, ABVariables.DROP_POOL_MAX_SPAWNABLE.Value);
                Assert.Equal(error is null ? 0 : 1, errors.Count);
                Assert.All(errors, text => Assert.Contains(error ?? "", text));
            });
        }
    }

    [Fact]
    public void PlayersGetAnEmptySetAndTheDefaults() => Isolated.Run(_ =>
    {
        List<string[]> sets = [];
        VarsManager.on_values_updated_event += sets.Add;
        VarsManager.Instance.initialize(new TempVarsController());

        Assert.Empty(Assert.Single(sets));
        Assert.True(ABVariables.is_interstitial_placement_enabled("idle"));
        Assert.Equal(int.MaxValue, ABVariables.get_interstitial_placement_min_level("Idle"));
        // Counts the whole table, so adding or removing a variable means changing this number.
        Assert.Equal(46, VarBase.get_all_variables().Count);
        Assert.Equal(40, VarsManager.get_int("startingballs"));
        Assert.True(VarsManager.get_bool("StartingBalls", true));
    });

    [Fact]
    public void BadListsAndNonNumbersNeverReachPlay() => Isolated.Run(_ =>
    {
        var list = new VarArrayInt("List", [3], 1, 9);
        List<string> errors = ValueErrors();
        // 0 is raised to 1 and 12 lowered to 9 while 5 stays, and the two bad elements together
        // log a single error.
        list.set_new_value(new List<object> { 0.0, 5.0, 12.0 });
        Assert.Equal([1, 5, 9], list.Value ?? []);
        Assert.Equal(["Invalid values in array"], errors);

        // Text that is no list brings back the default [3], not the last good value.
        list.set_new_value("nonsense");
        Assert.Equal([3], list.Value ?? []);
        // "NaN" parses as a float, so a failed parse alone would not keep it out.
        ABVariables.ONLINE_REGEN_RATE.set_new_value("NaN");
        Assert.Equal(60, ABVariables.ONLINE_REGEN_RATE.Value);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OverridesNeedADebugBuildExceptForNumberLists(bool debug) => Isolated.Run(_ =>
    {
        App.IsDebugBuild = debug;
        VarBase[] variables = [new VarInt("A", 1, max: 5), new VarArrayString("B", []), new VarArrayInt("C", [])];
        // The override of 20 is above the maximum of 5 and is still shown as 20 in a debug build:
        // limits do not apply to it.
        variables[0].set_debug_override("20");
        variables[1].set_debug_override(new[] { "x" });
        variables[2].set_debug_override(new[] { 4 });

        Assert.Equal(debug ? ["20", "[\"x\"]", "[4]"] : ["1", "[]", "[4]"], variables.Select(variable => variable.ValueString));
    });

    [Fact]
    public void TheExportSplitsAtTheLimitAndEscapesTexts() => Isolated.Run(host =>
    {
        VarBase[] variables = [new VarInt("bbbb", 12345), new VarBool("aaa", true), new VarString("c", "\\\", \"d\": \"e")];
        // Together the first two would take 25 characters, over the limit of 20, so each gets its
        // own part. The text of "c" needs at least 24 even alone and is left out.
        Assert.Equal(["{\"aaa\":True}", "{\"bbbb\":12345}"], VarsManager.Instance.get_all_variables_as_json(20));

        // At 40 the text fits, but not beside the other two, so it stands alone in the last part.
        // It begins with a backslash and a quote: were only quotes escaped, the string would end
        // there and "d" would become a second property.
        using var export = JsonDocument.Parse(VarsManager.Instance.get_all_variables_as_json(40)[^1]);
        Assert.Equal(variables[2].ValueString, Assert.Single(export.RootElement.EnumerateObject()).Value.GetString());
    });

    [Fact]
    public void AStatusReportGetsFilesThatGoWhenItIsCleared() => Isolated.Run(_ =>
    {
        new VarInt("Lives", 3).set_new_value(4);
        VarsStatusReport.initialize();
        StatusReport.Instance.send_system_status_request();

        FileInfo[] files = [.. StatusReport.Instance.SystemLogFiles];
        Assert.Equal(["RCVars_Local.txt", "RCVars_Remote.txt"], files.Select(file => file.Name));
        Assert.Equal(["{\"Lives\":4}"], JsonSerializer.Deserialize<string[]>(File.ReadAllText(files[0].FullName)) ?? []);

        StatusReport.Instance.clear_report();
        Assert.Empty(Directory.GetFiles(VarsStatusReport.SaveDirectory));
    });

    /// <summary>
    /// The returned list is live: the handler goes on adding to it after the return. Log entries
    /// without an "error" property are passed over.
    /// </summary>
    private static List<string> ValueErrors()
    {
        List<string> errors = [];
        OVLogger.on_log_event += entry =>
        {
            if (entry.Properties is { } properties && properties.TryGetValue("error", out string? error))
                errors.Add(error);
        };
        return errors;
    }
}
