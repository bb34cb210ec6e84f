namespace Tumblix.Platform;

/// <summary>The device plug-in's local notifications. Records go in and come back as JSON texts.</summary>
public sealed class NotificationsPlugin
{
    public void Initialize() => NotificationStore.Open();

    public void Schedule(IEnumerable<string?> records) => NotificationStore.Add(records);

    /// <summary>Those whose local fire date has passed, each with "was_pressed" added as a text.</summary>
    public string[] GetAllReceived() => [.. NotificationStore.Fired.Select(one => JsonText.Of(one.Record))];

    public void CancelPending() => NotificationStore.Remove(one => !one.HasFired);

    public void ClearFired() => NotificationStore.Remove(one => one.HasFired);
}
