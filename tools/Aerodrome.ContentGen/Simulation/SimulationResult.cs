namespace Aerodrome.ContentGen.Simulation;

/// <summary>What one simulated play-through measured.</summary>
public sealed class SimulationResult
{
    public required PlayStyle Style { get; init; }
    public required IReadOnlyList<LevelMilestone> Milestones { get; init; }

    /// <summary>Entry [m - 1][l - 1]: gold spent on planes of level l while the highest level was m.</summary>
    public required double[][] SpentByHighest { get; init; }

    /// <summary>Longest stretch in the first 30 minutes of play with nothing to do (no purchase, merge or gift box).</summary>
    public required double LongestIdleEarly { get; init; }

    public LevelMilestone? At(int level) => Milestones.FirstOrDefault(m => m.Level == level);
}
