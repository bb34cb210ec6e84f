/*
 * Tests two dictionaries, one that is copied along with its component and one that serializes to
 * XML, and a sorter that orders items by dependency. An ordinary Dictionary serves as the
 * reference for the first. Document and Holder exist only to carry the dictionaries through the
 * serializer and through Instantiate.
 */
using System.Xml.Serialization;

namespace Tumblix.Tests;

public class CollectionTypeTests
{
    [Fact]
    public void TheCopyableDictionaryAgreesWithAnOrdinaryOneThroughGrowthAndRemoval()
    {
        // The fixed seed repeats the same steps on every run, so a failure can be reproduced.
        var random = new Random(5);
        EngineSerializableDictionary<int, int> table = [];
        Dictionary<int, int> model = [];
        for (int i = 0; i < 3000; i++)
        {
            // Only 120 different keys occur, from -420 to 413, so 3000 steps overwrite, remove and
            // re-add the same ones many times, negative keys included.
            int key = random.Next(-60, 60) * 7;
            if (random.Next(3) == 0)
                Assert.Equal(model.Remove(key), table.Remove(key));
            else
                table[key] = model[key] = i;
            Assert.Equal(model.Count, table.Count);
        }

        Assert.Equal(model, table.AsDictionary);
    }

    [Fact]
    public void TheCopyableDictionaryReusesSlotsAndRefusesMisuse()
    {
        EngineSerializableDictionary<string, int> table = new() { ["a"] = 1, ["b"] = 2, ["c"] = 3 };
        table.Remove("b");
        // The new entry takes the slot that b left, which is why d is listed between a and c and
        // the capacity stays at 3.
        table.Add("d", 4);
        Assert.Equal(["a", "d", "c"], table.Keys);
        Assert.Equal(3, table.Capacity);

        var walk = table.GetEnumerator();
        // A fourth entry finds no free slot, so the table grows, and the enumerator taken before
        // the change must refuse to go on.
        table.Add("e", 5);
        Assert.Equal(7, table.Capacity);
        Assert.Throws<InvalidOperationException>(() => walk.MoveNext());
        Assert.Equal("Key already exists: a", Assert.Throws<ArgumentException>(() => table.Add("a", 9)).Message);
    }

    [Fact]
    public void ACopiedObjectGetsItsOwnEntries() => Isolated.Run(_ =>
    {
        Holder template = new SceneObject("Template").Add(new Holder { Table = { ["a"] = 1 } });
        Holder copy = template.Instantiate();
        // If both holders shared one table, this increment would show in the template as well.
        copy.Table["a"]++;
        Assert.Equal((1, 2), (template.Table["a"], copy.Table["a"]));
    });

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void TheXmlDictionaryReadsBackAndLeavesTheReaderAfterItself(int entries)
    {
        var written = new Document { After = "end" };
        for (int i = 0; i < entries; i++)
            written.Table[$"key{i}"] = i;
        var serializer = new XmlSerializer(typeof(Document));
        var text = new StringWriter();
        serializer.Serialize(text, written);

        var read = Assert.IsType<Document>(serializer.Deserialize(new StringReader(text.ToString())));

        Assert.Equal(written.Table, read.Table);
        Assert.Equal("end", read.After);
    }

    [Fact]
    public void SortingPutsDependenciesFirstAndReportsTheCycle() => Isolated.Run(_ =>
    {
        Dictionary<char, string> needs = new() { ['a'] = "b", ['b'] = "x", ['c'] = "", ['x'] = "" };
        // c has no needs and comes first; a then pulls in b, which pulls in x, giving x, b, a. The
        // second c is skipped as already placed.
        Assert.Equal("cxba", string.Concat(TopologicalSorter<char>.TSort("cabc", item => needs[item])));

        // Now a and b need each other. c is finished before the cycle is met, so it is not part of
        // the reported order.
        needs['b'] = "a";
        Assert.Throws<Exception>(() => TopologicalSorter<char>.TSort("cab", item => needs[item]));
        Assert.Equal(['a', 'b'], TopologicalSorter<char>.LastCyclicOrder);
    });

    /// <summary>
    /// Public because XmlSerializer cannot handle private types. After is declared behind Table so
    /// that it is written, and read, after it.
    /// </summary>
    public sealed class Document
    {
        public XMLSerializableDictionary<string, int> Table { get; set; } = [];
        public string After { get; set; } = "";
    }

    private sealed class Holder : Component
    {
        public EngineSerializableDictionary<string, int> Table = [];
    }
}
