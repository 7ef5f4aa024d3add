namespace Aerodrome.Contracts;

/// <summary>The panel was closed. A nested type of this name rules out a method of the same name on the panel.</summary>
public sealed class PlaneLevelUpClosedMessage { }
