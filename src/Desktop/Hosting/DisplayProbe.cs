using System.Globalization;
using System.Net.Sockets;

namespace Cargoway.Desktop.Hosting;

/// <summary>
/// Finds out whether the window library has a screen to open its window on. Windows and macOS always have
/// one. Elsewhere the library talks to an X server only, and it crashes the process outright when DISPLAY
/// names a server that is not there (or when only a Wayland socket exists), so the server is looked for first.
/// A local server is looked up in the system's table of listening sockets, without connecting to it (nothing
/// then touches the server before the window library does); a remote one gets a plain connection, made and
/// closed. No X library call is made: one would have to come before the window library's own setup.
/// </summary>
public static class DisplayProbe
{
    private const string LocalSocketFolder = "/tmp/.X11-unix/X";
    private const int FirstTcpPort = 6000;
    private const string UnixSocketTable = "/proc/net/unix";
    private const string ListeningFlags = "00010000";

    public static bool CanOpenWindow() => OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() || XServerAnswers(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>True when an X server takes a connection at <paramref name="display"/> ("[host]:number[.screen]"; null or blank: never).</summary>
    public static bool XServerAnswers(string? display)
    {
        if (string.IsNullOrWhiteSpace(display)) return false;
        int colon = display.LastIndexOf(':');
        if (colon < 0) return false;
        string host = display[..colon];
        string rest = display[(colon + 1)..];
        int dot = rest.IndexOf('.');
        if (!int.TryParse(dot < 0 ? rest : rest[..dot], NumberStyles.None, CultureInfo.InvariantCulture, out int number)) return false;

        if (host.StartsWith('/')) return ListensLocally(host);
        if (host is "" or "unix") return ListensLocally(LocalSocketFolder + number);
        if (host.StartsWith("tcp/", StringComparison.Ordinal)) host = host[4..];
        return ConnectsOverTcp(host, FirstTcpPort + number);
    }

    /// <summary>A live server listens on the path (or on its abstract twin); the table lists only live sockets.</summary>
    private static bool ListensLocally(string socketPath)
    {
        string[] table;
        try { table = File.ReadAllLines(UnixSocketTable); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return ConnectsLocally(socketPath) || ConnectsLocally("\0" + socketPath);
        }
        foreach (var row in table)
        {
            // "Num RefCount Protocol Flags Type St Inode Path"; a listening socket has the accept flag 00010000.
            var fields = row.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 8 || fields[3] != ListeningFlags) continue;
            string path = fields[7];
            if (path == socketPath || path == "@" + socketPath) return true;
        }
        return false;
    }

    private static bool ConnectsLocally(string socketPath)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(socketPath));
            return true;
        }
        catch (Exception e) when (e is SocketException or ArgumentException or IOException) { return false; }
    }

    private static bool ConnectsOverTcp(string host, int port)
    {
        try
        {
            using var client = new TcpClient();
            return client.ConnectAsync(host, port).Wait(TimeSpan.FromSeconds(3)) && client.Connected;
        }
        catch (Exception e) when (e is SocketException or AggregateException or ArgumentException) { return false; }
    }
}
