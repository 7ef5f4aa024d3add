namespace Aerodrome.ContentGen.Simulation;

/// <summary>
/// The moment a simulated player first reaches a plane level: active and calendar seconds, the income per second
/// then (flying planes with the bought gold-up, no timed boost), and the quick-buy plane's real price (after the
/// purchases made and the discount) over that income.
/// </summary>
public sealed record LevelMilestone(int Level, double ActiveSeconds, double CalendarSeconds, double IncomePerSecond,
    long Experience, int UserLevel, double QuickBuySeconds, int Diamonds);
