namespace Tumblix.Tests;

public sealed class ShardFrameworkTests
{
    /// <summary>A share without a project of its own would have its tests never run, and nothing would say so.</summary>
    [Fact]
    public void EveryShareOfTheTestsHasAProjectThatRunsIt()
    {
        var shards = new DirectoryInfo(AppContext.BaseDirectory);
        while (shards.Name != "shards")
            shards = shards.Parent ?? throw new InvalidOperationException("The tests are not built under tests/shards.");

        string[] projects = [.. shards.GetDirectories().Where(folder => folder.GetFiles("*.csproj").Length > 0).Select(folder => folder.Name).Order()];
        Assert.Equal([.. Enumerable.Range(1, ShardFramework.ShardCount).Select(number => number.ToString())], projects);
    }
}
