using System.Text;
using System.Text.Json;

namespace Aerodrome.Platform;

/// <summary>The analytics service as the game sees it: named events with a few string parameters.</summary>
public static class PelluxAnalytics
{
    /// <summary>The current game's destination of the events; the log unless the start-up or a test sets another.</summary>
    public static IAnalyticsSink Sink
    {
        get => PlatformServices.Instance().Analytics;
        set => PlatformServices.Instance().Analytics = value;
    }

    public static void OnEvent(string action, IReadOnlyList<KeyValuePair<string, string>>? ps) =>
        Sink.OnEvent(action, DictionaryToJson(ps));

    public static void OnEvent(string action) => OnEvent(action, null);

    public static void OnGamePlayStartLevel(string level) => Sink.OnGamePlayStartLevel(level, null);

    public static void OnGamePlayFinishLevel(string level) => Sink.OnGamePlayFinishLevel(level, null);

    /// <summary>Null for no parameters, else one JSON object with the members in the order they were added.</summary>
    public static string? DictionaryToJson(IReadOnlyList<KeyValuePair<string, string>>? ps)
    {
        if (ps is null || ps.Count == 0)
        {
            return null;
        }

        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            foreach (var pair in ps)
            {
                writer.WriteString(pair.Key, pair.Value);
            }

            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.GetBuffer(), 0, (int)stream.Length);
    }
}
