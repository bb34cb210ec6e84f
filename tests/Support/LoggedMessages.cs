namespace Tumblix.Tests.Support;

/// <summary>What the framework's logger is told from now on, each message by its first line.</summary>
public sealed class LoggedMessages
{
    private readonly List<string> lines = [];

    public LoggedMessages()
    {
        LoggerPlugin.Sink = null;
        OVLogger.on_log_event += entry => lines.Add(entry.Message.Split('\n')[0]);
    }

    /// <summary>The messages since the last call.</summary>
    public string[] Take()
    {
        string[] taken = [.. lines];
        lines.Clear();
        return taken;
    }
}
