/*
 * Start finds an unused display number, launches Xvfb on it and returns only once its socket
 * exists, so Name can go straight into DISPLAY. The instance owns the process until Dispose ends
 * it.
 */
using System.Diagnostics;

namespace Aerodrome.Bench;

/// <summary>An Xvfb display of its own for one worker of a harness, stopped with it.</summary>
internal sealed class PrivateDisplay : IDisposable
{
    private readonly Process _xvfb;

    private PrivateDisplay(Process xvfb, string name)
    {
        _xvfb = xvfb;
        Name = name;
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    public static PrivateDisplay Start()
    {
        // Held until the socket exists, so two workers in this process cannot pick the same
        // number.
        lock (typeof(PrivateDisplay))
        {
            // The process id spreads the starting points of separate processes: id 12345 begins at
            // 545.
            for (int n = 400 + Environment.ProcessId % 200; n < 1000; n++)
            {
                if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}"))
                {
                    continue;
                }

                var xvfb = Process.Start(new ProcessStartInfo("Xvfb", $":{n} -screen 0 800x1000x24 -nolisten tcp -noreset")
                {
                    UseShellExecute = false,
                    RedirectStandardError = true,
                    RedirectStandardOutput = true,
                })!;
                // Both redirected pipes must be drained, or Xvfb could block on a full one.
                xvfb.BeginErrorReadLine();
                xvfb.BeginOutputReadLine();
                var deadline = DateTime.UtcNow.AddSeconds(15);
                // Ends when the socket appears, Xvfb exits or 15 seconds pass; the check below
                // tells which, and a failure moves on to the next number.
                while (!File.Exists($"/tmp/.X11-unix/X{n}") && !xvfb.HasExited && DateTime.UtcNow < deadline)
                {
                    Thread.Sleep(50);
                }

                if (!xvfb.HasExited && File.Exists($"/tmp/.X11-unix/X{n}"))
                {
                    return new PrivateDisplay(xvfb, ":" + n);
                }
            }

            throw new InvalidOperationException("no X display could be started (is Xvfb installed?)");
        }
    }

    public void Dispose()
    {
        if (!_xvfb.HasExited)
        {
            // SIGTERM lets Xvfb remove its socket and lock file.
            Process.Start("kill", ["-TERM", _xvfb.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])?.WaitForExit(2000);
            if (!_xvfb.WaitForExit(5000))
            {
                _xvfb.Kill();
            }
        }

        _xvfb.Dispose();
    }
}
