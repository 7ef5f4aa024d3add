namespace Aerodrome.Platform;

/// <summary>
/// The desktop ad service's one cached ad of a placement and what is left of its supply: ready, or fetched again
/// at a wall-clock time, and how many were shown on the local day <see cref="Day"/>.
/// </summary>
internal sealed class AdPlacementCache(string placement, AdSupply supply)
{
    public string Placement { get; } = placement;

    public AdSupply Supply { get; } = supply;

    /// <summary>The fetched ad is waiting to be shown (the refill time has passed).</summary>
    public bool Fetched { get; set; } = true;

    /// <summary>When the next ad is fetched (milliseconds since 1970, UTC); long.MaxValue while one plays.</summary>
    public long ReadyAtMs { get; set; }

    /// <summary>The local day <see cref="ShownToday"/> counts for.</summary>
    public DateOnly Day { get; set; }

    public int ShownToday { get; set; }

    /// <summary>Today's allowance is used up.</summary>
    public bool Exhausted(DateOnly today) => Day == today && ShownToday >= Supply.DailyAllowance;

    public bool Ready(DateOnly today) => Fetched && !Exhausted(today);
}
