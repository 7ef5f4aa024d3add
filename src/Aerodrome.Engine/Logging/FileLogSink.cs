using System.Globalization;
using System.Text;
using Aerodrome.Engine.Core;

namespace Aerodrome.Engine.Logging;

/// <summary>
/// The log file in the data folder. Each run starts a fresh file; the previous run's file is kept beside it as
/// "<c>name.prev.log</c>" so the log of a crashed run survives the restart that follows it.
/// Every line carries the local time and the level, then the message exactly as written.
/// A line the disk refuses (a full disk) is kept and written before the next one, so the lines about a failure
/// reach the file as soon as the disk has room again; only the oldest are dropped when very many wait.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string DefaultFileName = "aerodrome.log";

    /// <summary>Most refused lines kept for a later write.</summary>
    public const int MaxWaitingLines = 512;

    private readonly StreamWriter _writer;
    private readonly IWallClock _clock;
    private readonly Queue<string> _waiting = new();

    public FileLogSink(string path, IWallClock? clock = null)
        : this(path, clock, OpenUnbuffered)
    {
    }

    /// <param name="open">Opens the new log file (tests give a disk that fills up).</param>
    internal FileLogSink(string path, IWallClock? clock, Func<string, Stream> open)
    {
        _clock = clock ?? new SystemWallClock();
        Path = path;
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        if (File.Exists(path))
        {
            File.Move(path, PreviousPath(path), overwrite: true);
        }

        _writer = new StreamWriter(open(path), new UTF8Encoding(false)) { AutoFlush = true };
    }

    // Unbuffered, so a line the disk refuses leaves nothing half-written behind in a buffer.
    private static Stream OpenUnbuffered(string path) =>
        new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);

    public string Path { get; }

    public static string PreviousPath(string path) =>
        System.IO.Path.ChangeExtension(path, null) + ".prev.log";

    public void Write(LogLevel level, string message)
    {
        var time = _clock.LocalNow.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        _waiting.Enqueue(time + (level == LogLevel.Error ? " ERROR " : " INFO  ") + message);
        while (_waiting.Count > MaxWaitingLines)
        {
            _waiting.Dequeue();
        }

        WriteWaiting();
    }

    public void Flush() => WriteWaiting();

    /// <summary>Writes the waiting lines in order; a refused line stays first in the queue and the error goes on.</summary>
    private void WriteWaiting()
    {
        while (_waiting.TryPeek(out var line))
        {
            _writer.WriteLine(line);
            _waiting.Dequeue();
        }

        _writer.Flush();
    }

    public void Dispose() => _writer.Dispose();
}
