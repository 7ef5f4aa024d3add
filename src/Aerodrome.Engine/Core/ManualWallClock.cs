/*
 * Keeps the time as UTC milliseconds and derives the local time from it with a fixed offset, so
 * both readings move together.
 */
namespace Aerodrome.Engine.Core;

/// <summary>A wall clock that only moves when told to, for tests.</summary>
public sealed class ManualWallClock : IWallClock
{
    public ManualWallClock(DateTime localStart, TimeSpan? utcOffset = null)
    {
        UtcOffset = utcOffset ?? TimeSpan.Zero;
        UnixMilliseconds = new DateTimeOffset(localStart, UtcOffset).ToUnixTimeMilliseconds();
    }

    public TimeSpan UtcOffset { get; }

    public long UnixMilliseconds { get; set; }

    public DateTime LocalNow => DateTimeOffset.FromUnixTimeMilliseconds(UnixMilliseconds).ToOffset(UtcOffset).DateTime;

    /// <summary>
    /// Fractions of a millisecond are cut off; a negative span moves the clock back.
    /// </summary>
    public void Advance(TimeSpan span) => UnixMilliseconds += (long)span.TotalMilliseconds;
}
