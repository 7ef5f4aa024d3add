using System.Globalization;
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

    public sealed class Entry
    {
        public string day { get; set; } = "";
        public int shown { get; set; }
        public long readyAtMs { get; set; }
    }

    public static Dictionary<string, Entry> Read(string path)
    {
        var entries = JsonFile.Read<Dictionary<string, Entry>>(
            path, "ads", static () => new Dictionary<string, Entry>(), "starting with a fresh video supply");
        return new Dictionary<string, Entry>(entries, StringComparer.Ordinal);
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
        JsonFile.Write(path, "ads", entries);
    }
}
