namespace Aerodrome.Contracts;

/// <summary>A plane has taken off.</summary>
public sealed class MapAddPlaneMessage { }
