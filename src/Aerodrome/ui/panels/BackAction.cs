using Aerodrome.Engine.Scene;

namespace Aerodrome.UI;

/// <summary>
/// Marks a button Escape presses while its panel is in front, beside the panels' round close buttons (which it
/// finds by name): the "cancel" of a question shown over a panel.
/// </summary>
public sealed class BackAction : Component
{
}
