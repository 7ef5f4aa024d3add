using System.Globalization;
using System.Text;
using Aerodrome.Engine.Core;

namespace Aerodrome.Engine.Logging;

/// <summary>
/// The log file in the data folder. Each run starts a fresh file; the previous run's file is kept beside it as
/// "<c>name.prev.log</c>" so the log of a crashed run survives the restart that follows it.
/// Every line carries the local time and the level, then the message exactly as written.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string DefaultFileName = "aerodrome.log";

    private readonly StreamWriter _writer;
    private readonly IWallClock _clock;

    public FileLogSink(string path, IWallClock? clock = null)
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

        _writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false))
        {
            AutoFlush = true,
        };
    }

    public string Path { get; }

    public static string PreviousPath(string path) =>
        System.IO.Path.ChangeExtension(path, null) + ".prev.log";

    public void Write(LogLevel level, string message)
    {
        var time = _clock.LocalNow.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        _writer.Write(time);
        _writer.Write(level == LogLevel.Error ? " ERROR " : " INFO  ");
        _writer.WriteLine(message);
    }

    public void Flush() => _writer.Flush();

    public void Dispose() => _writer.Dispose();
}
