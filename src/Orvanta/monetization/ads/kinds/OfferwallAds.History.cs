/*
 * Keeps two bounded text histories for the offerwall, one of displays and one of consumed rewards,
 * and prints both into the status report. Each is loaded from the save system on first use and
 * then held in memory. Every addition stamps the entry with the time and writes the whole history
 * back under its key.
 */
using System.Globalization;
using System.Text;
using Orvanta.Core.Save;

namespace Orvanta.Monetization.Ads;

// The stored histories of displays and rewards, which support staff read in the status report.
public partial class OfferwallAds
{
    public const string OFFERWALL_SYSTEM_IDENTIFIER = "AdSystem.Offerwall";
    public const int MAX_NUM_OFFERWALL_HISTORY = 50;
    public const string ENTRY_OFFERWALL_DISPLAY_HISTORY_SAVE_KEY = "AdSystemCoreOfferwall::OfferwallDisplayHistory";
    public const string ENTRY_OFFERWALL_REWARDED_HISTORY_SAVE_KEY = "AdSystemCoreOfferwall::OfferwallRewardedHistory";
    /// <summary>
    /// Entries are joined and split on this character, so an entry's text must not contain it;
    /// "a|b" would come back as two entries.
    /// </summary>
    private const char HISTORY_SEPARATOR = '|';
    private const int STATUS_TEXT_CAPACITY = 1024;

    /// <summary>
    /// Null until first use. Go through the properties below, since a direct read could miss what
    /// is stored.
    /// </summary>
    private CircularBuffer<string>? m_offerwall_display_history;
    private CircularBuffer<string>? m_offerwall_rewarded_history;

    public CircularBuffer<string> OfferwallDisplayHistory =>
        m_offerwall_display_history ??= load_history(ENTRY_OFFERWALL_DISPLAY_HISTORY_SAVE_KEY);

    public CircularBuffer<string> OfferwallRewardedHistory =>
        m_offerwall_rewarded_history ??= load_history(ENTRY_OFFERWALL_REWARDED_HISTORY_SAVE_KEY);

    protected override void record_display(OVAds.PlacementInfo placement) => add_to_history(
        OfferwallDisplayHistory,
        ENTRY_OFFERWALL_DISPLAY_HISTORY_SAVE_KEY,
        $"{placement.ProviderName} - {placement.GamePlacementID}");

    /// <summary>
    /// Adds lines in stored order, so the order of entries survives a restart. Empty pieces are
    /// dropped: "a||b" gives two entries.
    /// </summary>
    private static CircularBuffer<string> load_history(string save_key)
    {
        var history = new CircularBuffer<string>(MAX_NUM_OFFERWALL_HISTORY);
        string stored = SaveSystem.Instance.get_string(save_key, "");
        foreach (string line in stored.Split(HISTORY_SEPARATOR, StringSplitOptions.RemoveEmptyEntries))
            history.Add(line);
        return history;
    }

    private static void add_to_history(CircularBuffer<string> history, string save_key, string what)
    {
        // The time follows the current culture, so its format can differ between entries. That is
        // harmless to loading, which treats an entry as plain text and never parses the date.
        history.Add($"{what} - {Clock.Now.ToString(CultureInfo.CurrentCulture)}");
        SaveSystem.Instance.set_string(save_key, string.Join(HISTORY_SEPARATOR, history.ToArray()));
    }

    /// <summary>
    /// The heading is written even for an empty history, so the report still shows that section.
    /// Blank entries are skipped.
    /// </summary>
    private static void append_history(StringBuilder text, string heading, CircularBuffer<string> history)
    {
        text.Append($"\t{heading}\n");
        foreach (string line in history.ToArray().Where(line => !string.IsNullOrEmpty(line)))
            text.Append($"\t\t{line}\n");
    }

    /// <summary>
    /// An amount of 50 is stored as "+50 - provider - time", the time being added by
    /// add_to_history.
    /// </summary>
    private void record_reward(OfferwallRewardInfo reward_info) => add_to_history(
        OfferwallRewardedHistory,
        ENTRY_OFFERWALL_REWARDED_HISTORY_SAVE_KEY,
        FormattableString.Invariant($"+{reward_info.RewardAmount} - {reward_info.ProviderName}"));

    /// <summary>
    /// Reading the properties loads the stored histories if nothing has used them yet, so a report
    /// made before any display still includes earlier sessions.
    /// </summary>
    private void on_request_status_listener(
        out string reporting_system_name, out string reporting_subsystem_name, out string system_data,
        out List<FileInfo>? additional_files)
    {
        var text = new StringBuilder(STATUS_TEXT_CAPACITY);
        append_history(text, "Offerwall Display History:", OfferwallDisplayHistory);
        append_history(text, "Offerwall Reward History:", OfferwallRewardedHistory);
        reporting_system_name = StatusReport.REPORTING_SYSTEM_NAME_ORVANTA;
        reporting_subsystem_name = OFFERWALL_SYSTEM_IDENTIFIER;
        system_data = text.ToString();
        additional_files = null;
    }
}
