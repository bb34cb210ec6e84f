namespace Tumblix.Platform;

/// <summary>Shows the notifications that fired while the game was away, and holds it back until the player goes on.</summary>
public static class NotificationShade
{
    private const int MostShown = 4;

    private static SystemDialog? dialog;

    public static void Start()
    {
        App.Restoring += ShowFired;
        ShowFired();
    }

    private static void ShowFired()
    {
        StoredNotification[] fired = NotificationStore.Fired;
        if (fired.Length == 0 || dialog.Exists())
            return;

        // The game reads the pressed flags as it starts or resumes, so it must not do so yet.
        IDisposable suspension = App.Suspend();
        // The repeats of one call back share their words: like a phone's shade, list the newest of them once.
        IEnumerable<DialogChoice> notifications = fired.Reverse().DistinctBy(one => (one.Title, one.Body)).Take(MostShown)
            .Select(one => new DialogChoice(one.Title, () => Press(one, suspension), Detail: one.Body));
        dialog = SystemDialog.Show(
            "Notifications",
            "While you were away:",
            [.. notifications, new DialogChoice("Continue", suspension.Dispose, IsPrimary: true)],
            back: suspension.Dispose);
    }

    private static void Press(StoredNotification notification, IDisposable suspension)
    {
        NotificationStore.MarkPressed(notification);
        suspension.Dispose();
    }
}
