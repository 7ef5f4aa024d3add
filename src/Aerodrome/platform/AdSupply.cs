namespace Aerodrome.Platform;

/// <summary>
/// How quickly one placement's ads come back: after a video closes the next is ready <see cref="RefillSeconds"/>
/// later, and no more than <see cref="DailyAllowance"/> are shown in one local day. A phone player meets both
/// limits through the ad network; on the desktop they keep videos a limited resource, as the economy assumes.
/// </summary>
public sealed record AdSupply(double RefillSeconds, int DailyAllowance)
{
    /// <summary>Rewarded videos: one every five minutes at most, twelve a day.</summary>
    public static readonly AdSupply Rewarded = new(300, 12);

    /// <summary>The unrewarded video on closing the shop.</summary>
    public static readonly AdSupply Interstitial = new(300, 6);
}
