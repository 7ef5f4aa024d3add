/*
 * Selects the fins; from above, Round and Swept look alike.
 */
namespace Aerodrome.ArtGen.Planes;

public enum TailShape { Round, Swept, TTail, TwinFin, VTail }
