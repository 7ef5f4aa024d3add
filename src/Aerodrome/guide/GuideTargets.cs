using Aerodrome.Engine.Scene;

namespace Aerodrome.Guide;

/// <summary>
/// The UFO and its panel's diamond button, which the UFO guide points at. The UFO's builder names them here when
/// it builds, whether the guide overlay exists yet or not; the guide reads them when a UFO step shows.
/// </summary>
public static class GuideTargets
{
    /// <summary>The UFO (in the world).</summary>
    public static Transform? Ufo { get; set; }

    /// <summary>The UFO panel's diamond button.</summary>
    public static Transform? UfoDiamondButton { get; set; }
}
