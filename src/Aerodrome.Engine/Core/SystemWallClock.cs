/*
 * Reads the system time afresh on each access, so two readings can differ.
 */
namespace Aerodrome.Engine.Core;

/// <summary>The machine's real clock.</summary>
public sealed class SystemWallClock : IWallClock
{
    public long UnixMilliseconds => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

    public DateTime LocalNow => DateTime.Now;
}
