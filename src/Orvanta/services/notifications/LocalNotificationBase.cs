/*
 * Describes a notification through members that subclasses override, and turns them into a
 * LocalNotificationData on demand. to_data_object reads the properties at the moment of the call,
 * so a date or text that depends on game state is fixed there and not earlier.
 */
using System.Globalization;

namespace Orvanta.Core.LocalNotifications;

/// <summary>The authored definition of one kind of notification; it is asked afresh at every scheduling.</summary>
public abstract class LocalNotificationBase : Asset
{
    public int m_set_type;
    public int m_priority;

    /// <summary>Seconds after the first fire time.</summary>
    public int[]? m_repeat_times;

    /// <summary>Seconds.</summary>
    public float m_delay;

    public abstract bool IsSchedulable { get; }
    public abstract int NotificationTypeValue { get; set; }
    public virtual bool MultipleNotificationTypes => false;
    public virtual bool AllowsDuplicatePriority => false;
    /// <summary>
    /// The maximum date never counts as expired, so by default the scheduler does not drop a
    /// notification for being late.
    /// </summary>
    public virtual DateTime ExpireTime => DateTime.MaxValue;
    public virtual bool IsOutsideSchedulingRules => false;
    public virtual string? IconName => null;
    /// <summary>
    /// Set type 3 with type value 7 gives "3_7". Definitions that share both numbers share the
    /// identifier.
    /// </summary>
    public virtual string ScheduleID => string.Create(CultureInfo.InvariantCulture, $"{m_set_type}_{NotificationTypeValue}");
    public virtual string Title => "Alert";
    public virtual string ChannelTitle => "Game";
    public virtual string ChannelID => "Game";
    public virtual string Ticker => "";
    public virtual string Action => "";
    public virtual string Body => "";
    public virtual Dictionary<string, object?>? CustomData => null;

    public int SetTypeValue => m_set_type;
    public int Priority => m_priority;
    public int[]? RepeatTimes => m_repeat_times;
    public float Delay => m_delay;

    /// <summary>The maximum date, which means "none", is not delayed.</summary>
    public DateTime DateToFire
    {
        get
        {
            DateTime date = DateToFireWithoutDelay;
            // Adding a positive delay to the maximum date would throw, and is_valid recognises
            // "none" only by that exact value.
            return date == DateTime.MaxValue ? date : date.AddSeconds(m_delay);
        }
    }

    protected abstract DateTime DateToFireWithoutDelay { get; }

    /// <summary>For authoring tools; scheduling does not ask.</summary>
    public abstract int[] valid_notification_types();

    /// <summary>
    /// The repeat array is handed over by reference, not copied.
    /// </summary>
    public LocalNotificationData to_data_object() => new(
        ScheduleID, m_priority, m_repeat_times, DateToFire, Action, Body, Title, Ticker, IconName, ChannelID, ChannelTitle,
        ExpireTime, IsOutsideSchedulingRules, CustomData);
}
