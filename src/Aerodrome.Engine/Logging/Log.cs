namespace Aerodrome.Engine.Logging;

/// <summary>
/// The program's log. Lines are plain texts carrying no meaning for the game; every sink receives every line.
/// Sinks are set up once at start-up; writing is safe from any thread because a crash can be reported from one.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static ILogSink[] _sinks = Array.Empty<ILogSink>();

    public static void AddSink(ILogSink sink)
    {
        lock (Gate)
        {
            var next = new ILogSink[_sinks.Length + 1];
            _sinks.CopyTo(next, 0);
            next[^1] = sink;
            _sinks = next;
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
        {
            _sinks = Array.FindAll(_sinks, s => !ReferenceEquals(s, sink));
        }
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Error(string message, Exception exception) =>
        Write(LogLevel.Error, message + Environment.NewLine + exception);

    public static void Write(LogLevel level, string message)
    {
        lock (Gate)
        {
            foreach (var sink in _sinks)
            {
                try
                {
                    sink.Write(level, message);
                }
                catch (Exception)
                {
                    // A broken sink (full disk, closed console) must not take the game down with it.
                }
            }
        }
    }

    public static void Flush()
    {
        lock (Gate)
        {
            foreach (var sink in _sinks)
            {
                try
                {
                    sink.Flush();
                }
                catch (Exception)
                {
                    // Same as above: flushing is best effort.
                }
            }
        }
    }
}
