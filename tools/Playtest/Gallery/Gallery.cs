namespace Tumblix.Playtest;

/// <summary>
/// Plays to each of the game's screens as a player would, one fresh install a screen, and pictures it. A screen that
/// cannot be reached is reported and the rest are still pictured.
/// </summary>
public sealed class Gallery(string shotFolder, int seed, TextWriter report)
{
    public int Shots { get; private set; }

    public int Failures { get; private set; }

    /// <summary>shots</summary>
    public string Line => $"shots={Shots}";

    /// <summary>Plays the visits whose names are given, or all of them.</summary>
    /// <exception cref="FormatException">A name is not that of a visit.</exception>
    public void Run(IReadOnlyCollection<string>? only = null)
    {
        string? unknown = only?.FirstOrDefault(name => !Array.Exists(GalleryVisits.All, visit => visit.Name == name));
        if (unknown is not null)
            throw new FormatException($"the gallery has no visit called {unknown}");
        Play(GalleryVisits.All.Where(visit => only is null || only.Contains(visit.Name)));
    }

    public void Play(IEnumerable<GalleryVisits.Visit> visits)
    {
        Directory.CreateDirectory(shotFolder);
        foreach (GalleryVisits.Visit visit in visits)
            PlayOne(visit);
    }

    private void PlayOne(GalleryVisits.Visit visit)
    {
        string[] shots = [.. visit.Shots.Select(shot => Path.Combine(shotFolder, shot))];
        foreach (string shot in shots)
            File.Delete(shot);

        DirectoryInfo data = Directory.CreateTempSubdirectory("tumblix-gallery-");
        try
        {
            using var device = new Device(data.FullName, seed);
            string? failure = new ScriptRunner(device, shotFolder, TextWriter.Null).RunToTheEnd(visit.Name, new StringReader(visit.Steps));
            if (failure is not null)
            {
                Failures++;
                report.WriteLine($"Playtest: gallery: {failure}");
            }
        }
        finally
        {
            data.Delete(recursive: true);
        }

        Shots += shots.Count(File.Exists);
    }
}
