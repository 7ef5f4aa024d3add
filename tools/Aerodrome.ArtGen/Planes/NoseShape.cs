/*
 * Picks the fuselage's nose curve; Pointed and Needle share one branch there.
 */
namespace Aerodrome.ArtGen.Planes;

public enum NoseShape { Round, Blunt, Pointed, Needle }
