using System.Text.Json.Nodes;

namespace Tumblix.Platform;

/// <summary>A line of the device's log. Levels: 0 none, 1 verbose, 2 debug, 3 warning, 4 error.</summary>
public readonly record struct DeviceLogLine(int Level, string Tag, string Text)
{
    private static readonly string[] LevelNames = ["none", "verbose", "debug", "warning", "error"];

    public override string ToString() => $"[{LevelNames.ElementAtOrDefault(Level) ?? LevelNames[0]}] {Text}";
}

/// <summary>How the logger plug-in hands its own errors to the framework; called on any thread.</summary>
public interface ILoggerCallback
{
    const string NativeName = "com.orvanta.CoreFramework.OrvantaLogger.AndroidCallback";

    void OnNativeError(string json);
}

/// <summary>
/// The device plug-in's logger. It stays clear of the engine's <see cref="Log"/>: whoever listens to both that and the
/// framework's logger would otherwise hear every line twice.
/// </summary>
public sealed class LoggerPlugin
{
    public const string NativeName = "com.orvanta.CoreFramework.OrvantaLogger.Logger";
    public const int ErrorLevel = 4;

    private const string EngineTag = "Orvanta";
    private const string AssertTag = "Assert";

    private static ILoggerCallback? errorCallback;
    private static bool printsOwnErrors;

    /// <summary>Where the lines go, on the thread that logs: standard error, unless the host chooses otherwise.</summary>
    public static Action<DeviceLogLine>? Sink { get; set; } = line => Console.Error.WriteLine(line.ToString());

    /// <summary>Reports an error of the plug-in itself. Nobody hears it before <see cref="Initialize"/>.</summary>
    public static void ReportError(string message, int level = ErrorLevel)
    {
        if (printsOwnErrors)
            Sink?.Invoke(new DeviceLogLine(level, EngineTag, message));
        errorCallback?.OnNativeError(JsonText.Of(new JsonObject { ["OV_LOG_LEVEL"] = level, ["OV_ERROR_MESSAGE"] = message }));
    }

    public void Initialize(ILoggerCallback callback, bool isDebugBuild) =>
        (errorCallback, printsOwnErrors) = (callback, isDebugBuild);

    public void LogMessageFromEngine(int level, string message) => LogRaw(level, message, EngineTag);

    public void LogRaw(int level, string text, string tag) => Sink?.Invoke(new DeviceLogLine(level, tag, text));

    /// <summary>Marks the failed assertion in the log; the game goes on.</summary>
    public void FatalAssert(string message) => LogRaw(ErrorLevel, $"Fatal assertion: {message}", AssertTag);
}
