namespace Aerodrome.Gameplay;

/// <summary>
/// The pooled effects the board shows. The values are those of the resource centre's effect names, so the
/// shell passes them through unchanged.
/// </summary>
public enum BoardEffect
{
    MAP_END_TEXT = 0,
    BOX_PLANE = 1,
    MERGEPLANE_LIGHT = 5,
    MERGEPLANE = 9,
    MAP_END_GOLD = 11,
}
