using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Tumblix.Tests.Support;

/// <summary>
/// What may stand at a file's name and is neither a file nor a folder: a pipe that nothing writes to, whose opening
/// waits for a writer, a socket, or a link to a device. A folder too, told as they are. Kept until disposed.
/// </summary>
public sealed class NoFile : IDisposable
{
    private readonly Socket? socket;

    /// <param name="kind">"folder", "pipe", "socket" or "device".</param>
    public NoFile(string path, string kind)
    {
        if (OperatingSystem.IsWindows() && kind != "folder")
            throw new CannotCheckHereException("pipes, sockets and devices stand in a folder only on Unix");
        switch (kind)
        {
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "pipe":
                if (mkfifo(path, Convert.ToInt32("644", 8)) != 0)
                    throw new IOException($"no pipe could be made at {path}: {Marshal.GetLastPInvokeError()}");
                break;
            case "socket":
                socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                socket.Bind(new UnixDomainSocketEndPoint(path));
                break;
            case "device":
                File.CreateSymbolicLink(path, "/dev/null");
                break;
            default:
                throw new ArgumentException($"no such kind: {kind}", nameof(kind));
        }
    }

    /// <summary>How the game names it, after "it is".</summary>
    public static string Named(string kind) => kind == "folder" ? "a folder" : $"a {kind}";

    /// <summary>What stands at the path, asked of the system's own command, following links: a kind as given above.</summary>
    public static string KindAt(string path)
    {
        using var stat = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("stat", ["-L", "-c", "%F", path])
        {
            RedirectStandardOutput = true,
        })!;
        string kind = stat.StandardOutput.ReadToEnd().Trim();
        stat.WaitForExit();
        return kind switch
        {
            "directory" => "folder",
            "fifo" => "pipe",
            "socket" => "socket",
            "character special file" or "block special file" => "device",
            _ => kind,
        };
    }

    public void Dispose() => socket?.Dispose();

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);
}
