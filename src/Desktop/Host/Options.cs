using System.Text;

namespace Tumblix.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record Options(string DataFolder, NetworkMode? Network = null, string? FrameLog = null, bool Help = false)
{
    /// <summary>The longest name of one file or folder that the common file systems take.</summary>
    private const int MaxNameBytes = 255;

    /// <summary>The system's 4096 for a whole path, less room for the names the game gives its files below the folder.</summary>
    private const int MaxPathBytes = 3800;

    public static string Usage => $"""
        Usage: Tumblix [options]

          --data-dir DIR   where the saves and {Settings.FileName} are kept (default: {DefaultFolder})
          --network MODE   auto, online or offline (default: as in {Settings.FileName}, otherwise auto)
          --frame-log FILE for developers: write how long each picture took to FILE
          --help           show this text
        """;

    private static string DefaultFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Tumblix");

    public static Options Parse(string[] arguments)
    {
        var options = new Options(DefaultFolder);
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out string? option))
        {
            options = option switch
            {
                "--data-dir" => options with { DataFolder = PathOf(option, "data folder") },
                "--network" => options with { Network = ParseNetwork(ValueOf(option)) },
                "--frame-log" => options with { FrameLog = PathOf(option, "frame log") },
                "--help" or "-h" => options with { Help = true },
                _ => throw new StartupException($"unknown option {option} (--help lists the options)"),
            };
        }

        return options;

        string ValueOf(string option) =>
            rest.TryDequeue(out string? value) && value != "" ? value : throw new StartupException($"{option} needs a value");

        string PathOf(string option, string what) => Named(option, what, Path.GetFullPath(ValueOf(option)));
    }

    /// <summary>
    /// Refuses a name that would not be the one the player gave, or that the system would not take, before anything is
    /// made with it. The runtime reads bytes that are not UTF-8 as U+FFFD, so a name holding one is refused: a name typed
    /// with it on purpose cannot be told apart, and a game that went on would make a folder of another name and start
    /// anew in it.
    /// </summary>
    private static string Named(string option, string what, string path)
    {
        if (path.Contains('\uFFFD', StringComparison.Ordinal))
        {
            throw new StartupException(
                $"{option} takes a name in UTF-8 text, and the one given holds bytes that are not, or the character U+FFFD that stands in for them: choose another");
        }

        // The system counts bytes, and only Windows keeps no limit on a whole path. The game's own names in the data
        // folder, up to its logs below it, must fit after the folder's.
        Func<string, int> size = OperatingSystem.IsWindows() ? part => part.Length : Encoding.UTF8.GetByteCount;
        bool tooLong = path.Split(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar).Any(part => size(part) > MaxNameBytes)
            || (!OperatingSystem.IsWindows() && size(path) > MaxPathBytes);
        if (tooLong)
        {
            throw new StartupException(
                $"the name of the {what} is longer than the system allows (at most {MaxNameBytes} bytes between slashes, and {MaxPathBytes} in all): choose a shorter one with {option}");
        }

        return path;
    }

    // Any case, as settings.json takes it.
    private static NetworkMode ParseNetwork(string mode) => mode.ToLowerInvariant() switch
    {
        "auto" => NetworkMode.Auto,
        "online" => NetworkMode.Online,
        "offline" => NetworkMode.Offline,
        _ => throw new StartupException($"--network takes auto, online or offline, not {mode}"),
    };
}
