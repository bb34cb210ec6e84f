/*
 * Runs the consent flow through events. Initialize schedules either Failed or BecomeReady on the
 * main loop; once IsReady is set, SetUpUi and ShowPreferences open the same dialog through Ask,
 * and Answer stores the choice. The answer is held only in Preferences, as 1 or 0, and Status and
 * ShouldCollectStatus read it afresh on each call. Events are not replayed, so handlers must
 * subscribe before the delayed callbacks run.
 */
using System.Collections.Frozen;

namespace Tumblix.Platform;

/// <summary>The simulated consent-management service: it asks the player once and remembers the answer.</summary>
public static class ConsentService
{
    private const string AnswerKey = "ConsentService::Accepted";
    private const float StartSeconds = 0.2f;
    private const string Title = "Your privacy";

    private const string Question = "May our ad partners use your device's advertising id to choose ads for you? "
        + "The game plays the same whatever you answer.";

    private static readonly FrozenSet<string> None = [];
    private static readonly FrozenSet<string> Vendors = ["simulated-ads"];
    private static readonly FrozenSet<string> Purposes = ["personalised-ads"];

    private static SystemDialog? dialog;

    public static event Action? Ready;
    public static event Action? Failed;
    public static event Action<ConsentEvent>? Happened;

    public static bool IsReady { get; private set; }

    public static bool IsConsentRequired => Settings.Current.Consent != ConsentMode.NotRequired;

    /// <summary>
    /// Tests for the key and not its value, because a stored 0 is an answer too: a player who
    /// declined is not asked again.
    /// </summary>
    public static bool ShouldCollectStatus => IsConsentRequired && !Preferences.HasKey(AnswerKey);

    /// <summary>
    /// HasAccepted is false both after a decline and before an answer; only the string and the
    /// disabled sets tell them apart.
    /// </summary>
    public static ConsentStatus Status => Preferences.Get(AnswerKey) switch
    {
        1 => new(true, "simulated.accepted", Vendors, None, Purposes, None),
        0 => new(false, "simulated.declined", None, Vendors, None, Purposes),
        _ => new(false, "", None, None, None, None),
    };

    public static void Initialize(ConsentParameters parameters)
    {
        ConsentMode mode = Settings.Current.Consent;
        // The key must be a GUID in its hyphenated form. A malformed one raises Failed in any
        // mode, even NeverReady; with a valid key, NeverReady raises nothing.
        if (mode == ConsentMode.Fails || !Guid.TryParseExact(parameters.ApiKey, "D", out _))
            MainLoop.After(StartSeconds, () => Failed?.Invoke());
        else if (mode != ConsentMode.NeverReady)
            MainLoop.After(StartSeconds, BecomeReady);
    }

    /// <summary>Shows the notice if the player still has to be asked.</summary>
    public static void SetUpUi()
    {
        if (!ShouldCollectStatus)
            return;
        Ask(ConsentEvent.ShowNotice, ConsentEvent.NoticeClickAgree, ConsentEvent.NoticeClickDisagree, ConsentEvent.HideNotice);
    }

    /// <summary>
    /// Skips the check in SetUpUi, so a player who has answered can change their mind.
    /// </summary>
    public static void ShowPreferences() => Ask(
        ConsentEvent.ShowPreferences,
        ConsentEvent.PreferencesClickAgree,
        ConsentEvent.PreferencesClickDisagree,
        ConsentEvent.HidePreferences);

    /// <exception cref="InvalidOperationException">The service is not ready.</exception>
    public static void Reset()
    {
        if (!IsReady)
            throw new InvalidOperationException("The consent service is not ready.");
        Preferences.Delete(AnswerKey);
    }

    private static void BecomeReady()
    {
        // Set before the events, so that a Ready handler can call SetUpUi at once.
        IsReady = true;
        Ready?.Invoke();
        Happened?.Invoke(ConsentEvent.Ready);
    }

    private static void Ask(ConsentEvent shown, ConsentEvent agreed, ConsentEvent disagreed, ConsentEvent hidden)
    {
        // A call made too early or while the dialog is open is dropped, not queued.
        if (!IsReady || dialog.Exists())
            return;
        dialog = SystemDialog.Show(Title, Question,
        [
            new DialogChoice("Accept", () => Answer(true, agreed, hidden), IsPrimary: true),
            new DialogChoice("Decline", () => Answer(false, disagreed, hidden)),
        ]);
        MainLoop.After(0, () => Happened?.Invoke(shown));
    }

    private static void Answer(bool accepted, ConsentEvent clicked, ConsentEvent hidden)
    {
        // Stored first, so that handlers of the three events already see the new Status.
        Preferences.SetInt(AnswerKey, accepted ? 1 : 0);
        Happened?.Invoke(clicked);
        Happened?.Invoke(ConsentEvent.ConsentChanged);
        Happened?.Invoke(hidden);
    }
}
