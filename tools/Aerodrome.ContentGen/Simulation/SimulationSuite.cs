namespace Aerodrome.ContentGen.Simulation;

/// <summary>
/// The four players over one configuration document, and the worth of a day's absence at each stage: the active
/// player without videos is run again with one day of offline gold credited on reaching the stage, and the play
/// time it saves on the next level is compared with that level's time.
/// </summary>
public sealed class SimulationSuite
{
    public static readonly int[] AbsenceStages = [5, 10, 15, 20, 25, 30, 35];

    public required IReadOnlyList<SimulationResult> Players { get; init; }

    /// <summary>Per stage: the share of the next level's play time that a day's absence saves.</summary>
    public required IReadOnlyList<(int Level, double LevelShare)> Absences { get; init; }

    public SimulationResult Of(PlayerProfile profile) => Players.First(p => p.Profile == profile);

    public static SimulationSuite Run(string document)
    {
        var players = PlayerProfile.All.Select(p => Calibrator.Simulate(document, p)).ToList();
        var baseline = players[0];
        var absences = new List<(int, double)>();
        foreach (var stage in AbsenceStages)
        {
            var levelTime = baseline.LevelTime(stage + 1);
            if (double.IsNaN(levelTime)) continue;
            var probe = Calibrator.Simulate(document, PlayerProfile.NoVideos, stage + 1, absenceAt: stage);
            var reached = probe.At(stage + 1)?.ActiveSeconds ?? double.NaN;
            absences.Add((stage, (baseline.At(stage + 1)!.ActiveSeconds - reached) / levelTime));
        }
        return new SimulationSuite { Players = players, Absences = absences };
    }
}
