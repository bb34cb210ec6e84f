namespace Tumblix.Platform;

/// <summary>Something that the analytics service can record.</summary>
public abstract class AnalyticsEvent
{
    private protected AnalyticsEvent(string kind, string name) => (Kind, EventName) = (kind, name);

    internal string Kind { get; }
    internal string EventName { get; }

    /// <summary>What is written as the event's fields.</summary>
    internal virtual object Fields => this;
}

/// <summary>An event of any name, whose parameters are texts, numbers and bools.</summary>
public sealed class CustomEvent(string name) : AnalyticsEvent("custom", name)
{
    public string Name => EventName;
    public OrderedDictionary<string, object> Parameters { get; } = [];

    internal override object Fields => Parameters;
}
