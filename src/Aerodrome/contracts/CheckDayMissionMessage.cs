namespace Aerodrome.Contracts;

/// <summary>Recount the daily missions that can be claimed.</summary>
public sealed class CheckDayMissionMessage { }
