using System.Diagnostics;

namespace Aerodrome.Tests.Support;

/// <summary>
/// A session bus of the test's own (`dbus-daemon --session`), so a test can stand up its own notification
/// service without touching the desktop the tests run on. Ended when disposed.
/// </summary>
public sealed class PrivateSessionBus : IDisposable
{
    private readonly Process _daemon;

    private PrivateSessionBus(Process daemon, string address)
    {
        _daemon = daemon;
        Address = address;
    }

    /// <summary>The bus's address, as DBUS_SESSION_BUS_ADDRESS takes it.</summary>
    public string Address { get; }

    public static PrivateSessionBus Start()
    {
        var info = new ProcessStartInfo("dbus-daemon")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "--session", "--nofork", "--nopidfile", "--print-address=1" })
        {
            info.ArgumentList.Add(arg);
        }

        var daemon = Process.Start(info) ?? throw new InvalidOperationException("dbus-daemon did not start");
        // The daemon prints its address once it listens; a line read with a deadline, so a broken daemon fails the test.
        var line = daemon.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(line.Result))
        {
            daemon.Kill();
            throw new InvalidOperationException("dbus-daemon printed no address: " + daemon.StandardError.ReadToEnd());
        }

        return new PrivateSessionBus(daemon, line.Result.Trim());
    }

    public void Dispose()
    {
        try
        {
            _daemon.Kill();
            _daemon.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }

        _daemon.Dispose();
    }
}
