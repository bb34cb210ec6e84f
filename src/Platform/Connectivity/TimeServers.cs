using System.Net;
using System.Net.Sockets;

namespace Tumblix.Platform;

/// <summary>The way out to the time servers. A host that must stay off the network replaces it.</summary>
public static class TimeServers
{
    public static Func<string, Task<IPAddress[]>> Resolve { get; set; } = ResolveWithSystem;

    public static Func<Socket, IPEndPoint, Task> Connect { get; set; } = static (socket, server) => socket.ConnectAsync(server);

    /// <summary>From now on no name is ever resolved, so nothing is sent, online or not.</summary>
    public static void Silence() => Resolve = static _ => new TaskCompletionSource<IPAddress[]>().Task;

    private static Task<IPAddress[]> ResolveWithSystem(string host) => Settings.Current.Network == NetworkMode.Offline
        ? Task.FromException<IPAddress[]>(new SocketException((int)SocketError.HostNotFound))
        : Dns.GetHostAddressesAsync(host);
}
