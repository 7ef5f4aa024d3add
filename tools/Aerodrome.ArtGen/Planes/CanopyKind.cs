/*
 * Selects the cockpit that PlaneSidePainter.Canopy paints; Visor takes its default branch.
 */
namespace Aerodrome.ArtGen.Planes;

public enum CanopyKind { Open, Bubble, Windows, Visor }
