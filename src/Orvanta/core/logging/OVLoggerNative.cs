/*
 * Passes log lines and asserts to one shared LoggerPlugin, turning levels into their integer
 * values.
 */
namespace Orvanta.Core;

/// <summary>The logger's bridge to the device plug-in.</summary>
public static class OVLoggerNative
{
    private static LoggerPlugin? s_plugin;

    /// <summary>
    /// Made on first use, so logging works without a call to initialize.
    /// </summary>
    private static LoggerPlugin Plugin => s_plugin ??= new LoggerPlugin();

    public static void initialize() => Plugin.Initialize(new OVLoggerNativeAndroidCallback(), App.IsDebugBuild);

    public static void log_msg(OVLogger.LogLevel level, string message, Entity? context = null) =>
        Plugin.LogMessageFromEngine((int)level, message);

    /// <summary>
    /// A tag is both put before the message, as in "net: up", and passed separately.
    /// </summary>
    public static void log_raw(string message, string tag = "", OVLogger.LogLevel level = OVLogger.LogLevel.LogVerbose) =>
        Plugin.LogRaw((int)level, string.IsNullOrEmpty(tag) ? message : $"{tag}: {message}", tag);

    public static void fatal_assert(string message) => Plugin.FatalAssert(message);
}
