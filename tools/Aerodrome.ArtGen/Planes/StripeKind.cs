/*
 * Selects the trim pattern that PlaneTopPainter clips to wings and body.
 */
namespace Aerodrome.ArtGen.Planes;

public enum StripeKind { None, Band, Double, Lightning, Checker, Flame, Stars }
