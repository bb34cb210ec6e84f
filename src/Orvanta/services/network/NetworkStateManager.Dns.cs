using System.Net;
using System.Net.Sockets;

namespace Orvanta.Core.Network;

// The time servers' address table. Resolutions complete on worker threads, and each is counted as background work
// until it has, so that a game that has ended is not thought idle while one of its lookups can still call back.
public sealed partial class NetworkStateManager
{
    private static readonly string[] NTP_SERVERS =
        ["pool.ntp.org", "0.pool.ntp.org", "1.pool.ntp.org", "2.pool.ntp.org", "3.pool.ntp.org"];

    private static readonly Wait DNS_QUERY_POLL_YIELD = Wait.Seconds(600);
    private static readonly Wait DNS_QUERY_UNINITIALIZED_POLL_YIELD = Wait.Seconds(10);

    private readonly Lock m_address_mapping_lock_object = new();
    private readonly Dictionary<string, IPAddress[]> m_hostname_to_address_mapping = [];
    private volatile bool m_dns_query_in_progress;
    private volatile bool m_ever_queried_dns_successfully;

    private IEnumerator<Wait?> continuous_dns_query_coroutine()
    {
        int index = 0;
        while (true)
        {
            if (!m_dns_query_in_progress)
            {
                m_dns_query_in_progress = true;
                string hostname = NTP_SERVERS[index];
                Background.Follow("time-server name lookup", () => query_dns_for_ip_addresses(hostname));
                index = (index + 1) % NTP_SERVERS.Length;
            }

            yield return m_ever_queried_dns_successfully ? DNS_QUERY_POLL_YIELD : DNS_QUERY_UNINITIALIZED_POLL_YIELD;
        }
    }

    private async Task query_dns_for_ip_addresses(string hostname)
    {
        lock (m_address_mapping_lock_object)
            m_hostname_to_address_mapping.TryAdd(hostname, []);
        try
        {
            on_dns_query_complete(hostname, await TimeServers.Resolve(hostname).ConfigureAwait(false));
        }
        catch (Exception exception)
        {
            Log.Info($"NetworkStateManager: query_dns_for_ip_addresses: Exception encountered: {exception}");
        }

        m_dns_query_in_progress = false;
    }

    private void on_dns_query_complete(string hostname, IPAddress[] addresses)
    {
        try
        {
            lock (m_address_mapping_lock_object)
                store_addresses(hostname, addresses);
        }
        catch (Exception exception)
        {
            Log.Info($"NetworkStateManager: on_dns_query_complete: Exception encountered: {exception}");
            MainThreadDispatcher.call_on_main(assume_offline_while_unknown);
        }
    }

    private void store_addresses(string hostname, IPAddress[] addresses)
    {
        if (!m_hostname_to_address_mapping.ContainsKey(hostname))
        {
            Log.Error($"NetworkStateManager: on_dns_query_complete: Dictionary doesn't contain an entry for '{hostname}', "
                + "this shouldn't be possible!");
            return;
        }

        if (addresses.Length == 0)
        {
            Log.Info($"NetworkStateManager: on_dns_query_complete: Hostname: {hostname}, 0 IP addresses returned");
            MainThreadDispatcher.call_on_main(assume_offline_while_unknown);
            return;
        }

        m_hostname_to_address_mapping[hostname] =
            [.. addresses.OrderByDescending(address => address.AddressFamily == AddressFamily.InterNetworkV6)];
        m_ever_queried_dns_successfully = true;
    }

    private void assume_offline_while_unknown()
    {
        if (m_currently_connected is null)
            apply_connection_state(false);
    }

    private IPAddress[] get_current_addresses()
    {
        lock (m_address_mapping_lock_object)
            return m_hostname_to_address_mapping.GetValueOrDefault(m_current_ntp_hostname, []);
    }
}
