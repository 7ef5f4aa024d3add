namespace Aerodrome.Platform;

/// <summary>The desktop ad service's one cached ad of a placement: ready, or fetched again at a wall-clock time.</summary>
internal sealed class AdPlacementCache(string placement)
{
    public string Placement { get; } = placement;

    public bool Ready { get; set; } = true;

    /// <summary>When the next ad is ready (milliseconds since 1970, UTC); long.MaxValue while one plays.</summary>
    public long ReadyAtMs { get; set; }
}
