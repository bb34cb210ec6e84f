/*
 * Puts the lines of a menu in display order and can be run again after more lines are added.
 * sort_as_menu takes out old separators and the "Vado Raro" entries, orders the rest by priority
 * groups or by name, and puts one such entry back at the end. in_groups does the grouping by
 * repeatedly cutting first_group off the front of a list sorted by priority.
 */
namespace Orvanta.DevTools;

public partial class DebugMenuFunction
{
    /// <summary>Prioritised lines first, in groups between separators; then the rest by name; "Vado Raro" last.</summary>
    public void sort_as_menu()
    {
        // Separators are made anew on each run, so the old ones must go first or they would pile
        // up and be sorted like ordinary lines.
        FunctionList.RemoveAll(line => line.Name == SEPARATOR_LINE);
        List<MenuFunction> vado_raro_lines = FunctionList.FindAll(is_vado_raro_line);
        FunctionList.RemoveAll(is_vado_raro_line);

        // Groups need at least one prioritised line and at least two different priorities;
        // otherwise the list is sorted by name alone. The first test is false for an empty list,
        // so element 0 is read only when it exists.
        bool grouped =
            FunctionList.Exists(is_prioritized) && FunctionList.Exists(line => line.Priority != FunctionList[0].Priority);
        FunctionList = grouped ? in_groups(by_priority(FunctionList)) : by_name(FunctionList);

        if (vado_raro_lines.Count > 0)
            FunctionList.AddRange(make_separator(), vado_raro_lines[0]);
    }

    /// <summary>
    /// Uses Contains because the menu format has already added brackets, dots or an arrow to the
    /// name.
    /// </summary>
    private static bool is_vado_raro_line(MenuFunction line) => line.Name.Contains(DebugMenuDisplay.LINE_ITEM_NAME_VADO_RARO);

    private static bool is_prioritized(MenuFunction line) => line.Priority < UNPRIORITIZED_MENU_ITEM_BASE_PRIORITY;

    private static List<MenuFunction> by_priority(List<MenuFunction> lines) => [.. lines.OrderBy(line => line.Priority)];

    private static List<MenuFunction> by_name(List<MenuFunction> lines) =>
        [.. lines.OrderBy(line => line.Name, StringComparer.InvariantCulture)];

    /// <summary>
    /// The lines that open the list: the unprioritised tail, a run of equal priorities or one of distinct ones.
    /// </summary>
    private static List<MenuFunction> first_group(List<MenuFunction> lines)
    {
        // The list is sorted by priority, so once its first line is unprioritised all the others
        // are too.
        if (!is_prioritized(lines[0]))
            return by_name(lines);
        if (opens_equal_run(0))
            return by_name(lines.FindAll(line => line.Priority == lines[0].Priority));
        // Priorities 1, 2, 3, 3 and 100000 give three groups: 1 and 2, then the two 3s, then the
        // last. Here the run stops before the first 3, because an equal one follows it.
        return [.. lines.TakeWhile((line, i) => is_prioritized(line) && !opens_equal_run(i))];

        bool opens_equal_run(int i) => i + 1 < lines.Count && lines[i + 1].Priority == lines[i].Priority;
    }

    private List<MenuFunction> in_groups(List<MenuFunction> remaining)
    {
        List<MenuFunction> ordered = [];
        while (remaining.Count > 0)
        {
            List<MenuFunction> group = first_group(remaining);
            ordered.AddRange(group);
            // Relies on the group holding exactly the lines at the front of the list, in whatever
            // order, and at least one of them, which also makes the loop end.
            remaining.RemoveRange(0, group.Count);
            if (remaining.Count > 0)
                ordered.Add(make_separator());
        }

        return ordered;
    }

    private MenuFunction make_separator() =>
        new(SEPARATOR_LINE, m_line_count, () => no_operation(SEPARATOR_LINE), false, 0, null, DebugMenuLineType.Info);
}
