using static SDL.SDL3;

namespace Tumblix.Desktop;

/// <summary>The executable: checks what it was given, connects the engine to the desktop and runs the game.</summary>
internal static class Program
{
    private static int Main(string[] arguments)
    {
        try
        {
            var options = Options.Parse(arguments);
            if (options.Help)
                Console.WriteLine(Options.Usage);
            else
                Play(options);
            return 0;
        }
        catch (StartupException exception)
        {
            Console.Error.WriteLine($"Tumblix: {exception.Message}");
            return 1;
        }
    }

    private static void Play(Options options)
    {
        // Before anything is written: a signal that ended the start half-way would leave it half done.
        using var signals = new QuitSignals();
        Log.Sink = Print;
        WarmUp.Pictures();
        Settings settings = DataFolder.ReadSettings(options.DataFolder);
        App.DataFolder = options.DataFolder;
        DataFolder.RefuseWhereProgressCannotBeKept();

        // Hidden until the game has started; opened first so that a machine without a display leaves no trace.
        using var window = new GameWindow();
        using FrameLog? log = options.FrameLog is null ? null : new FrameLog(options.FrameLog);
        using IDisposable claim = DataFolder.Claim(options.DataFolder);
        using var speaker = new Speaker();
        if (AudioMixer.HasDevice)
            WarmUp.Audio();

        App.Clipboard = text => SDL_SetClipboardText(text);
        App.Browser = OpenInBrowser;
        Settings.Current = settings with { Network = options.Network ?? settings.Network };
        using (MainLoop.EnterContext())
            GameContent.Start();
        log?.Start(window.RendererName);
        window.Show();
        new GameLoop(window, speaker, signals, log).Run();
    }

    private static void OpenInBrowser(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
            Log.Warning($"The browser could not be opened: {SDL_GetError()}");
    }

    private static void Print(LogEntry entry)
    {
        if (entry.Kind == LogKind.Info && !App.IsDebugBuild)
            return;
        string trace = entry.Kind == LogKind.Exception ? $"\n{entry.StackTrace}" : "";
        Console.Error.WriteLine($"{entry.Kind}: {entry.Message}{trace}");
    }
}
