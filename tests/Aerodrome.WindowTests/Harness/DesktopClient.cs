using System.Diagnostics;

namespace Aerodrome.WindowTests.Harness;

/// <summary>
/// Other programs on the test display, started and stopped by a test: a window manager (minimising and
/// activating windows need one) and a second X client whose window can take the focus away, as alt-tab does.
/// </summary>
public sealed class DesktopClient : IDisposable
{
    private readonly Process _process;

    private DesktopClient(Process process) => _process = process;

    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    /// <summary>
    /// Openbox on the display, once it manages windows. When another window manager already runs there (a
    /// developer's desktop), openbox gives up at once and that one serves instead.
    /// </summary>
    public static DesktopClient WindowManager(XvfbDisplay display)
    {
        var client = Start("openbox", ["--sm-disable"], display);
        var deadline = DateTime.UtcNow.AddSeconds(15);
        while (!WindowManagerRuns(display))
        {
            if (DateTime.UtcNow > deadline)
            {
                client.Dispose();
                throw new TimeoutException("no window manager took the display within 15 s");
            }

            Thread.Sleep(50);
        }

        return client;
    }

    /// <summary>
    /// A window manager announces itself with a window named on the root window (the desktop standard's
    /// supporting check); the window of one that has ended is gone with it.
    /// </summary>
    private static bool WindowManagerRuns(XvfbDisplay display)
    {
        try
        {
            string root = ProcessRunner.Run("xprop", "-root _NET_SUPPORTING_WM_CHECK", display.Display);
            int at = root.IndexOf("# ", StringComparison.Ordinal);
            if (at < 0)
            {
                return false;
            }

            ProcessRunner.Run("xprop", $"-id {root[(at + 2)..].Trim()} _NET_WM_NAME", display.Display);
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>A small xterm at the top-left corner; <see cref="FindWindow"/> gives its window.</summary>
    public static DesktopClient Terminal(XvfbDisplay display) =>
        Start("xterm", ["-geometry", "40x10+0+0", "-e", "sleep", "600"], display);

    public string FindWindow(XvfbDisplay display) =>
        ProcessRunner.Run("xdotool", $"search --sync --onlyvisible --pid {_process.Id}", display.Display, 15000)
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1].Trim();

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
            _process.WaitForExit(3000);
        }

        _process.Dispose();
    }

    private static DesktopClient Start(string file, string[] args, XvfbDisplay display)
    {
        var info = new ProcessStartInfo(file)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        info.Environment["DISPLAY"] = display.Display;
        try
        {
            var process = Process.Start(info) ?? throw new InvalidOperationException(file + " could not be started");
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            return new DesktopClient(process);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException(
                $"This window test needs {file} on the display; ./test.sh installs it (apt-get install openbox xterm).", e);
        }
    }
}
