namespace Aerodrome.Platform;

/// <summary>How the desktop ad service simulates its ad network.</summary>
public sealed class DesktopAdOptions
{
    /// <summary>
    /// Refill time and daily allowance of each placement; a placement not named here takes <see cref="DefaultSupply"/>.
    /// Every placement starts a new day with one ad ready.
    /// </summary>
    public IReadOnlyDictionary<string, AdSupply> Supplies { get; init; } = new Dictionary<string, AdSupply>(StringComparer.Ordinal)
    {
        ["reward_page"] = AdSupply.Rewarded,
        ["x_page"] = AdSupply.Interstitial,
    };

    public AdSupply DefaultSupply { get; init; } = AdSupply.Interstitial;

    /// <summary>Placements whose ads pay a reward when watched to the end; every other placement is an interstitial.</summary>
    public IReadOnlyCollection<string> RewardedPlacements { get; init; } = ["reward_page"];

    /// <summary>An ad (placement, callback tag) to show in the first frame after a screen is attached, for a look at the advert.</summary>
    public (string Placement, string Callback)? ShowWhenAttached { get; init; }

    /// <summary>
    /// The file in the data folder that keeps each placement's day, count and refill time across restarts, so
    /// quitting and starting again does not refill the videos; null keeps them in memory only.
    /// </summary>
    public string? SupplyFile { get; init; }

    public AdSupply SupplyOf(string placement) => Supplies.TryGetValue(placement, out AdSupply? supply) ? supply : DefaultSupply;
}
