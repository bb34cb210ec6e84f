using System.Runtime.CompilerServices;
using static Orvanta.Core.OVLogger;

namespace Tumblix.Tests;

public class LoggerTests
{
    [Fact, Trait(PlayersBuild.Trait, PlayersBuild.Value)]
    public void NamesItsCallerAlsoInOptimisedCode() => Isolated.Run(host =>
    {
        Outer();
        Assert.Equal(
            [(4, "Save failed\nLoggerTests::Inner"), (3, "\nLoggerTests::Outer")],
            host.DeviceLog.Select(line => (line.Level, line.Text)));
        Assert.Empty(host.Logged);
    });

    [Fact]
    public void PropertiesReachTheDeviceAsJsonAndSubscribersAsTheyAre() => Isolated.Run(host =>
    {
        List<OVLogger.Log> heard = [];
        on_log_event += heard.Add;
        Dictionary<string, string> properties = new() { ["b"] = "2", ["a"] = "1" };
        DetailedStackTracesEnabled = true;
        log_debug("Hello", properties: properties);

        Assert.Same(properties, heard[0].Properties);
        Assert.StartsWith("Hello\n  Orvanta.Core.OVLogger::log_debug in ", heard[0].Message);
        Assert.Equal(heard[0].Message + "\n{\n    \"a\": \"1\",\n    \"b\": \"2\"\n}", host.DeviceLog[0].Text);
    });

    [Fact]
    public void AssertsRawLinesAndEditorColours() => Isolated.Run(host =>
    {
        assert(true, "fine");
        assert(false);
        OVLoggerNative.log_raw("lost", "Net");
        App.IsEditor = true;
        EditorConsoleColorWarning = Color.Yellow;
        log_warning("a\nb");

        Assert.Collection(
            host.DeviceLog,
            line => Assert.StartsWith("Debug Assertion Failed!\n", line.Text),
            line => Assert.Equal("Fatal assertion: Debug Assertion Failed!", line.Text),
            line => Assert.Equal(new DeviceLogLine(1, "Net", "Net: lost"), line),
            line => Assert.StartsWith("<color=#FFFF00>a\nb</color>\n<color=#FFFF00>", line.Text));
    });

    [Fact]
    public void NativeErrorsReachSubscribersOnly() => Isolated.Run(host =>
    {
        List<(LogLevel, string)> heard = [];
        on_log_event += entry => heard.Add((entry.Level, entry.Message));
        MainThreadDispatcher.initialize();
        initialize();
        initialize();
        LoggerPlugin.ReportError("broken");
        Assert.Empty(heard);

        host.Frames(2);
        process_native_log_android("""{"OV_ERROR_MESSAGE":"named","OV_LOG_LEVEL":"LogDebug"}""");
        process_native_log_android("""{"OV_LOG_LEVEL":4}""");
        process_native_log_ios("3:a:b");
        process_native_log_ios("x:c");
        process_native_log_ios("no colon");
        Assert.Equal(
            [(LogLevel.LogError, "broken"), (LogLevel.LogDebug, "named"), (LogLevel.LogWarning, "a:b"), (LogLevel.LogNone, "c")],
            heard);
        Assert.Empty(host.DeviceLog);
    });

    [MethodImpl(MethodImplOptions.AggressiveOptimization | MethodImplOptions.NoInlining)]
    private static void Outer()
    {
        Inner();
        Direct();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Inner() => log_error("Save failed");

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Direct() => log(LogLevel.LogWarning, null);
}
