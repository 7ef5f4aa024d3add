namespace Aerodrome.Platform;

/// <summary>How the desktop ad service simulates its ad network.</summary>
public sealed class DesktopAdOptions
{
    /// <summary>
    /// Seconds after an ad of a placement closes before the next one is fetched and ready. Every placement
    /// starts with one ready, so the first video of a run can always be watched.
    /// </summary>
    public double RefetchSeconds { get; init; } = 20;

    /// <summary>Placements whose ads pay a reward when watched to the end; every other placement is an interstitial.</summary>
    public IReadOnlyCollection<string> RewardedPlacements { get; init; } = ["reward_page"];

    /// <summary>An ad (placement, callback tag) to show in the first frame after a screen is attached, for a look at the advert.</summary>
    public (string Placement, string Callback)? ShowWhenAttached { get; init; }
}
