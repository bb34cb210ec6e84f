using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Orvanta.Core.Network;

// Probes and time queries, one at a time. Socket work completes on worker threads and posts its outcome to the main
// thread, which alone changes the manager's state. An exchange is counted as background work until its last
// continuation has run, and its time-out until it has fired or been disposed.
public sealed partial class NetworkStateManager
{
    private const int TIMEOUT = 3000;
    private const int NTP_MESSAGE_SIZE = 48;
    private const int SOCKET_BUFFER_SIZE = 1024;
    private const int UDP_PORT_NUMBER = 123;
    private const int FLAG_RECEIVED = 1;
    private const int FLAG_TIMEOUT = 2;
    private const byte NTP_VERSION_3_CLIENT = 0x1B;
    private const int TRANSMIT_SECONDS_OFFSET = 40;
    private const int TRANSMIT_FRACTION_OFFSET = 44;

    private static readonly DateTime NTP_EPOCH = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private IDisposable? m_timer;
    private string m_current_ntp_hostname = "";
    private int m_current_ntp_hostname_index;
    private int m_current_ip_address_index;
    private int m_failures;
    private int m_unreachable_addresses;
    private bool m_connection_test_in_progress;
    private bool m_date_query_pending;

    /// <summary>The answer, if one comes, is raised on <see cref="on_date_set_event"/>.</summary>
    public void query_network_date()
    {
        Log.Info("NetworkStateManager: query_network_date: Querying date from NTP server...");
        if (!IsConnected)
        {
            Log.Info("NetworkStateManager: query_network_date: Cannot contact server without network access.");
            return;
        }

        m_date_query_pending = m_connection_test_in_progress;
        if (m_date_query_pending)
            Log.Info("NetworkStateManager: query_network_date: Request already in progress!");
        else
            begin_exchange(is_connect_test: false);
    }

    /// <summary>Ends the current exchange, and runs a time query that was waiting for it.</summary>
    public void stop()
    {
        m_connection_test_in_progress = false;
        dispose_timer();
        if (m_date_query_pending)
            query_network_date();
    }

    private void begin_exchange(bool is_connect_test)
    {
        m_failures = 0;
        m_unreachable_addresses = 0;
        m_connection_test_in_progress = true;
        connect_async(is_connect_test);
    }

    private void connect_async(bool is_connect_test)
    {
        if (get_current_addresses().ElementAtOrDefault(m_current_ip_address_index) is not { } address)
        {
            move_to_next_host();
            m_connection_test_in_progress = false;
            return;
        }

        if (address.AddressFamily is AddressFamily.InterNetwork or AddressFamily.InterNetworkV6)
        {
            var exchange = new NetworkObject(is_connect_test);
            Background.Follow("time-server exchange", () => run_exchange(exchange, address));
            return;
        }

        Log.Error("NetworkStateManager: connect_async: IP address is neither IPv6 nor IPv4 - this shouldn't be possible! "
            + $"Hostname {m_current_ntp_hostname}, Address: {address}, AddressFamily: {address.AddressFamily}");
        m_failures++;
        retry(is_connect_test);
    }

    private async Task run_exchange(NetworkObject exchange, IPAddress address)
    {
        try
        {
            Socket socket = exchange.open_socket(address.AddressFamily);
            await TimeServers.Connect(socket, new IPEndPoint(address, UDP_PORT_NUMBER)).ConfigureAwait(false);
            socket.ReceiveBufferSize = SOCKET_BUFFER_SIZE;
            bool connected = socket.Connected;
            MainThreadDispatcher.call_on_main(() => apply_connection_state(connected));
            if (!exchange.IsConnectTest)
                await request_date(exchange, socket).ConfigureAwait(false);
            if (!exchange.try_settle(FLAG_RECEIVED))
                return;
            if (!exchange.IsConnectTest)
                MainThreadDispatcher.call_on_main(() => parse_ntp_data(exchange.Data));
            MainThreadDispatcher.call_on_main(stop);
        }
        catch (Exception exception)
        {
            // A time-out closes the socket, which makes the pending receive throw: that exchange is settled already.
            if (exchange.try_settle(FLAG_RECEIVED))
                MainThreadDispatcher.call_on_main(() => on_socket_exception(exception, exchange.IsConnectTest));
        }
    }

