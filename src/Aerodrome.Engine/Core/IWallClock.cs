namespace Aerodrome.Engine.Core;

/// <summary>
/// The wall clock: real local time, used for anything measured across runs of the program (offline time,
/// new days, refills). Frame time is separate (it stops while the window sleeps); tests inject a fixed clock.
/// </summary>
public interface IWallClock
{
    /// <summary>Milliseconds since 1970-01-01 00:00 UTC.</summary>
    long UnixMilliseconds { get; }

    /// <summary>The local date and time (time-zone adjusted), for calendar rules.</summary>
    DateTime LocalNow { get; }
}
