namespace Orvanta.Core.LocalNotifications;

/// <summary>The scheduler's sort key for one record.</summary>
public struct LocalNotificationSchedulerData : IComparable<LocalNotificationSchedulerData>
{
    public DateTime DateOriginal;

    /// <summary>The slot being worked out; the maximum date marks a dropped record.</summary>
    public DateTime DateScheduled;

    public DateTime MaxDate;
    public int InputIndex;
    public int Priority;

    /// <summary>The earlier slot first, then the larger priority, then the earlier wish, then the input order.</summary>
    public readonly int CompareTo(LocalNotificationSchedulerData other) =>
        (DateScheduled, other.Priority, DateOriginal, InputIndex)
        .CompareTo((other.DateScheduled, Priority, other.DateOriginal, other.InputIndex));
}
