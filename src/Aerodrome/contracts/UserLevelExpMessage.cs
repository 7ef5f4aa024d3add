namespace Aerodrome.Contracts;

/// <summary>The user experience changed (after every merge).</summary>
public sealed class UserLevelExpMessage { }
