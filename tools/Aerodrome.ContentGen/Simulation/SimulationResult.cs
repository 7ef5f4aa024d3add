namespace Aerodrome.ContentGen.Simulation;

/// <summary>What one simulated play-through measured.</summary>
public sealed class SimulationResult
{
    public required PlayerProfile Profile { get; init; }
    public required IReadOnlyList<LevelMilestone> Milestones { get; init; }
    public required IReadOnlyList<PhaseStats> Phases { get; init; }

    /// <summary>Each user level-up: the new user level, the highest plane level and the income per second then, and its gold in seconds of that income.</summary>
    public required IReadOnlyList<(int UserLevel, int PlaneLevel, double Income, double GoldSeconds)> LevelUps { get; init; }

    public LevelMilestone? At(int level) => Milestones.FirstOrDefault(m => m.Level == level);

    /// <summary>Play time (active) or calendar time that a level took after the one before.</summary>
    public double LevelTime(int level, bool calendar = false)
    {
        var a = At(level - 1);
        var b = At(level);
        if (a is null || b is null) return double.NaN;
        return calendar ? b.CalendarSeconds - a.CalendarSeconds : b.ActiveSeconds - a.ActiveSeconds;
    }
}
