using System.Buffers;
using System.Text.Json;
using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Engine.Core;

namespace Aerodrome.Platform;

/// <summary>
/// The desktop's analytics: every event goes to "analytics.jsonl" in the data folder, one JSON object a line,
/// {"time":"2026-05-01T09:00:00.000Z","event":"ga_play_click_shop","params":{"level":"5","userlevel":"3"}}, and
/// nowhere else (nothing is sent over the network). The level events keep their own names with the level as a
/// member: {"time":...,"event":"onGamePlayStartLevel","level":"5"}. When a line would take the file past
/// <see cref="SizeLimit"/> the file becomes "analytics.prev.jsonl" (replacing the one before) and a new file
/// starts. Events are rare (a few per tap): each line is written and handed to the system at once, which costs
/// the frame microseconds; a file that cannot be written is logged once and tried again at the next event.
/// </summary>
public sealed class AnalyticsFile : IAnalyticsSink, IDisposable
{
    public const string FileName = "analytics.jsonl";
    public const string PreviousFileName = "analytics.prev.jsonl";
    public const string StartLevelEvent = "onGamePlayStartLevel";
    public const string FinishLevelEvent = "onGamePlayFinishLevel";
    public const long DefaultSizeLimit = 1024 * 1024;

    private static ReadOnlySpan<byte> NewLine => "\n"u8;

    private readonly string m_path;
    private readonly string m_previousPath;
    private readonly IWallClock m_clock;
    private readonly ArrayBufferWriter<byte> m_line = new(512);
    private readonly Utf8JsonWriter m_writer;
    private FileStream? m_file;
    private bool m_failing;

    public AnalyticsFile(string dataFolder, IWallClock clock, long sizeLimit = DefaultSizeLimit)
    {
        m_path = Path.Combine(dataFolder, FileName);
        m_previousPath = Path.Combine(dataFolder, PreviousFileName);
        m_clock = clock;
        SizeLimit = sizeLimit;
        m_writer = new Utf8JsonWriter(m_line);
    }

    public long SizeLimit { get; }

    public string FilePath => m_path;

    public void OnEvent(string action, string? parametersJson) => Write(action, null, parametersJson);

    public void OnGamePlayStartLevel(string level, string? parametersJson) => Write(StartLevelEvent, level, parametersJson);

    public void OnGamePlayFinishLevel(string level, string? parametersJson) => Write(FinishLevelEvent, level, parametersJson);

    public void Dispose()
    {
        m_file?.Dispose();
        m_file = null;
        m_writer.Dispose();
    }

    private void Write(string eventName, string? level, string? parametersJson)
    {
        m_line.ResetWrittenCount();
        m_writer.Reset(m_line);
        m_writer.WriteStartObject();
        m_writer.WriteString("time", DateTimeOffset.FromUnixTimeMilliseconds(m_clock.UnixMilliseconds));
        m_writer.WriteString("event", eventName);
        if (level is not null)
        {
            m_writer.WriteString("level", level);
        }

        if (parametersJson is not null)
        {
            m_writer.WritePropertyName("params");
            m_writer.WriteRawValue(parametersJson);
        }

        m_writer.WriteEndObject();
        m_writer.Flush();
        Append(m_line.WrittenSpan);
    }

    private void Append(ReadOnlySpan<byte> line)
    {
        try
        {
            FileStream file = m_file ??= new FileStream(m_path, FileMode.Append, FileAccess.Write, FileShare.Read);
            if (file.Length > 0 && file.Length + line.Length + 1 > SizeLimit)
            {
                file = Rotate(file);
            }

            file.Write(line);
            file.Write(NewLine);
            file.Flush();
            m_failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            m_file?.Dispose();
            m_file = null;
            if (!m_failing)
            {
                m_failing = true;
                GameLog.Error("analytics file not written: " + e.Message);
            }
        }
    }

    private FileStream Rotate(FileStream full)
    {
        full.Dispose();
        m_file = null;
        File.Move(m_path, m_previousPath, overwrite: true);
        return m_file = new FileStream(m_path, FileMode.Append, FileAccess.Write, FileShare.Read);
    }
}
