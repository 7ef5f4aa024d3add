using System.Net.Sockets;
using System.Text;

namespace Aerodrome.App;

/// <summary>
/// Lets a second start bring the running game's window forward instead of only refusing: the game holding the
/// data folder listens on a local socket "aerodrome.sock" there, and a second start connects and asks it to
/// show itself. Connecting changes no file, so the second start still leaves the folder as it was. Where local
/// sockets are missing (or the folder's path is too long for one) there is no beacon and a second start only
/// says that the game is running.
/// </summary>
public sealed class RunningGameBeacon : IDisposable
{
    public const string FileName = "aerodrome.sock";

    private const string RaiseWord = "raise";

    // Local socket addresses are limited to about a hundred bytes on Linux and macOS.
    private const int LongestPath = 100;

    private readonly Socket _listener;
    private readonly string _path;
    private volatile bool _closed;

    private RunningGameBeacon(Socket listener, string path)
    {
        _listener = listener;
        _path = path;
    }

    /// <summary>Starts listening for <paramref name="raise"/> requests (called on a worker thread); null when it cannot.</summary>
    public static RunningGameBeacon? Listen(string folder, Action raise)
    {
        string path = Path.Combine(Path.GetFullPath(folder), FileName);
        if (Encoding.UTF8.GetByteCount(path) > LongestPath || !Socket.OSSupportsUnixDomainSockets)
        {
            return null;
        }

        try
        {
            // The folder lock is held, so a socket file here is left from a game that crashed.
            File.Delete(path);
            var listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            listener.Bind(new UnixDomainSocketEndPoint(path));
            listener.Listen(4);
            var beacon = new RunningGameBeacon(listener, path);
            new Thread(() => beacon.Serve(raise)) { IsBackground = true, Name = "second-start beacon" }.Start();
            return beacon;
        }
        catch (Exception e) when (e is SocketException or IOException or UnauthorizedAccessException)
        {
            GameLog.Info("no beacon for a second start: " + e.Message);
            return null;
        }
    }

    /// <summary>Asks the game holding <paramref name="folder"/> to bring its window forward; false when none answers.</summary>
    public static bool AskToRaise(string folder)
    {
        string path = Path.Combine(Path.GetFullPath(folder), FileName);
        if (!Socket.OSSupportsUnixDomainSockets || !File.Exists(path))
        {
            return false;
        }

        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(path));
            socket.Send(Encoding.ASCII.GetBytes(RaiseWord));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    public void Dispose()
    {
        _closed = true;
        _listener.Dispose();
        try
        {
            File.Delete(_path);
        }
        catch (IOException)
        {
        }
    }

    private void Serve(Action raise)
    {
        var buffer = new byte[16];
        while (true)
        {
            try
            {
                using var client = _listener.Accept();
                client.ReceiveTimeout = 2000;
                int n = client.Receive(buffer);
                if (Encoding.ASCII.GetString(buffer, 0, n) == RaiseWord)
                {
                    raise();
                }
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                if (_closed)
                {
                    return; // the game is closing
                }

                // A caller that went away mid-request: wait for the next.
            }
        }
    }
}
