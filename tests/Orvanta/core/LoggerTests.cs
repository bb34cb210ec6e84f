/*
 * Checks what the logger writes to the device log and hands to subscribers, above all the caller's
 * name that it adds below a message. Small private methods log from the places where the runtime's
 * name differs from the written one, and the Ways table lets a theory row pick one by its
 * description. The rest covers properties, assertions, editor colours and errors arriving from
 * native code. Logger settings and subscriptions are static, so the tests run inside Isolated.Run.
 */
using System.Runtime.CompilerServices;
using static Orvanta.Core.OVLogger;

namespace Tumblix.Tests;

public class LoggerTests
{
    [Fact, Trait(PlayersBuild.Trait, PlayersBuild.Value)]
    public void NamesItsCallerAlsoInOptimisedCode() => Isolated.Run(host =>
    {
        // Outer logs twice, through Inner and through Direct. The second line is expected to name
        // Outer, because Direct is inlined into it and leaves no frame of its own; its null
        // message leaves the text before the line break empty.
        Outer();
        Assert.Equal(
            [(4, "Save failed\nLoggerTests::Inner"), (3, "\nLoggerTests::Outer")],
            host.DeviceLog.Select(line => (line.Level, line.Text)));
        Assert.Empty(host.Logged);
    });

    // The runtime's names carry a count of type parameters, and the compiler's a method of its own for each lambda,
    // local function, iterator and async method: a line names the type and method as they are written. A player's
    // build makes the state machine of an async method a struct rather than a class.
    [Theory, Trait(PlayersBuild.Trait, PlayersBuild.Value)]
    [InlineData("a generic type's method", "Generic::Tell", "Tumblix.Tests.LoggerTests.Generic::Tell")]
    [InlineData("a lambda in a generic type", "Generic::Later", "Tumblix.Tests.LoggerTests.Generic::Later")]
    [InlineData("a nested type's method", "Nested::Tell", "Tumblix.Tests.LoggerTests.Nested::Tell")]
    [InlineData("a lambda", "LoggerTests::Lambda", "Tumblix.Tests.LoggerTests::Lambda")]
    [InlineData("a lambda that holds a local", "LoggerTests::Closure", "Tumblix.Tests.LoggerTests::Closure")]
    [InlineData("a local function", "LoggerTests::LocalFunction", "Tumblix.Tests.LoggerTests::LocalFunction")]
    [InlineData("an iterator", "LoggerTests::Counted", "Tumblix.Tests.LoggerTests::Counted")]
    [InlineData("an async method", "LoggerTests::Awaited", "Tumblix.Tests.LoggerTests::Awaited")]
    [InlineData("an async lambda", "LoggerTests::AsyncLambda", "Tumblix.Tests.LoggerTests::AsyncLambda")]
    public void NamesItsCallerAsItIsWritten(string way, string origin, string detailed) => Isolated.Run(host =>
    {
        Ways[way]();
        DetailedStackTracesEnabled = true;
        Ways[way]();

        Assert.Equal($"said\n{origin}", host.DeviceLog[0].Text);
        Assert.StartsWith($"  {detailed} in ", host.DeviceLog[1].Text.Split('\n')[2]);
    });

    [Fact]
    public void TheEnginesErrorsNameWhereTheyCameFromAsTheLoggerDoes() => Isolated.Run(host =>
    {
        // Fail logs from a lambda inside a generic type, so both the type parameter count and the
        // lambda's generated name have to be removed from the trace.
        Generic<int>.Fail();

        Assert.StartsWith("  Tumblix.Tests.LoggerTests.Generic::Fail in ", host.Logged.Single().StackTrace);
    });

    [Fact]
    public void PropertiesReachTheDeviceAsJsonAndSubscribersAsTheyAre() => Isolated.Run(host =>
    {
        List<OVLogger.Log> heard = [];
        on_log_event += heard.Add;
        // Inserted b first, so the sorted JSON on the device shows that the writer orders the
        // keys, while the subscriber receives this very dictionary.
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
        // A condition that holds writes nothing. The failing one writes two lines, the message
        // with its caller and then the fatal notice, so four device lines come from three calls.
        assert(true, "fine");
        assert(false);
        OVLoggerNative.log_raw("lost", "Net");
        App.IsEditor = true;
        EditorConsoleColorWarning = Color.Yellow;
        // The message has a line break of its own, yet it is coloured as one block, and the caller
        // below it gets a separate colour tag.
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
        // The repeated call must not subscribe twice: broken is expected only once in the list
        // below.
        initialize();
        LoggerPlugin.ReportError("broken");
        // A native error waits for the main thread dispatcher, so nothing is heard until frames
        // have run.
        Assert.Empty(heard);

        host.Frames(2);
        process_native_log_android("""{"OV_ERROR_MESSAGE":"named","OV_LOG_LEVEL":"LogDebug"}""");
        // Without a message the entry is dropped, so it has no counterpart in the expected list.
        process_native_log_android("""{"OV_LOG_LEVEL":4}""");
        // Only the first colon separates level from message, which leaves a:b whole. A level that
        // is not a number becomes LogNone, and text without a colon is dropped.
        process_native_log_ios("3:a:b");
        process_native_log_ios("x:c");
        process_native_log_ios("no colon");
        Assert.Equal(
            [(LogLevel.LogError, "broken"), (LogLevel.LogDebug, "named"), (LogLevel.LogWarning, "a:b"), (LogLevel.LogNone, "c")],
            heard);
        Assert.Empty(host.DeviceLog);
    });

    /// <summary>
    /// The keys must match the first argument of the theory rows. The iterator needs ToList, since
    /// its body does not run until it is enumerated, and the async method is waited for so that its
    /// entry exists before the checks.
    /// </summary>
    private static readonly Dictionary<string, Action> Ways = new()
    {
        ["a generic type's method"] = Generic<int>.Tell,
        ["a lambda in a generic type"] = Generic<int>.Later,
        ["a nested type's method"] = Nested.Tell,
        ["a lambda"] = Lambda,
        ["a lambda that holds a local"] = Closure,
        ["a local function"] = LocalFunction,
        ["an iterator"] = () => Counted().ToList(),
        ["an async method"] = () => Awaited().Wait(),
        ["an async lambda"] = AsyncLambda,
    };

    private static void Lambda()
    {
        Action tell = () => log_error("said");
        tell();
    }

    /// <summary>
    /// Capturing a local makes the compiler put the lambda in a separate closure class, so the name
    /// to undo differs from that in Lambda.
    /// </summary>
    private static void Closure()
    {
        string said = "said";
        Action tell = () => log_error(said);
        tell();
    }

    private static void LocalFunction()
    {
        Tell();

        static void Tell() => log_error("said");
    }

    private static IEnumerable<int> Counted()
    {
        log_error("said");
        yield return 1;
    }

    private static async Task Awaited()
    {
        // Runs inside the generated state machine's MoveNext, not in a frame called Awaited.
        log_error("said");
        await Task.CompletedTask;
    }

    private static void AsyncLambda()
    {
        Func<Task> tell = async () =>
        {
            log_error("said");
            await Task.CompletedTask;
        };
        tell().Wait();
    }

    /// <summary>
    /// NoInlining keeps Outer as a real frame, which the second expected line relies on.
    /// </summary>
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

    private static class Generic<T>
    {
        public static void Tell() => log_error("said");

        public static void Later()
        {
            Action tell = () => log_error("said");
            tell();
        }

        public static void Fail()
        {
            Action fail = () => Tumblix.Engine.Log.Error("failed");
            fail();
        }
    }

    private static class Nested
    {
        public static void Tell() => log_error("said");
    }
}
