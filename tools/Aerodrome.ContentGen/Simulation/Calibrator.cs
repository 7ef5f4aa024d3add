using Aerodrome.ContentGen.Economy;

namespace Aerodrome.ContentGen.Simulation;

/// <summary>
/// Fits the calibrated values to the simulated active player without videos: a few rounds of "simulate, fit,
/// simulate again" settle because the fitted values change the play only a little each round.
/// </summary>
public static class Calibrator
{
    public const int Seed = 20240601;
    public const double Horizon = 120 * 86400;
    public const double QuickBuySeconds = 120;

    /// <param name="document">The configuration document the design and a calibration make.</param>
    public static Calibration Fit(EconomyDesign design, Func<Calibration, string> document, int rounds = 4)
    {
        var calibration = Calibration.Initial(design);
        for (var i = 0; i < rounds; i++)
        {
            var text = document(calibration);
            var players = PlayerProfile.All.Select(p => Simulate(text, p)).ToList();
            calibration = FitOnce(design, players);
        }
        return calibration;
    }

    public static SimulationResult Simulate(string document, PlayerProfile profile, int untilLevel = int.MaxValue, int absenceAt = 0, int seed = Seed) =>
        new SimulatedPlayer(new GameRules(document, seed), profile).Run(untilLevel, Horizon, absenceAt);

    /// <summary>Experience and quick-buy follow the active player without videos; the level-up gold suits every player.</summary>
    private static Calibration FitOnce(EconomyDesign design, IReadOnlyList<SimulationResult> players)
    {
        var result = players[0];
        var p = design.P;
        var users = EconomyParameters.UserLevels;
        double PlaneLevelOf(int u) => 1 + (u - 1) * (p.PlaneLevelAtTopUserLevel - 1.0) / (users - 1);

        var cumulative = new double[users + 1];
        for (var u = 1; u <= users; u++) cumulative[u] = Interpolate(result, PlaneLevelOf(u), m => m.Experience);
        var exp = new int[users];
        var previous = 2;
        for (var u = 1; u < users; u++)
        {
            var need = (int)Amount.RoundCoarse(Math.Max(2, cumulative[u + 1] - cumulative[u]));
            exp[u - 1] = previous = Math.Max(previous, need);
        }
        exp[users - 1] = int.MaxValue;

        // A level-up pays a share of the gold its plane level earns, so it keeps its weight at every stage: the most
        // that any of the players needs, since each reaches a user level at its own plane level and income.
        var gold = new double[users];
        for (var u = 2; u <= users; u++)
        {
            var level = PlaneLevelOf(u);
            var need = Interpolate(result, level, m => m.IncomePerSecond) * p.LevelUpGoldSeconds;
            foreach (var player in players)
                foreach (var (user, plane, income, _) in player.LevelUps)
                {
                    if (user != u) continue;
                    var levelTime = player.LevelTime(Math.Min(plane + 1, EconomyParameters.PlaneLevels));
                    if (!double.IsNaN(levelTime)) need = Math.Max(need, income * p.LevelUpGoldShare * levelTime);
                }
            // Never less than the level before: a later level-up that paid less would read as a step back.
            gold[u - 1] = Amount.RoundCoarse(Math.Max(need, 1.2 * gold[u - 2]));
        }

        // The quick-buy button buys the best plane that a couple of minutes of income pays for at that stage.
        var main = new int[EconomyParameters.PlaneLevels];
        var last = 1;
        for (var m = 1; m <= EconomyParameters.PlaneLevels; m++)
        {
            var income = result.At(m)?.IncomePerSecond ?? 0;
            var canBuy = design.CanBuyLevel(m);
            var level = 1;
            for (var l = 1; l <= canBuy; l++)
                if (Amount.Round(design.RawPrice(l)) <= QuickBuySeconds * income) level = l;
            main[m - 1] = last = Math.Clamp(Math.Max(last, level), 1, canBuy);
        }
        return new Calibration(exp, gold, main);
    }

    /// <summary>A milestone value at a fractional plane level, interpolated geometrically between the whole levels.</summary>
    private static double Interpolate(SimulationResult result, double level, Func<LevelMilestone, double> value)
    {
        var low = (int)Math.Floor(level);
        var a = result.At(low);
        var b = result.At(Math.Min(low + 1, EconomyParameters.PlaneLevels)) ?? a;
        if (a is null) return 0;
        var t = level - low;
        double va = value(a), vb = value(b!);
        if (va <= 0 || vb <= 0) return va + (vb - va) * t;
        return Math.Exp(Math.Log(va) * (1 - t) + Math.Log(vb) * t);
    }
}
