namespace Aerodrome.Contracts;

/// <summary>
/// The pooled effects, shared by the board, the panels and the resource registry that makes them (its
/// <c>ResourcesCenter.PreparedCount</c> says how many copies each pool makes ready on first use).
/// </summary>
public enum EffectName
{
    MAP_END_TEXT = 0,
    BOX_PLANE = 1,
    FIREWORK = 2,
    LIGHT_HIT = 3,
    LIGHT_TRAILING = 4,
    MERGEPLANE_LIGHT = 5,
    PLANEUP_1 = 6,
    PLANEUP_2 = 7,
    TROPHY = 8,
    MERGEPLANE = 9,
    GOLD_EFFECT = 10,
    MAP_END_GOLD = 11,
}
