/*
 * Checks that three accounts of the test shares agree: the projects the solution lists, the
 * project files in the shards folder, and the share count built into the test assembly. Faults
 * does the comparing on plain arrays and returns one sentence per mismatch, so no faults means
 * that all three agree. One test hands it the real solution and folder; the other hands it made-up
 * lists, which need no disk. Paths are compared as text, so both lists must be relative to the
 * root and use forward slashes.
 */
using System.Xml.Linq;

namespace Tumblix.Tests;

public sealed class ShardFrameworkTests
{
    private const string Solution = "Tumblix.slnx";
    private const string Shards = "tests/shards/";

    /// <summary>
    /// <c>dotnet test</c> runs the projects that the solution lists, and nothing else: a share whose project it does not
    /// list would have its tests never run, and nothing would say so. Found in every share, so that it runs whatever the
    /// count.
    /// </summary>
    [Fact, InEveryShare]
    public void EveryShareOfTheTestsHasAProjectThatRunsIt()
    {
        // Climbs from the build output to the folder that holds the solution. Above the topmost
        // folder Parent is null, which ends the search with an exception instead of a loop.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, Solution)))
            root = root.Parent ?? throw new InvalidOperationException($"The tests are not built under the folder of {Solution}.");

        string[] listed = [.. XDocument.Load(Path.Combine(root.FullName, Solution)).Descendants("Project")
            .Select(project => (string)project.Attribute("Path")!).Where(path => path.StartsWith(Shards))];
        // Backslashes become slashes because the solution's paths are matched with them as text;
        // otherwise every project would count as both unlisted and nonexistent on Windows.
        string[] present = [.. new DirectoryInfo(Path.Combine(root.FullName, Shards)).GetDirectories()
            .SelectMany(folder => folder.GetFiles("*.csproj"))
            .Select(project => Path.GetRelativePath(root.FullName, project.FullName).Replace('\\', '/'))];

        string[] faults = Faults(ShardFramework.ShardCount, listed, present);
        Assert.True(faults.Length == 0, string.Join("; ", faults));
    }

    [Theory]
    [InlineData(4, "1 2 3 4", "1 2 3 4", "")]
    [InlineData(5, "1 2 3 4", "1 2 3 4 5", "share 5 has a project tests/shards/5/Tests5.csproj that Tumblix.slnx does not list")]
    [InlineData(6, "1 2 3 4", "1 2 3 4", "shares 5 and 6 have no project")]
    [InlineData(3, "1 2 4", "1 2 4", "Tumblix.slnx lists tests/shards/4/Tests4.csproj, which is no share of 1 to 3; share 3 has no project")]
    [InlineData(2, "1 2", "1", "Tumblix.slnx lists tests/shards/2/Tests2.csproj, which does not exist")]
    public void AShareLeftOutIsNamed(int count, string listed, string present, string faults)
    {
        // Turns "1 2" into tests/shards/1/Tests1.csproj and tests/shards/2/Tests2.csproj.
        string[] Projects(string shares) => [.. shares.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(n => $"{Shards}{n}/Tests{n}.csproj")];

        Assert.Equal(faults, string.Join("; ", Faults(count, Projects(listed), Projects(present))));
    }

    /// <summary>What keeps the solution's share projects, those in the folder and the count from being the same shares.</summary>
    private static string[] Faults(int count, string[] listed, string[] present)
    {
        // Cuts off the Shards prefix, which the path must therefore have, and reads the next
        // folder as a number: 4 for tests/shards/4/Tests4.csproj, null for a folder that is not a
        // number.
        static int? ShareOf(string project) => int.TryParse(project[Shards.Length..].Split('/')[0], out int share) ? share : null;

        List<string> faults = [];
        faults.AddRange(present.Except(listed).Select(project => $"share {ShareOf(project)} has a project {project} that {Solution} does not list"));
        faults.AddRange(listed.Except(present).Select(project => $"{Solution} lists {project}, which does not exist"));
        // A null share or one below 1 fails the pattern, and one above the count fails the second
        // test, as 4 does for a count of 3.
        faults.AddRange(listed.Where(project => ShareOf(project) is not (>= 1 and var share) || share > count)
            .Select(project => $"{Solution} lists {project}, which is no share of 1 to {count}"));

        // A share counts as missing only when neither list has it, so one that is merely unlisted,
        // or listed without a file, is not reported twice.
        int[] missing = [.. Enumerable.Range(1, count).Where(share => !listed.Concat(present).Any(project => ShareOf(project) == share))];
        if (missing is [int only])
            faults.Add($"share {only} has no project");
        else if (missing.Length > 1)
            faults.Add($"shares {string.Join(", ", missing[..^1])} and {missing[^1]} have no project");
        return [.. faults];
    }
}
