namespace Aerodrome.ContentGen.Simulation;

/// <summary>
/// How the simulated player plays. <see cref="ActiveBoost"/> is the average income factor of the timed boosts
/// while playing (1 = never uses them). With <see cref="SessionsPerDay"/> 0 the player never stops; otherwise the
/// day holds that many sessions of <see cref="SessionSeconds"/>, and the planes left flying earn offline in between
/// at the base rate, times <see cref="OfflineMultiplier"/> (2 when the player doubles it with a video).
/// </summary>
public sealed record PlayStyle(string Name, double ActiveBoost, int SessionsPerDay, double SessionSeconds, double OfflineMultiplier)
{
    public static readonly PlayStyle Active = new("active play, no boosts", 1, 0, 0, 1);
    public static readonly PlayStyle ActiveBoosted = new("active play with boosts", 2, 0, 0, 1);
    public static readonly PlayStyle Daily = new("3 sessions of 20 min a day, boosts, offline x2", 2, 3, 1200, 2);
}
