using System.Diagnostics;
using System.Globalization;
using System.Text;
using Aerodrome.Engine.Hosting;

namespace Aerodrome.WindowTests.Harness;

/// <summary>
/// The game executable running on the test display with a fresh data folder: start it with arguments, wait
/// for it, find its window and drive the real window with xdotool in canvas coordinates (720 x 1280 units,
/// origin at the top-left corner as in a screenshot), and grab what it shows.
/// </summary>
public sealed partial class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _output = new();
    private readonly string _display;
    private string? _windowId;

    // The first line of the log an earlier run left in the folder: until this run replaces that file (it keeps
    // it as the previous log), what the file says is not this run's.
    private readonly string? _previousLogStart;

    private GameProcess(Process process, string display, string dataDir, string? previousLogStart)
    {
        _process = process;
        _display = display;
        DataDir = dataDir;
        _previousLogStart = previousLogStart;
        process.OutputDataReceived += (_, e) => Append(e.Data);
        process.ErrorDataReceived += (_, e) => Append(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public string DataDir { get; }

    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    public int ExitCode => _process.ExitCode;

    /// <summary>Everything the game wrote to standard output and error so far.</summary>
    public string Output
    {
        get
        {
            lock (_output)
            {
                return _output.ToString();
            }
        }
    }

    /// <summary>The log file this run of the game wrote into its data folder ("" until it has begun one).</summary>
    public string LogText
    {
        get
        {
            string text = ReadLog(DataDir);
            return _previousLogStart is not null && text.StartsWith(_previousLogStart, StringComparison.Ordinal) ? "" : text;
        }
    }

    private static string ReadLog(string dataDir)
    {
        var path = Path.Combine(dataDir, "aerodrome.log");
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(stream).ReadToEnd();
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return "";
        }
    }

    /// <summary>Starts the game. A fresh temporary data folder is added unless the arguments name one.</summary>
    public static GameProcess Start(XvfbDisplay display, params string[] args) =>
        StartWith(display, new Dictionary<string, string>(), args);

    /// <summary>Starts the game with <paramref name="environment"/> added to its environment (a test's own session bus).</summary>
    public static GameProcess StartWith(XvfbDisplay display, IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "aerodrome-wt-" + Guid.NewGuid().ToString("N"));
        var all = new List<string>(args);
        if (!all.Contains("--data-dir"))
        {
            Directory.CreateDirectory(dataDir);
            all.InsertRange(0, ["--data-dir", dataDir]);
        }
        else
        {
            dataDir = all[all.IndexOf("--data-dir") + 1];
        }

        var info = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add(GameExecutable.Path);
        foreach (var arg in all)
        {
            info.ArgumentList.Add(arg);
        }

        info.Environment["DISPLAY"] = display.Display;
        // Software GL under Xvfb and a silent sound device: the game must run without either hardware.
        info.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        info.Environment["ALSOFT_DRIVERS"] = "null";
        foreach (var (name, value) in environment)
        {
            info.Environment[name] = value;
        }

        string? previousLogStart = ReadLog(dataDir).Split('\n')[0] is { Length: > 0 } first ? first : null;
        var process = Process.Start(info) ?? throw new InvalidOperationException("the game could not be started");
        return new GameProcess(process, display.Display, dataDir, previousLogStart);
    }

    /// <summary>Waits for the game to end by itself; kills it and fails when it does not.</summary>
    public int WaitForExit(int timeoutMs = 60000)
    {
        if (!_process.WaitForExit(timeoutMs))
        {
            _process.Kill(true);
            throw new TimeoutException($"the game did not exit within {timeoutMs} ms. Output:\n{Output}");
        }

        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>The game's window (waits until it is visible).</summary>
    public string FindWindow(int timeoutMs = 30000)
    {
        if (_windowId is not null)
        {
            return _windowId;
        }

        var deadline = DateTime.UtcNow.AddMilliseconds(timeoutMs);
        while (DateTime.UtcNow < deadline)
        {
            if (_process.HasExited)
            {
                throw new InvalidOperationException($"the game ended (code {_process.ExitCode}) before its window showed. Output:\n{Output}");
            }

            try
            {
                var ids = ProcessRunner.Run("xdotool", $"search --sync --onlyvisible --pid {_process.Id}", _display, 5000)
                    .Split('\n', StringSplitOptions.RemoveEmptyEntries);
                if (ids.Length > 0)
                {
                    _windowId = ids[^1].Trim();
                    return _windowId;
                }
            }
            catch (TimeoutException)
            {
                // not mapped yet
            }
        }

        throw new TimeoutException($"no visible window of the game within {timeoutMs} ms. Output:\n{Output}");
    }

    /// <summary>The window's client size in pixels.</summary>
    public (int Width, int Height) WindowSize()
    {
        var text = ProcessRunner.Run("xdotool", $"getwindowgeometry --shell {FindWindow()}", _display);
        int Value(string key) => int.Parse(text.Split('\n').First(l => l.StartsWith(key + "=", StringComparison.Ordinal))[(key.Length + 1)..], CultureInfo.InvariantCulture);
        return (Value("WIDTH"), Value("HEIGHT"));
    }

    /// <summary>Window pixels of a canvas point (top-left origin, y down).</summary>
    public (int X, int Y) CanvasToWindow(float canvasX, float canvasY)
    {
        var (w, h) = WindowSize();
        var p = new Letterbox(720, 1280, w, h).CanvasToWindow(canvasX, canvasY);
        return ((int)MathF.Round(p.X), (int)MathF.Round(p.Y));
    }

    /// <summary>
    /// Gives the window the keyboard and pointer focus (there is no window manager on the test display): the
    /// game takes pointer drags and keys only while it has the focus; without it, it plays on unfocused.
    /// </summary>
    public void Focus() => ProcessRunner.Run("xdotool", $"windowfocus --sync {FindWindow()}", _display);

    /// <summary>
    /// Presses a key (an xdotool key name such as "F8") in the window, holds it a few frames as a finger does
    /// (the host reads function keys from the keyboard state once per frame), and releases it.
    /// </summary>
    public void Key(string key)
    {
        BeginInput("the key " + key);
        Focus();
        ProcessRunner.Run("xdotool", $"keydown {key}", _display);
        Pause(120);
        ProcessRunner.Run("xdotool", $"keyup {key}", _display);
        Pause(150);
    }

    /// <summary>
    /// Puts the pointer on a canvas point. Without "--sync": xdotool's sync waits for the pointer to move, and
    /// when it stands there already (a second click on the same point) it waits some fifteen seconds in vain.
    /// Every press follows a short pause, in which the game sees the move.
    /// </summary>
    public void MoveTo(float canvasX, float canvasY)
    {
        var (x, y) = CanvasToWindow(canvasX, canvasY);
        ProcessRunner.Run("xdotool", $"mousemove --window {FindWindow()} {x} {y}", _display);
    }

    public void Click(float canvasX, float canvasY)
    {
        BeginInput($"the click at {canvasX},{canvasY}");
        Focus();
        MoveTo(canvasX, canvasY);
        Pause(150);
        ProcessRunner.Run("xdotool", "mousedown 1", _display);
        Pause(150);
        ProcessRunner.Run("xdotool", "mouseup 1", _display);
        Pause(150);
    }

    /// <summary>
    /// Presses at one point, moves in steps to the other and releases there. The steps are relative pointer
    /// motions, as a mouse makes: SDL does not see a warped pointer ("mousemove") while a button is held, so
    /// with warps the whole drag would only reach the game at the release, in one frame.
    /// </summary>
    public void Drag(float fromX, float fromY, float toX, float toY, int steps = 12)
    {
        Hold(fromX, fromY, toX, toY, steps);
        Pause(150);
        Release();
    }

    /// <summary>Presses at one point and moves towards another without releasing (see <see cref="Drag"/>); <see cref="Release"/> ends it.</summary>
    public void Hold(float fromX, float fromY, float toX, float toY, int steps = 12)
    {
        BeginInput($"the drag from {fromX},{fromY} to {toX},{toY}");
        Focus();
        MoveTo(fromX, fromY);
        Pause(150);
        ProcessRunner.Run("xdotool", "mousedown 1", _display);
        Pause(100);
        var (x, y) = CanvasToWindow(fromX, fromY);
        for (var i = 1; i <= steps; i++)
        {
            var t = (float)i / steps;
            var (nx, ny) = CanvasToWindow(fromX + (toX - fromX) * t, fromY + (toY - fromY) * t);
            ProcessRunner.Run("xdotool", $"mousemove_relative --sync -- {nx - x} {ny - y}", _display);
            (x, y) = (nx, ny);
            Pause(40);
        }
    }

    public void Release()
    {
        ProcessRunner.Run("xdotool", "mouseup 1", _display);
        Pause(200);
    }

    /// <summary>Grabs what the window shows now (window pixels, bars included) as a PNG file.</summary>
    public string GrabWindow(string? file = null)
    {
        file ??= Path.Combine(DataDir, "grab-" + Guid.NewGuid().ToString("N")[..8] + ".png");
        ProcessRunner.Run("import", $"-window {FindWindow()} png:{file}", _display);
        return file;
    }

    /// <summary>Asks the window to close, as the window manager's close button does.</summary>
    public void Close() => WindowCloseRequest.Send(_display, FindWindow());

    public static void Pause(int ms) => Thread.Sleep(ms);

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(true);
            _process.WaitForExit(5000);
        }

        _process.Dispose();
        try
        {
            if (DataDir.Contains("aerodrome-wt-", StringComparison.Ordinal) && Directory.Exists(DataDir))
            {
                Directory.Delete(DataDir, true);
            }
        }
        catch (IOException)
        {
            // a leftover temporary folder is harmless
        }
    }

    private void Append(string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (_output)
        {
            _output.AppendLine(line);
        }
    }
}
