using System.Diagnostics;

namespace Aerodrome.WindowTests.Harness;

/// <summary>
/// The X display the window tests use: the one in DISPLAY when it is set, otherwise a private Xvfb
/// (1080 x 1920, 24 bit) started on a free display number and stopped with the fixture. When no display can be
/// had the tests fail with a message that says what to install; they are never skipped.
/// </summary>
public sealed class XvfbDisplay : IDisposable
{
    private readonly Process? _xvfb;

    public XvfbDisplay()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            Display = existing;
            return;
        }

        var number = FreeDisplayNumber();
        Display = ":" + number;
        try
        {
            _xvfb = Process.Start(new ProcessStartInfo("Xvfb", $"{Display} -screen 0 1080x1920x24 -nolisten tcp -noreset")
            {
                UseShellExecute = false,
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            });
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException(
                "The window tests need an X display: DISPLAY is not set and Xvfb could not be started (" + e.Message +
                "). Install it, e.g. 'sudo apt-get install xvfb libgl1-mesa-dri xdotool imagemagick'.", e);
        }

        _xvfb!.ErrorDataReceived += (_, _) => { };
        _xvfb.BeginErrorReadLine();
        _xvfb.BeginOutputReadLine();
        var socket = $"/tmp/.X11-unix/X{number}";
        var deadline = DateTime.UtcNow.AddSeconds(15);
        while (!File.Exists(socket))
        {
            if (_xvfb.HasExited)
            {
                throw new InvalidOperationException($"Xvfb {Display} exited at once with code {_xvfb.ExitCode}; the window tests cannot run.");
            }

            if (DateTime.UtcNow > deadline)
            {
                throw new InvalidOperationException($"Xvfb {Display} did not open its socket {socket} within 15 s.");
            }

            Thread.Sleep(50);
        }
    }

    /// <summary>The value for DISPLAY, e.g. ":99".</summary>
    public string Display { get; }

    public void Dispose()
    {
        if (_xvfb is { HasExited: false })
        {
            // SIGTERM lets Xvfb remove its lock file and socket; a hard kill would leave them behind.
            try
            {
                Process.Start("kill", ["-TERM", _xvfb.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])?.WaitForExit(2000);
            }
            catch (System.ComponentModel.Win32Exception)
            {
            }

            if (!_xvfb.WaitForExit(5000))
            {
                _xvfb.Kill();
                _xvfb.WaitForExit(2000);
            }
        }

        _xvfb?.Dispose();
    }

    private static int FreeDisplayNumber()
    {
        for (var n = 90 + Environment.ProcessId % 100; n < 400; n++)
        {
            if (!File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}"))
            {
                return n;
            }
        }

        throw new InvalidOperationException("No free X display number between 90 and 400.");
    }
}
