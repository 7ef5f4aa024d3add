using Aerodrome.Engine.Graphics;

namespace Aerodrome.UI;

/// <summary>
/// The one veil every pop-up lays over the game: the board and the main screen stay where they are and read as
/// the same dimmed scene under every panel, celebrations included, so no pop-up looks like a different place.
/// </summary>
public static class PanelBackdrop
{
    /// <summary>How much of the scene the veil takes away while a panel is open.</summary>
    public const float Alpha = 0.7f;

    /// <summary>A deep night blue rather than black, so the dimmed board keeps its colours.</summary>
    public static readonly Color Shown = Color.FromHex("#0B0620").WithAlpha(Alpha);

    /// <summary>The same colour, clear: what the veil fades from and back to.</summary>
    public static readonly Color Clear = Color.FromHex("#0B0620").WithAlpha(0f);
}
