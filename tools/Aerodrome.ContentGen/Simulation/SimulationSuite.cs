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

    public SimulationResult Of(PlayerProfile profile) => Players.First(p => p.Profile.Name == profile.Name);

    /// <summary>Draws of the runs averaged for each player.</summary>
    public static readonly int[] Seeds = [Calibrator.Seed, Calibrator.Seed + 1, Calibrator.Seed + 2];

    public static SimulationSuite Run(string document, double offlineRate = 1, long offlineCapSeconds = long.MaxValue, double purchaseCountKept = 1)
    {
        var profiles = PlayerProfile.All
            .Select(p => p with { OfflineRate = offlineRate, OfflineCapSeconds = offlineCapSeconds, PurchaseCountKept = purchaseCountKept }).ToList();
        var players = profiles.Select(p => SimulationAverage.Of(Seeds.Select(s => Calibrator.Simulate(document, p, seed: s)).ToList())).ToList();
        var absences = new List<(int, double)>();
        foreach (var stage in AbsenceStages)
        {
            // Each probe against the run with the same draws, which it follows exactly until the absence.
            var shares = new List<double>();
            foreach (var seed in Seeds)
            {
                var baseline = Calibrator.Simulate(document, profiles[0], stage + 1, seed: seed);
                var levelTime = baseline.LevelTime(stage + 1);
                var probe = Calibrator.Simulate(document, profiles[0], stage + 1, absenceAt: stage, seed: seed);
                var reached = probe.At(stage + 1)?.ActiveSeconds;
                if (double.IsNaN(levelTime) || reached is null) continue;
                shares.Add((baseline.At(stage + 1)!.ActiveSeconds - reached.Value) / levelTime);
            }
            if (shares.Count > 0) absences.Add((stage, shares.Average()));
        }
        return new SimulationSuite { Players = players, Absences = absences };
    }
}
