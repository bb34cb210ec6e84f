using System.Net;
using System.Net.Sockets;

namespace Tumblix.Platform;

/// <summary>The way out to the time servers. A host that must stay off the network replaces it.</summary>
public static class TimeServers
{
    public static Func<string, Task<IPAddress[]>> Resolve { get; set; } = ResolveWithSystem;

    public static Func<Socket, IPEndPoint, Task> Connect { get; set; } = static (socket, server) => socket.ConnectAsync(server);

    /// <summary>
    /// From now on every name is unknown, as it is offline, so nothing is sent, online or not. The lookup fails at once
    /// rather than never answering: one that never ended would be background work that outlives its game.
    /// </summary>
    public static void Silence() => Resolve = static _ => NotFound();

    private static Task<IPAddress[]> ResolveWithSystem(string host) =>
        Settings.Current.Network == NetworkMode.Offline ? NotFound() : Dns.GetHostAddressesAsync(host);

    private static Task<IPAddress[]> NotFound() => Task.FromException<IPAddress[]>(new SocketException((int)SocketError.HostNotFound));
}
