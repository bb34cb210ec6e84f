namespace Orvanta.Monetization.Ads;

/// <summary>The error texts of the ad layer's failed events. Analytics know them by this spelling.</summary>
public static class AdErrorCodes
{
    public const string NOT_INITIALIZED = "OV_ERROR_SYSTEM_NOT_INITIALIZED";
    public const string NOT_CONNECTED = "ERROR_OV_NOT_CONNECTED";
    public const string NO_PROVIDER = "ERROR_OV_NO_PROVIDER";
    public const string SYSTEM_IS_BUSY = "ERROR_OV_SYSTEM_IS_BUSY";
    public const string DEBUG_FAIL = "ERROR_OV_DEBUG_FAIL";
    public const string SDK_REPORTED_ERROR = "ERROR_OV_SDK_REPORTED_ERROR";
    public const string POSSIBLE_NO_FILL = "ERROR_OV_POSSIBLE_NO_FILL";
    public const string REWARDING_ERROR = "ERROR_OV_REWARDING_ERROR";
}
