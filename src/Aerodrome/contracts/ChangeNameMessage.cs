namespace Aerodrome.Contracts;

/// <summary>A new player name was confirmed.</summary>
public sealed class ChangeNameMessage { }
