namespace Aerodrome.Gameplay;

/// <summary>The runway, where planes take off.</summary>
public partial class MapStart
{
    /// <summary>A plane has taken off.</summary>
    public sealed class MapAddPlaneMessage { }
}