    /// <summary>One time-out covers the whole reply, so a short one whose rest never comes fails like a missing one.</summary>
    private async Task request_date(NetworkObject exchange, Socket socket)
    {
        byte[] request = new byte[NTP_MESSAGE_SIZE];
        request[0] = NTP_VERSION_3_CLIENT;
        await socket.SendAsync(request).ConfigureAwait(false);

        IDisposable timer = Background.Timer("time-server reply time-out", TimeSpan.FromMilliseconds(TIMEOUT), () => on_timeout(exchange));
        Interlocked.Exchange(ref m_timer, timer)?.Dispose();
        for (int received = 0; received < NTP_MESSAGE_SIZE;)
            received += await socket.ReceiveAsync(exchange.Data.AsMemory(received)).ConfigureAwait(false);
    }

    private void on_timeout(NetworkObject exchange)
    {
        if (!exchange.try_settle(FLAG_TIMEOUT))
            return;
        MainThreadDispatcher.call_on_main(() =>
        {
            m_failures++;
            stop();
        });
    }

    private void on_socket_exception(Exception exception, bool is_connect_test)
    {
        m_failures++;
        dispose_timer();
        if (exception is not SocketException { SocketErrorCode: SocketError.NetworkUnreachable })
        {
            Log.Info($"NetworkStateManager: on_socket_exception: Socket exception occurred: {exception}");
            retry(is_connect_test);
            return;
        }

        // One unreachable address proves little: an IPv4-only network has no route to the IPv6 ones.
        Log.Info("NetworkStateManager: on_socket_exception: Network is unreachable");
        if (++m_unreachable_addresses < get_current_addresses().Length)
        {
            retry(is_connect_test);
            return;
        }

        MainThreadDispatcher.call_on_main(() => apply_connection_state(false));
        MainThreadDispatcher.call_on_main(stop);
    }

    private void retry(bool is_connect_test)
    {
        int address_count = get_current_addresses().Length;
        if (m_failures < address_count)
        {
            m_current_ip_address_index = (m_current_ip_address_index + 1) % address_count;
            connect_async(is_connect_test);
            return;
        }

        move_to_next_host();
        stop();
    }

    private void move_to_next_host()
    {
        m_current_ntp_hostname_index = (m_current_ntp_hostname_index + 1) % NTP_SERVERS.Length;
        m_current_ntp_hostname = NTP_SERVERS[m_current_ntp_hostname_index];
        m_current_ip_address_index = 0;
        m_failures = 0;
    }

    private void dispose_timer() => Interlocked.Exchange(ref m_timer, null)?.Dispose();

    private static void parse_ntp_data(ReadOnlySpan<byte> ntp_data)
    {
        if (!ntp_data.ContainsAnyExcept((byte)0))
        {
            OVLogger.log_error("NetworkStateManager: parse_ntp_data: ntp_data is empty!");
            on_date_set_event?.Invoke(default);
            return;
        }

        long seconds = BinaryPrimitives.ReadUInt32BigEndian(ntp_data[TRANSMIT_SECONDS_OFFSET..]);
        long fraction = BinaryPrimitives.ReadUInt32BigEndian(ntp_data[TRANSMIT_FRACTION_OFFSET..]);
        long milliseconds = seconds * 1000 + (fraction * 1000 >> 32);
        on_date_set_event?.Invoke(NTP_EPOCH + TimeSpan.FromMilliseconds(milliseconds));
    }

    /// <summary>One socket exchange.</summary>
    private sealed class NetworkObject(bool is_connect_test)
    {
        private int Flag;

        public Socket? Socket { get; private set; }
        public byte[] Data { get; } = new byte[NTP_MESSAGE_SIZE];
        public bool IsConnectTest => is_connect_test;

        public Socket open_socket(AddressFamily family)
        {
            Socket = new Socket(family, SocketType.Dgram, ProtocolType.Udp);
            Socket.SendBufferSize = SOCKET_BUFFER_SIZE;
            return Socket;
        }

        /// <summary>True for the first caller only, whose outcome then counts; the socket is closed for it.</summary>
        public bool try_settle(int flag)
        {
            if (Interlocked.CompareExchange(ref Flag, flag, 0) != 0)
                return false;
            close_socket();
            return true;
        }

        private void close_socket()
        {
            try
            {
                using Socket? socket = Socket;
                if (socket is { Connected: true })
                    socket.Shutdown(SocketShutdown.Both);
            }
            catch (SocketException exception)
            {
                Log.Info($"NetworkStateManager: close_socket: Exception while closing: {exception}");
            }
        }
    }
}
