using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Tumblix.Engine;

public enum LogKind
{
    Error,
    Assert,
    Warning,
    Info,
    Exception,
}

public readonly record struct LogEntry(string Message, string StackTrace, LogKind Kind);

/// <summary>The engine's log stream. Safe from any thread; listeners run on the thread that logs.</summary>
public static class Log
{
    /// <summary>
    /// Per thread. Not a thread static: the runtime keeps those of code that can be unloaded in data of each thread, and
    /// a thread that ends while such code is freed beside code still running has crashed the process.
    /// </summary>
    private static readonly ThreadLocal<bool> insideListener = new();

    /// <summary>What a listener itself logs or throws is not raised again; it only reaches <see cref="Sink"/>.</summary>
    public static event Action<LogEntry>? Received;

    /// <summary>Where the host prints every entry.</summary>
    public static Action<LogEntry>? Sink { get; set; }

    public static void Info(string message) => Write(new LogEntry(message, "", LogKind.Info));

    public static void Warning(string message) => Write(new LogEntry(message, "", LogKind.Warning));

    /// <summary>An error, with the frames it was told from in the form of <see cref="Origin.Trace"/>.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Error(string message) => Write(new LogEntry(message, Origin.Trace(new StackTrace(1, true)), LogKind.Error));

    public static void Exception(Exception exception) => Write(Describe(exception));

    /// <summary>An exception, told after what was being done when it was thrown.</summary>
    public static void Exception(Exception exception, string during)
    {
        LogEntry entry = Describe(exception);
        Write(entry with { Message = $"{during}: {entry.Message}" });
    }

    public static void Write(LogEntry entry)
    {
        Sink?.Invoke(entry);
        if (insideListener.Value)
            return;
        insideListener.Value = true;
        foreach (Action<LogEntry> listener in Delegate.EnumerateInvocationList(Received))
            Guard(entry, listener);
        insideListener.Value = false;
    }

    /// <summary>Runs a callback; an exception from it is logged instead of reaching the caller.</summary>
    public static void Guard(Action callback) => Guard(callback, static action => action());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T argument, Action<T> callback)
    {
        try
        {
            callback(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    private static LogEntry Describe(Exception exception) => new(
        $"{exception.GetType().Name}: {exception.Message}",
        exception.InnerException is { } inner ? $"{inner}\n{exception.StackTrace}" : exception.StackTrace ?? "",
        LogKind.Exception);
}
