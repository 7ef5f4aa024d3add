namespace Aerodrome.Contracts;

/// <summary>The number of flying planes or the flight limit changed.</summary>
public sealed class FlyPlaneChangeMessage { }
