namespace Orvanta.Core.Consent;

/// <summary>Turns the consent service's asynchronous start into the two events that start-up waits for.</summary>
public sealed class DidomiManager : Singleton<DidomiManager>, IDisposable
{
    public const string PRIVACY_POLICY_CONSENT = "PrivacyPolicyConsent";

    private const float READY_TIMEOUT_SECONDS = 5;
    private const float EDITOR_MOCK_SECONDS = 1;

    private bool m_didomi_has_returned_ready;
    private bool m_skip_didomi_response;

    /// <summary>The service has answered, so a notice may be shown. Can come after the completion, or never.</summary>
    public static event Action? on_didomi_consent_ready;

    /// <summary>The game may load. Raised again whenever the notice or the preferences close later.</summary>
    public static event Action? on_didomi_consent_completed;

    public static string ConsentString =>
        App.IsInternetReachable && ConsentService.IsReady ? ConsentService.Status.ConsentString : "";

    public static IReadOnlySet<string> EnableVendors => ConsentService.Status.EnabledVendors;
    public static IReadOnlySet<string> DisableVendors => ConsentService.Status.DisabledVendors;
    public static IReadOnlySet<string> EnabledPurposes => ConsentService.Status.EnabledPurposes;
    public static IReadOnlySet<string> DisablePurposes => ConsentService.Status.DisabledPurposes;

    public bool ConsentIsRequired { get; set; }
    public bool ConsentNeedsCollected { get; set; }
    public bool ConsentIsGranted { get; set; }
    public bool ConsentIsFinished { get; set; }

    private static bool HasStoredConsent => Preferences.HasKey(PRIVACY_POLICY_CONSENT);
    private static bool IsStoredConsentGranted => Preferences.GetInt(PRIVACY_POLICY_CONSENT) == 1;

    /// <summary>Offline, the completion is raised before this returns.</summary>
    public void didomi_init()
    {
        if (!App.IsInternetReachable)
        {
            record_consent(!HasStoredConsent || IsStoredConsentGranted);
            finish();
            return;
        }

        ConsentService.Ready += () => MainThreadDispatcher.call_on_main(didomi_has_returned_ready);
        ConsentService.Failed += () => OVLogger.log_warning("Didomi: Error occurred during initialization");
        ConsentService.Initialize(new ConsentParameters(Settings.Current.ConsentApiKey));
        time_out().Forget();
    }

    public void show_didomi_ui() => ConsentService.SetUpUi();

    public void show_didomi_interface() => ConsentService.ShowPreferences();

    public void reset_consent()
    {
        Preferences.SetInt(PRIVACY_POLICY_CONSENT, 0);
        try
        {
            ConsentService.Reset();
        }
        catch (InvalidOperationException exception)
        {
            OVLogger.log_warning($"Didomi: Could not reset consent: {exception.Message}");
        }

        ConsentIsRequired = ConsentService.IsConsentRequired;
        ConsentIsGranted = false;
    }

    public async Task mock_launch_for_editor()
    {
        await FrameTasks.Delay(EDITOR_MOCK_SECONDS);
        ConsentIsGranted = true;
        on_didomi_consent_completed?.Invoke();
    }

    public void Dispose()
    {
    }

    private static bool is_consent_granted(ConsentStatus status) => !ConsentService.IsConsentRequired || status.HasAccepted;

    private async Task time_out()
    {
        if (await FrameTasks.Until(() => m_didomi_has_returned_ready, READY_TIMEOUT_SECONDS))
            return;
        m_skip_didomi_response = true;
        finish();
    }

    private void didomi_has_returned_ready()
    {
        if (!m_skip_didomi_response)
        {
            m_didomi_has_returned_ready = true;
            ConsentService.Happened += on_service_event;
            check_if_didomi_response_needed();
        }

        on_didomi_consent_ready?.Invoke();
    }

    private void check_if_didomi_response_needed()
    {
        ConsentIsRequired = ConsentService.IsConsentRequired;
        if (ConsentIsRequired)
        {
            ConsentNeedsCollected = ConsentService.ShouldCollectStatus;
            if (!ConsentNeedsCollected)
                check_if_consent_is_granted();
            return;
        }

        if (!HasStoredConsent)
            record_consent(true);
        finish();
    }

    private void on_service_event(ConsentEvent what)
    {
        if (what == ConsentEvent.HideNotice)
            EventListener_HideNotice();
        else if (what == ConsentEvent.HidePreferences)
            EventListener_HidePreferences();
    }

    private void EventListener_HideNotice() => MainThreadDispatcher.call_on_main(check_if_consent_is_granted);

    private void EventListener_HidePreferences() => MainThreadDispatcher.call_on_main(check_if_consent_is_granted);

    private void check_if_consent_is_granted()
    {
        record_consent(is_consent_granted(ConsentService.Status));
        finish();
    }

    private void record_consent(bool granted)
    {
        ConsentIsGranted = granted;
        if (!HasStoredConsent || IsStoredConsentGranted != granted)
            Preferences.SetInt(PRIVACY_POLICY_CONSENT, granted ? 1 : 0);
    }

    private void finish()
    {
        ConsentIsFinished = true;
        on_didomi_consent_completed?.Invoke();
    }
}
