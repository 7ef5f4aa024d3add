using Aerodrome.Engine.Scene;

namespace Aerodrome.Engine.UI;

/// <summary>
/// Clips the graphics of its descendants to its own rectangle (axis-aligned), for scroll views. Clipped-away
/// parts are neither drawn nor hit by the pointer.
/// </summary>
public sealed class RectMask : Component
{
}
