using System.Globalization;
using System.Text.Json;
using Aerodrome.App;

namespace Aerodrome.Platform;

/// <summary>
/// "ads.json" in the data folder: per placement the local day, the ads shown that day and when the next one is
/// ready, so that quitting and starting again neither refills the day's allowance nor skips the refill time.
/// A missing or unreadable file counts as a fresh supply; a file that cannot be written is logged and play goes on.
/// </summary>
internal static class AdSupplyFile
{
    public const string FileName = "ads.json";

    private static readonly JsonSerializerOptions JsonOptions = new() { WriteIndented = true };

    public sealed class Entry
    {
        public string day { get; set; } = "";
        public int shown { get; set; }
        public long readyAtMs { get; set; }
    }

    public static Dictionary<string, Entry> Read(string path)
    {
        try
        {
            if (!File.Exists(path))
            {
                return new Dictionary<string, Entry>(StringComparer.Ordinal);
            }

            var entries = JsonSerializer.Deserialize<Dictionary<string, Entry>>(File.ReadAllText(path));
            return entries is null
                ? new Dictionary<string, Entry>(StringComparer.Ordinal)
                : new Dictionary<string, Entry>(entries, StringComparer.Ordinal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            GameLog.Error("ads file unreadable, starting with a fresh video supply: " + e.Message);
            return new Dictionary<string, Entry>(StringComparer.Ordinal);
        }
    }

    /// <summary>Restores a placement from its entry; an entry of another day leaves only the refill time.</summary>
    public static void Apply(Entry entry, AdPlacementCache cache, long nowMs)
    {
        // A time stamp from a clock that has since gone back would hold the videos for that long: at most one refill.
        long latest = nowMs + (long)(cache.Supply.RefillSeconds * 1000);
        long readyAt = Math.Min(Math.Max(entry.readyAtMs, 0), latest);
        cache.Fetched = readyAt <= nowMs;
        cache.ReadyAtMs = cache.Fetched ? 0 : readyAt;
        if (DateOnly.TryParseExact(entry.day, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out DateOnly day))
        {
            cache.Day = day;
            cache.ShownToday = Math.Max(0, entry.shown);
        }
    }

    public static void Write(string path, IEnumerable<AdPlacementCache> caches, long nowMs)
    {
        var entries = caches.ToDictionary(c => c.Placement, c => new Entry
        {
            day = c.Day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
            shown = c.ShownToday,
            // A video on screen now counts as closing now, so one that plays when the game ends still waits its refill.
            readyAtMs = c.ReadyAtMs == long.MaxValue ? nowMs + (long)(c.Supply.RefillSeconds * 1000) : c.ReadyAtMs,
        }, StringComparer.Ordinal);
        string temp = path + ".tmp";
        try
        {
            // The new text goes to a temporary file first so a failed write never leaves a broken file behind.
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, entries, JsonOptions);
                stream.Flush(true);
            }

            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error("ads file not written: " + e.Message);
            try
            {
                File.Delete(temp);
            }
            catch (Exception e2) when (e2 is IOException or UnauthorizedAccessException)
            {
                // Nothing more to do; the next write tries again.
            }
        }
    }
}
