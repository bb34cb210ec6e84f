using System.Diagnostics.CodeAnalysis;

/// <summary>Orders items so that each comes after those it depends on. Main thread only.</summary>
public static class TopologicalSorter<T>
{
    public enum SortTag
    {
        NotMarked = 0,
        TempMarked = 1,
        Marked = 2,
    }

    /// <summary>After a failed sort, the chain of items that was being followed; otherwise empty.</summary>
    public static List<T> LastCyclicOrder { get; } = [];

    /// <summary>Fails on a cycle, and on a dependency that is neither in the source nor a direct dependency of it.</summary>
    [return: NotNullIfNotNull(nameof(source))]
    public static IEnumerable<T>? TSort(IEnumerable<T>? source, Func<T, IEnumerable<T>>? dependencies)
    {
        if (source is null || dependencies is null)
            return source;

        LastCyclicOrder.Clear();
        List<ItemTag<T>> nodes = [.. source.SelectMany(item => dependencies(item).Prepend(item)).Distinct().Select(to_node)];
        List<T> sorted = [];
        nodes.ForEach(visit);
        return sorted;

        static ItemTag<T> to_node(T item) => new(item);

        void visit(ItemTag<T> node)
        {
            if (node.Tag == SortTag.TempMarked)
                throw new Exception("Cyclical Dependency Found when sorting");
            if (node.Tag == SortTag.Marked)
                return;

            node.Tag = SortTag.TempMarked;
            LastCyclicOrder.Add(node.Item);
            foreach (T dependency in dependencies(node.Item))
                visit(nodes.First(other => EqualityComparer<T>.Default.Equals(other.Item, dependency)));
            LastCyclicOrder.Remove(node.Item);
            node.Tag = SortTag.Marked;
            sorted.Add(node.Item);
        }
    }

    /// <summary>An item and how far its visit has come.</summary>
    public class ItemTag<T2>(T2 item)
    {
        public T2 Item { get; set; } = item;
        public SortTag Tag { get; set; } = SortTag.NotMarked;
    }
}
