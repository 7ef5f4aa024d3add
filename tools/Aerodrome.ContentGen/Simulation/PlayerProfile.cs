namespace Aerodrome.ContentGen.Simulation;

/// <summary>
/// How a simulated player plays. With <see cref="SessionsPerDay"/> 0 the player never stops; otherwise the day
/// holds that many sessions of <see cref="SessionSeconds"/>, spread evenly, and the planes left flying earn
/// offline in between by the game's own offline rule. <see cref="TakesVideos"/>: every rewarded video the
/// desktop supply has ready is watched for the best offer on screen.
/// </summary>
public sealed record PlayerProfile(string Name, int SessionsPerDay, double SessionSeconds, bool TakesVideos)
{
    /// <summary>
    /// Share of the game's offline earnings the player gets: 1 is the game's rule. Other values measure a proposed
    /// change of that rule (<c>simulate --offline-rate</c>); the shipped document is always judged at 1.
    /// </summary>
    public double OfflineRate { get; init; } = 1;

    /// <summary>Most seconds of an absence that earn offline gold; unlimited by the game's rule (a proposed cap: <c>--offline-cap</c>).</summary>
    public long OfflineCapSeconds { get; init; } = long.MaxValue;

    /// <summary>
    /// Share of each level's purchase count (which raises its price) kept into a new day; 1 by the game's rule,
    /// where a count never falls (a proposed change: <c>--purchase-decay</c>).
    /// </summary>
    public double PurchaseCountKept { get; init; } = 1;

    public static readonly PlayerProfile NoVideos = new("active, no videos", 0, 0, false);
    public static readonly PlayerProfile EveryVideo = new("active, every video", 0, 0, true);
    public static readonly PlayerProfile Daily = new("daily: 3 × 20 min", 3, 1200, true);
    public static readonly PlayerProfile HourADay = new("1 hour a day", 1, 3600, true);

    public static readonly IReadOnlyList<PlayerProfile> All = [NoVideos, EveryVideo, Daily, HourADay];

    public bool Continuous => SessionsPerDay == 0;
}
