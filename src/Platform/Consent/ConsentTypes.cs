namespace Tumblix.Platform;

/// <summary>How the simulated consent service behaves.</summary>
public enum ConsentMode
{
    /// <summary>The player is asked until they have answered once.</summary>
    Required,
    NotRequired,
    NeverReady,

    /// <summary>Reports an error instead of becoming ready.</summary>
    Fails,
}

public enum ConsentEvent
{
    Ready,
    ShowNotice,
    HideNotice,
    NoticeClickAgree,
    NoticeClickDisagree,
    ShowPreferences,
    HidePreferences,
    PreferencesClickAgree,
    PreferencesClickDisagree,
    ConsentChanged,
}

/// <summary>What the service is started with. The simulation has one fixed configuration and reads only the key.</summary>
public sealed record ConsentParameters(
    string ApiKey,
    string? LocalConfigurationPath = null,
    string? RemoteConfigurationUrl = null,
    string? ProviderId = null,
    bool DisableRemoteConfiguration = false,
    string? LanguageCode = null);

/// <summary>The player's choices. Until they have answered, the string and all four sets are empty.</summary>
public sealed record ConsentStatus(
    bool HasAccepted,
    string ConsentString,
    IReadOnlySet<string> EnabledVendors,
    IReadOnlySet<string> DisabledVendors,
    IReadOnlySet<string> EnabledPurposes,
    IReadOnlySet<string> DisabledPurposes);
