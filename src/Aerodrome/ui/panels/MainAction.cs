using Aerodrome.Engine.Scene;

namespace Aerodrome.UI;

/// <summary>
/// Marks the main button of its panel (OK, collect, claim): the one Space or Enter presses while the panel is in
/// front. A panel may mark several (one per state it shows); the shown one that answers a click is pressed.
/// </summary>
public sealed class MainAction : Component
{
}
