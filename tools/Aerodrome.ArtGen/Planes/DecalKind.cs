/*
 * Picks the marking PlaneSidePainter.Decal puts on the fuselage; None paints nothing.
 */
namespace Aerodrome.ArtGen.Planes;

public enum DecalKind { None, Star, Roundel, Bolt, Wings, Crown }
