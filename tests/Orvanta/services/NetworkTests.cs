/*
 * Checks connectivity reports, time-server queries and the dates taken from them, against a UDP
 * server on loopback. TimeServer replaces the static Resolve and Connect hooks, brings the manager
 * online, then receives requests and sends replies as a test directs. Two clocks matter: the
 * host's virtual time drives time-outs and repeated queries, while UntilReal waits for real
 * sockets and threads. Reply builds the 48-byte answers.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Tumblix.Tests;

public class NetworkTests
{
    /// <summary>
    /// The half second shows whether the fraction in a reply is read as well as its whole seconds.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 3, 2, 12, 0, 0, 500, DateTimeKind.Utc);

    [Fact]
    public void ConnectivityIsReportedAtOnceAndFollowsTheDevice() => Isolated.Run(host =>
    {
        List<bool> reports = [];
        // Subscribed before initialize so that the first report, false, is caught although nothing
        // has changed yet.
        NetworkStateManager.on_connected_event += reports.Add;
        host.StartServices();
        NetworkStateManager.Instance.initialize();
        host.Frames(2);
        Assert.True(NetworkStateManager.Instance.HasStarted);

        Settings.Current = Settings.Current with { Network = NetworkMode.Online };
        // Coming back from the background must make the manager notice that the network has
        // appeared.
        host.Minimise();
        Assert.Equal([false, true], reports);
        Assert.True(NetworkStateManager.Instance.IsConnected && App.IsInternetReachable);
    });

    [Fact]
    public void ADateIsTrustedOnlyWhenLaterThanTheOneFromTheLastRun()
    {
        using var folder = new TempFolder();
        Isolated.Run(folder, host =>
        {
            using var server = new TimeServer(host);
            NetworkTime.initialize();
            server.Answer(Reply(Noon));
            host.UntilReal(() => NetworkTime.IsLoginDateSet);
            host.Seconds(30.5f);
            // 30.5 seconds of play move the date by 30 whole seconds, from 12:00:00.5 to
            // 12:00:30.5. The next run finds this projected date, not the server's, as its last
            // confirmed one.
            Assert.Equal(Noon.AddSeconds(30), NetworkTime.ProjectedDate);
            App.Shutdown();
        });
        Isolated.Run(folder, host =>
        {
            using var server = new TimeServer(host);
            NetworkTime.initialize();
            Assert.Equal(Noon.AddSeconds(30), NetworkTime.LastConfirmedDate);
            server.Answer(Reply(Noon));
            // Noon lies before the stored 12:00:30.5, so it sets no login date, yet it still
            // replaces the last confirmed date.
            host.UntilReal(() => NetworkTime.LastConfirmedDate == Noon);
            Assert.False(NetworkTime.IsLoginDateSet);

            // After a whole reply Receive no longer runs the clock, so the next query has to fall
            // due here.
            host.Seconds(121);
            // 12:00:01.5 is still earlier than the 12:00:30.5 from the last run, but later than
            // the Noon just confirmed, and that is enough. The history marks only this second
            // entry in bold.
            server.Answer(Reply(Noon.AddSeconds(1)));
            host.UntilReal(() => NetworkTime.IsLoginDateSet);
            Assert.Equal([false, true], NetworkTime.NetworkDateHistory.Select(entry => entry.StartsWith("<b>")));
        });
    }

    /// <summary>48 bytes are the whole reply, sent only once the client has given up and asked again.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    [InlineData(48)]
    public void AMissingOrShortReplyTimesOutAndThePendingQueryRuns(int bytesSent) => Isolated.Run(host =>
    {
        using var server = new TimeServer(host);
        List<DateTime> dates = [];
        NetworkStateManager.on_date_set_event += dates.Add;
        NetworkStateManager.Instance.query_network_date();
        // Made while the first query is still out, so it has to wait and go out once that one has
        // timed out.
        NetworkStateManager.Instance.query_network_date();
        IPEndPoint first = server.Receive();
        if (bytesSent < 48)
            server.Send(Reply(Noon)[..bytesSent], first);
        IPEndPoint second = server.Receive();
        // The whole reply comes too late, for a query already given up, and must not produce a
        // date.
        if (bytesSent == 48)
            server.Send(Reply(Noon), first);
        // A full-length reply of zeros ends the second query: it is logged as empty and reported
        // as the default date. It is the only date event, so the timed-out query raised none.
        server.Send(new byte[48], second);
        host.UntilReal(() => dates.Count > 0);
        Assert.Equal([default], dates);
        Assert.Equal(1, host.TimesLogged("ntp_data is empty!"));

        // The time-out's closing of the socket ends the waiting receive, which must not count as a second failure.
        Assert.DoesNotContain(host.Logged, entry => entry.Message.Contains("on_socket_exception"));
        Assert.True(Background.WaitUntilIdle(RealTime.Patience), string.Join(", ", Background.Unfinished));
    });

    /// <summary>
    /// Their continuations run on other threads, later: until they have, a game that has ended is not idle, whatever
    /// else it has left running.
    /// </summary>
    [Fact]
    public void ALookupIsBackgroundWorkUntilItHasAnswered() => Isolated.Run(host =>
    {
        var answer = new TaskCompletionSource<IPAddress[]>();
        // Replaced before the services start, because initialize begins a lookup; the task stays
        // open until the test sets its result.
        TimeServers.Resolve = _ => answer.Task;
        host.StartServices(NetworkMode.Online);
        NetworkStateManager.Instance.initialize();
        Assert.Contains("time-server name lookup", Background.Unfinished);
        answer.SetResult([IPAddress.Loopback]);
        host.UntilReal(() => !Background.Unfinished.Contains("time-server name lookup"));
    });

    /// <inheritdoc cref="ALookupIsBackgroundWorkUntilItHasAnswered"/>
    [Fact]
    public void AnExchangeAndItsTimeOutAreBackgroundWorkUntilTheReplyIsIn() => Isolated.Run(host =>
    {
        using var server = new TimeServer(host);
        List<DateTime> dates = [];
        NetworkStateManager.on_date_set_event += dates.Add;
        NetworkStateManager.Instance.query_network_date();
        IPEndPoint client = server.Receive();
        // The time-out may be registered a little after the request has arrived, hence the wait
        // instead of a direct check.
        host.UntilReal(() => Background.Unfinished.Contains("time-server reply time-out"));
        Assert.Contains("time-server exchange", Background.Unfinished);

        server.Send(Reply(Noon), client);
        host.UntilReal(() => dates.Count > 0);
        // The reply must also end the time-out, or it would stay listed as unfinished work.
        Assert.True(Background.WaitUntilIdle(RealTime.Patience), string.Join(", ", Background.Unfinished));
    });

    [Fact]
    public void AQueryForAHostWithoutAddressesIsLostAndTheNextOneAsksTheNextHost() => Isolated.Run(host =>
    {
        List<string> asked = [];
        using var server = new TimeServer(host, unresolved: "pool.ntp.org", asked: asked);
        // Taken after TimeServer has installed its own hook. The wrapper needs the old delegate in
        // a local, since reading the static again inside it would call itself.
        var connect = TimeServers.Connect;
        int connects = 0;
        TimeServers.Connect = (socket, address) =>
        {
            connects++;
            return connect(socket, address);
        };
        List<DateTime> dates = [];
        NetworkStateManager.on_date_set_event += dates.Add;

        NetworkStateManager.Instance.query_network_date();
        // The first host has no addresses, so this query opens no connection and is not kept for
        // later; it only leads to the lookup of the next host.
        Assert.Equal(0, connects);
        host.UntilReal(() => asked.Contains("0.pool.ntp.org"));
        NetworkStateManager.Instance.query_network_date();
        Assert.Equal(1, connects);
        server.Answer(Reply(Noon));
        host.UntilReal(() => dates.Count > 0);
        // A single date shows that the lost query was not repeated behind the second one.
        Assert.Equal([Noon], dates);
    });

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void OnlyAHostWhoseEveryAddressIsUnreachableMeansOffline(int unreachable, bool staysOnline) => Isolated.Run(host =>
    {
        // IPv6 is tried first, and on a network of IPv4 alone it has no route.
        using var server = new TimeServer(host, [IPAddress.Loopback, IPAddress.IPv6Loopback]);
        var connect = TimeServers.Connect;
        List<AddressFamily> tried = [];
        TimeServers.Connect = (socket, address) =>
        {
            tried.Add(socket.AddressFamily);
            // With 1 unreachable, the IPv6 attempt throws and the IPv4 one connects, so the
            // manager stays online. With 2, both throw and it goes offline. The list of attempts
            // is the same either way.
            return tried.Count <= unreachable
                ? throw new SocketException((int)SocketError.NetworkUnreachable)
                : connect(socket, address);
        };
        NetworkStateManager.Instance.query_network_date();
        host.Frames(2);
        Assert.Equal([AddressFamily.InterNetworkV6, AddressFamily.InterNetwork], tried);
        Assert.Equal(staysOnline, NetworkStateManager.Instance.IsConnected);
    });

    [Fact]
    public void UnknownHostsAreTriedInTurnUntilOneResolves() => Isolated.Run(host =>
    {
        List<string> asked = [];
        TimeServers.Resolve = name =>
        {
            asked.Add(name);
            // The first two names fail and the third resolves. The 100 seconds leave time for the
            // retries and show that no further name is asked after a success.
            return asked.Count < 3 ? throw new SocketException() : Task.FromResult<IPAddress[]>([IPAddress.Loopback]);
        };
        host.StartServices(NetworkMode.Online);
        NetworkStateManager.Instance.initialize();
        host.Seconds(100);
        Assert.Equal(["pool.ntp.org", "0.pool.ntp.org", "1.pool.ntp.org"], asked);
        Assert.True(NetworkStateManager.Instance.IsConnected);
    });

    [Fact]
    public void InTheEditorAProbeFindsTheNetworkAndItsType() => Isolated.Run(host =>
    {
        // Set before TimeServer starts the services, so that they start as in the editor.
        App.IsEditor = true;
        using var server = new TimeServer(host);
        host.Seconds(11);
        Assert.Equal("NonMobile", NetworkStateManager.Instance.NetworkType.ToString());
    });

    private static byte[] Reply(DateTime date)
    {
        byte[] reply = new byte[48];
        // NTP counts seconds from 1900 and puts them, big-endian, in bytes 40 to 43, with the
        // fraction in units of 1/2^32 in bytes 44 to 47. Noon gives 3,981,441,600 seconds, which
        // fits a uint, and its half second gives 2,147,483,648.
        double seconds = (date - new DateTime(1900, 1, 1)).TotalSeconds;
        BinaryPrimitives.WriteUInt32BigEndian(reply.AsSpan(40), (uint)seconds);
        BinaryPrimitives.WriteUInt32BigEndian(reply.AsSpan(44), (uint)(seconds % 1 * Math.Pow(2, 32)));
        return reply;
    }

    /// <summary>Stands in for every time server, on loopback, and brings the manager online.</summary>
    private sealed class TimeServer : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system pick a free port.
        /// </summary>
        private readonly UdpClient socket = new(new IPEndPoint(IPAddress.Loopback, 0));
        private readonly TestHost host;
        /// <summary>
        /// True from a request's arrival until a whole reply is sent; tells Receive whether the
        /// clock must run to bring the next request.
        /// </summary>
        private bool clientGivesUp;

        /// <summary>Every host name resolves to the addresses given, or to loopback, except the one left unresolved.</summary>
        public TimeServer(TestHost host, IPAddress[]? addresses = null, string? unresolved = null, List<string>? asked = null)
        {
            this.host = host;
            TimeServers.Resolve = name =>
            {
                asked?.Add(name);
                return name == unresolved
                    ? throw new SocketException((int)SocketError.HostNotFound)
                    : Task.FromResult(addresses ?? [IPAddress.Loopback]);
            };
            // Ignores the resolved address and connects to this socket instead. Both hooks have to
            // be in place before initialize uses them.
            TimeServers.Connect = (client, _) => client.ConnectAsync(socket.Client.LocalEndPoint!);
            host.StartServices(NetworkMode.Online);
            NetworkStateManager.Instance.initialize();
            host.UntilReal(() => NetworkStateManager.Instance.IsConnected);
        }

        /// <summary>Waits for the next request, and answers it in full.</summary>
        public void Answer(byte[] reply) => Send(reply, Receive());

        /// <summary>
        /// Waits for the next request and tells where it came from. While the last one has had no whole reply, the clock
        /// runs until the client has given up on it and asks again.
        /// </summary>
        public IPEndPoint Receive()
        {
            // The clock stands still while no time-out is wanted, so a slow machine cannot make
            // the client give up.
            host.UntilReal(() => socket.Available > 0, clockRuns: clientGivesUp);
            IPEndPoint? client = null;
            // A request must be exactly 48 bytes, 0x1B and then zeros.
            Assert.Equal([0x1B, .. new byte[47]], socket.Receive(ref client));
            clientGivesUp = true;
            return client;
        }

        public void Send(byte[] reply, IPEndPoint client)
        {
            // UDP would deliver an empty datagram as a reply, so zero bytes means sending nothing,
            // as if the reply were lost.
            if (reply.Length > 0)
                socket.Send(reply, client);
            clientGivesUp = reply.Length < 48;
        }

        public void Dispose() => socket.Dispose();
    }
}
