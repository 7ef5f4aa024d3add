/*
 * Sets the height of the wing root in SideGeometry.
 */
namespace Aerodrome.ArtGen.Planes;

public enum WingMount { Low, Mid, High }
