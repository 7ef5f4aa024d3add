namespace Aerodrome.Engine.Logging;

/// <summary>A destination of log lines (the console, the log file, a test's list).</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);

    /// <summary>Pushes buffered lines to their destination; called before the process may end.</summary>
    void Flush();
}
