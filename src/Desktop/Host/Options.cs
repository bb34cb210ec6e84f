namespace Tumblix.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record Options(string DataFolder, NetworkMode? Network = null, string? FrameLog = null, bool Help = false)
{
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
                "--data-dir" => options with { DataFolder = Path.GetFullPath(ValueOf(option)) },
                "--network" => options with { Network = ParseNetwork(ValueOf(option)) },
                "--frame-log" => options with { FrameLog = Path.GetFullPath(ValueOf(option)) },
                "--help" or "-h" => options with { Help = true },
                _ => throw new StartupException($"unknown option {option} (--help lists the options)"),
            };
        }

        return options;

        string ValueOf(string option) =>
            rest.TryDequeue(out string? value) && value != "" ? value : throw new StartupException($"{option} needs a value");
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
