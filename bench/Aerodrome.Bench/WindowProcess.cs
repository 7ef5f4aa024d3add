using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Aerodrome.Bench;

/// <summary>
/// A window program started for the desktop benchmark: the moment each of its output lines arrived, and its
/// memory and CPU time as Linux reports them in /proc.
/// </summary>
internal sealed class WindowProcess : IDisposable
{
    private readonly Process _process;
    private readonly Stopwatch _since = Stopwatch.StartNew();
    private readonly ConcurrentQueue<(double Ms, string Line)> _lines = new();
    private readonly List<(double Ms, string Line)> _seen = new();
    private readonly ConcurrentDictionary<string, long> _peakAtKiB = new(StringComparer.Ordinal);

    /// <param name="peakLines">Lines at whose arrival the peak resident memory so far is read.</param>
    private WindowProcess(ProcessStartInfo info, IReadOnlyList<string> peakLines, IEnumerable<KeyValuePair<string, string>>? environment)
    {
        info.UseShellExecute = false;
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        info.Environment["ALSOFT_DRIVERS"] = "null";
        foreach (var (name, value) in environment ?? [])
        {
            info.Environment[name] = value;
        }

        _process = Process.Start(info) ?? throw new InvalidOperationException("could not start " + info.FileName);
        _process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null)
            {
                return;
            }

            // The high-water mark is read the moment a line is reported, before the program goes on far.
            foreach (var peakLine in peakLines)
            {
                if (!_peakAtKiB.ContainsKey(peakLine) && e.Data.Contains(peakLine, StringComparison.Ordinal))
                {
                    _peakAtKiB[peakLine] = ReadStatusKiB("VmHWM:");
                }
            }

            _lines.Enqueue((_since.Elapsed.TotalMilliseconds, e.Data));
        };
        _process.ErrorDataReceived += (_, _) => { };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    /// <summary>Peak resident memory up to the first line containing <paramref name="line"/>, in MiB (NaN when not seen).</summary>
    public double PeakAtMiB(string line) => _peakAtKiB.TryGetValue(line, out var kib) && kib >= 0 ? kib / 1024.0 : double.NaN;

    /// <summary>Starts <paramref name="program"/>: a .dll runs through dotnet, anything else as it is.</summary>
    public static WindowProcess Start(string program, IEnumerable<string> args, params string[] peakLines) =>
        StartWithEnvironment(program, args, peakLines, null, null);

    /// <summary>As <see cref="Start"/>, with one more environment variable set.</summary>
    public static WindowProcess StartWithEnvironment(string program, IEnumerable<string> args, IReadOnlyList<string> peakLines,
        string? variable, string? value) =>
        StartWithEnvironment(program, args, peakLines,
            variable is null ? [] : [new KeyValuePair<string, string>(variable, value ?? "")]);

    /// <summary>As <see cref="Start"/>, with environment variables set (a sound driver given here replaces the silent one).</summary>
    public static WindowProcess StartWithEnvironment(string program, IEnumerable<string> args, IReadOnlyList<string> peakLines,
        IEnumerable<KeyValuePair<string, string>> environment)
    {
        var info = program.EndsWith(".dll", StringComparison.Ordinal) ? new ProcessStartInfo("dotnet") : new ProcessStartInfo(program);
        if (program.EndsWith(".dll", StringComparison.Ordinal))
        {
            info.ArgumentList.Add(program);
        }

        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        return new WindowProcess(info, peakLines, environment);
    }

    /// <summary>Milliseconds from the start to the first line containing <paramref name="text"/>, or null.</summary>
    public double? WaitForLine(string text, TimeSpan timeout)
    {
        var deadline = _since.Elapsed + timeout;
        while (true)
        {
            Drain();
            foreach (var (ms, line) in _seen)
            {
                if (line.Contains(text, StringComparison.Ordinal))
                {
                    return ms;
                }
            }

            if (_since.Elapsed > deadline || (_process.HasExited && _lines.IsEmpty))
            {
                Drain();
                return null;
            }

            Thread.Sleep(5);
        }
    }

    /// <summary>Every line so far that starts with <paramref name="prefix"/>, with the milliseconds from the start to its arrival.</summary>
    public List<(double Ms, string Line)> LinesStartingWith(string prefix)
    {
        Drain();
        return _seen.Where(l => l.Line.StartsWith(prefix, StringComparison.Ordinal)).ToList();
    }

    /// <summary>Asks the program to close as a session ending would (SIGTERM), and waits for it.</summary>
    public void Terminate(TimeSpan timeout)
    {
        if (!_process.HasExited)
        {
            Tool.Output("kill", "-TERM", Id.ToString(CultureInfo.InvariantCulture));
        }

        WaitForExit(timeout);
    }

    /// <summary>The last line so far that contains <paramref name="text"/>.</summary>
    public string? LastLine(string text)
    {
        Drain();
        for (int i = _seen.Count - 1; i >= 0; i--)
        {
            if (_seen[i].Line.Contains(text, StringComparison.Ordinal))
            {
                return _seen[i].Line;
            }
        }

        return null;
    }

    public double ResidentMiB() => ReadStatusKiB("VmRSS:") / 1024.0;

    /// <summary>User plus system CPU time used so far, in seconds.</summary>
    public double CpuSeconds()
    {
        var stat = File.ReadAllText($"/proc/{Id}/stat");
        // The fields after the command name (which may hold blanks) start after its closing parenthesis.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        long ticks = long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
        return ticks / 100.0;
    }

    /// <summary>CPU use over <paramref name="span"/>, in percent of one core.</summary>
    public double CpuPercentOver(TimeSpan span)
    {
        double before = CpuSeconds();
        var watch = Stopwatch.StartNew();
        Thread.Sleep(span);
        return (CpuSeconds() - before) / watch.Elapsed.TotalSeconds * 100;
    }

    /// <summary>The program's visible window, found with xdotool.</summary>
    public string? FindWindow()
    {
        var ids = Tool.Output("xdotool", "search", "--sync", "--onlyvisible", "--pid", Id.ToString(CultureInfo.InvariantCulture));
        return ids?.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault();
    }

    public void WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }

        _process.Dispose();
    }

    private void Drain()
    {
        while (_lines.TryDequeue(out var line))
        {
            _seen.Add(line);
        }
    }

    private long ReadStatusKiB(string field)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{Id}/status"))
            {
                if (line.StartsWith(field, StringComparison.Ordinal))
                {
                    return long.Parse(line[field.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
                }
            }
        }
        catch (IOException)
        {
            // the program has ended
        }

        return -1;
    }
}
