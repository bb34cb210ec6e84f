/*
 * Assembles the JSON text that an ad event carries. The constructor sets the provider and both
 * placements, the with methods write into the same dictionary and return the same instance for
 * chaining, and send_to serializes the result for the listeners.
 */
using Tumblix.Platform.Ads;

namespace Orvanta.Monetization.Ads;

public partial class OVIronSource
{
    /// <summary>Builds the JSON text of one event.</summary>
    private sealed class Payload(string? provider_placement_id, string? game_placement_id)
    {
        private readonly Dictionary<string, object?> m_members = new()
        {
            [AdPayloadKeys.PROVIDER_NAME] = ADAPTER_IDENTIFIER,
            [AdPayloadKeys.PROVIDER_PLACEMENT_ID] = provider_placement_id ?? "",
            [AdPayloadKeys.GAME_PLACEMENT_ID] = game_placement_id ?? "",
        };

        public Payload with(string key, object? value)
        {
            // The indexer replaces an existing value instead of throwing, and with_load_error
            // depends on that.
            m_members[key] = value;
            return this;
        }

        public Payload with_error(string code) => with(AdPayloadKeys.ERROR_CODE_OV, code);

        public Payload with_sdk_error(AdError error) => with_error(AdErrorCodes.SDK_REPORTED_ERROR)
            .with(AdPayloadKeys.ERROR_CODE_SDK, error.Code)
            .with(AdPayloadKeys.SDK_ERROR_MESSAGE, error.Description);

        /// <summary>
        /// For code 509 or 1023 the second with_error overwrites SDK_REPORTED_ERROR with
        /// POSSIBLE_NO_FILL, while the SDK's own code and description stay in the payload.
        /// </summary>
        public Payload with_load_error(AdError error) =>
            error.Code is ERROR_CODE_SHOW_FAIL_NO_ADS_AVAILABLE or ERROR_CODE_SHOW_FAIL_INCENT_VIDEO_NO_ADS_AVAILABLE
                ? with_sdk_error(error).with_error(AdErrorCodes.POSSIBLE_NO_FILL)
                : with_sdk_error(error);

        public void send_to(Action<string>? listeners) => listeners?.Invoke(m_members.to_json() ?? "");
    }
}
