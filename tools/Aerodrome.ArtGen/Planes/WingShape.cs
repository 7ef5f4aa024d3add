/*
 * Selects the wing outline, its sweep and the tailplane that matches.
 */
namespace Aerodrome.ArtGen.Planes;

public enum WingShape { Straight, Elliptic, Swept, Delta, ForwardSwept, Crescent }
