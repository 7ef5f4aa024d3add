using Aerodrome.Platform;

namespace Aerodrome.ContentGen.Simulation;

/// <summary>The rewarded videos a simulated player can watch: the desktop ad layer's refill time and daily allowance.</summary>
public sealed class VideoSupply(AdSupply supply, bool enabled)
{
    /// <summary>Seconds a video takes to watch, the refill starting after it closes.</summary>
    public const double WatchSeconds = 15;

    private double _readyAt;
    private int _day = -1;
    private int _watchedToday;

    public int Watched { get; private set; }

    public int WatchedToday(double calendar) => Day(calendar) == _day ? _watchedToday : 0;

    public bool Ready(double calendar)
    {
        if (!enabled) return false;
        return calendar >= _readyAt && WatchedToday(calendar) < supply.DailyAllowance;
    }

    public bool TryWatch(double calendar)
    {
        if (!Ready(calendar)) return false;
        var day = Day(calendar);
        if (day != _day) { _day = day; _watchedToday = 0; }
        _watchedToday++;
        Watched++;
        _readyAt = calendar + WatchSeconds + supply.RefillSeconds;
        return true;
    }

    /// <summary>The local day of a calendar second; the simulated clock starts at 08:00.</summary>
    public static int Day(double calendar) => (int)Math.Floor((calendar + 8 * 3600) / 86400);
}
