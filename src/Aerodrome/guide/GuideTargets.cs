using Aerodrome.Engine.Scene;

namespace Aerodrome.Guide;

/// <summary>
/// The controls of the feature panels the feature guides point at. Each panel names its own when it builds,
/// whether the guide overlay exists yet or not; the guide reads them when a step shows.
/// </summary>
public static class GuideTargets
{
    /// <summary>The speed-up panel's diamond button.</summary>
    public static Transform? SpeedDiamondButton { get; set; }

    /// <summary>The UFO (in the world).</summary>
    public static Transform? Ufo { get; set; }

    /// <summary>The UFO panel's diamond button.</summary>
    public static Transform? UfoDiamondButton { get; set; }

    /// <summary>The slot machine's diamond button.</summary>
    public static Transform? SlotsDiamondButton { get; set; }

    /// <summary>The claim button of today's cell in the day-reward panel.</summary>
    public static Transform? DayRewardClaimButton { get; set; }
}
