/*
 * Names the JSON members in which providers describe an ad event; AdSystemHelper adds the provider
 * name and both placement keys when they are missing, so readers can count on those three.
 */
namespace Orvanta.Monetization.Ads;

/// <summary>The members of the JSON text that a provider's events carry.</summary>
public static class AdPayloadKeys
{
    public const string PROVIDER_NAME = "OV_PROVIDER_NAME";
    public const string PROVIDER_PLACEMENT_ID = "OV_PROVIDER_PLACEMENT_ID";
    public const string GAME_PLACEMENT_ID = "OV_GAME_PLACEMENT_ID";
    public const string ERROR_CODE_OV = "ERROR_CODE_OV";
    public const string ERROR_CODE_SDK = "ERROR_CODE_SDK";
    public const string SDK_ERROR_MESSAGE = "SDK_ERROR_MESSAGE";
    public const string REWARD_AMOUNT = "REWARD_AMOUNT";
    public const string REWARD_FAILED_MESSAGE = "REWARD_FAILED_MESSAGE";
}
