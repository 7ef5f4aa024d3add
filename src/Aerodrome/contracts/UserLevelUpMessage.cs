namespace Aerodrome.Contracts;

/// <summary>The user level rose.</summary>
public sealed class UserLevelUpMessage { }
