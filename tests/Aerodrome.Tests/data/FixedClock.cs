using Aerodrome.Engine.Core;

namespace Aerodrome.Tests.Data;

/// <summary>A wall clock that shows a set local time (treated as UTC for the Unix count).</summary>
internal sealed class FixedClock(DateTime localNow) : IWallClock
{
    public DateTime LocalNow { get; set; } = localNow;

    public long UnixMilliseconds => new DateTimeOffset(DateTime.SpecifyKind(LocalNow, DateTimeKind.Utc)).ToUnixTimeMilliseconds();
}
