namespace Aerodrome.ContentGen.Simulation;

/// <summary>The moment the simulated player first reaches a plane level.</summary>
public sealed record LevelMilestone(int Level, double ActiveSeconds, double CalendarSeconds, double IncomePerSecond, long Experience, int UserLevel);
