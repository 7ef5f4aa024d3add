using Aerodrome.Engine.Core;

namespace Aerodrome.Platform;

/// <summary>
/// The local wall-clock time as a count of milliseconds since 1970-01-01 00:00 on the local clock (local time,
/// not UTC), as the save file and the offline earnings measure time away.
/// </summary>
public static class NetworkClock
{
    private static readonly DateTime LocalEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>The current game's clock; the entry code may replace it, tests pass their own to the overload.</summary>
    public static IWallClock Clock
    {
        get => PlatformServices.Instance().Clock;
        set => PlatformServices.Instance().Clock = value;
    }

    public static long GetLocalTime() => GetLocalTime(Clock);

    /// <summary>Whole milliseconds from 1970-01-01 00:00 to <paramref name="clock"/>'s local time, cut toward zero.</summary>
    public static long GetLocalTime(IWallClock clock) =>
        (clock.LocalNow.Ticks - LocalEpoch.Ticks) / TimeSpan.TicksPerMillisecond;
}
