using System.Globalization;

namespace Aerodrome.ContentGen.Simulation;

/// <summary>One pacing target of the economy, what the simulation measured for it and whether it holds.</summary>
public sealed record TargetCheck(string Target, string Player, string Measured, bool Met)
{
    private static readonly CultureInfo C = CultureInfo.InvariantCulture;

    /// <summary>Levels from which the level-to-level ratio is judged: the first few take seconds and jitter.</summary>
    public const int RatioFromLevel = 6;

    public static IReadOnlyList<TargetCheck> All(SimulationSuite suite)
    {
        var checks = new List<TargetCheck>();
        var none = suite.Of(PlayerProfile.NoVideos);
        var every = suite.Of(PlayerProfile.EveryVideo);
        var daily = suite.Of(PlayerProfile.Daily);

        foreach (var (level, low, high) in new[] { (10, 15 * 60.0, 25 * 60.0), (20, 2 * 3600.0, 4 * 3600.0) })
        {
            var t = none.At(level)?.ActiveSeconds ?? double.NaN;
            checks.Add(new($"active play reaches level {level} in {Duration(low)} to {Duration(high)}", none.Profile.Name, Duration(t), t >= low && t <= high));
            var v = every.At(level)?.ActiveSeconds ?? double.NaN;
            checks.Add(new($"every video taken: level {level} in at least 70% of the time without", every.Profile.Name,
                F($"{Duration(v)} ({v / t:P0})"), v >= 0.7 * t));
        }

        var top = daily.Milestones[^1];
        var days = top.CalendarSeconds / 86400;
        checks.Add(new("level 40 in 4 to 8 weeks", daily.Profile.Name,
            top.Level == 40 ? F($"{days:0.#} days") : F($"level {top.Level} after {days:0} days"), top.Level == 40 && days >= 28 && days <= 56));
        var slowest = Enumerable.Range(2, top.Level - 1).Max(l => daily.LevelTime(l, calendar: true));
        checks.Add(new("a new plane level at least every 3 days", daily.Profile.Name, F($"slowest {slowest / 86400:0.0} days"), slowest <= 3 * 86400));

        foreach (var player in suite.Players)
        {
            var (ratio, at) = WorstStep(player);
            var (smoothed, smoothedAt) = WorstSmoothedStep(player);
            checks.Add(new($"no level takes more than 1.35× the one before (three-level averages from level {RatioFromLevel}; session players: calendar time, from where each level takes a session or more)", player.Profile.Name,
                F($"{smoothed:0.00}× at level {smoothedAt} (single levels: {ratio:0.00}× at level {at})"), smoothed <= 1.35));
            var wait = player.Phases.Where(p => p.From <= 20).Max(p => p.LongestWait);
            checks.Add(new("longest wait between actions under 90 s through level 20", player.Profile.Name, Duration(wait), wait < 90));
            var phases = player.Phases.Where(p => p.PurchaseValue + p.BoxValue + p.RewardValue > 0).ToList();
            var weakest = phases.MinBy(p => p.PurchaseShare)!;
            checks.Add(new("gold purchases supply at least 30% of the value at every stage", player.Profile.Name,
                F($"lowest {weakest.PurchaseShare:P0} at levels {weakest.From}-{weakest.To}"), weakest.PurchaseShare >= 0.3));
            var (share, userLevel) = WeakestLevelUp(player);
            checks.Add(new("a level-up reward is worth at least 10% of its level's time", player.Profile.Name,
                F($"lowest {share:P0} at user level {userLevel}"), share >= 0.1));
        }

        var (stage, absence) = suite.Absences.Count == 0 ? (0, double.NaN) : suite.Absences.MinBy(a => a.LevelShare);
        checks.Add(new("a day's absence is worth at least 1/3 of a level at every stage", none.Profile.Name,
            F($"lowest {absence:0.000} of a level at level {stage}"), absence >= 1.0 / 3));
        return checks;
    }

    /// <summary>
    /// A session player feels a level's length in days, not in the minutes of play it took: a level may come from
    /// one absence's gold in the first second of a session.
    /// </summary>
    private static bool Calendar(SimulationResult player) => !player.Profile.Continuous;

    /// <summary>
    /// The first level whose pace is judged. For a session player it is the first level from which every level takes
    /// at least the time from one session to the next, so that no two levels come in one session. Before that a
    /// session's offline gold pays several levels in its first second and the next falls after the night, so the
    /// ratio of two level times measures the timetable of the sessions (0 s against a day), not the economy; the
    /// pace within those sessions is the active players' pace, which their rows judge.
    /// </summary>
    public static int FirstJudgedLevel(SimulationResult player)
    {
        if (player.Profile.Continuous) return RatioFromLevel;
        var sessionGap = 86400.0 / player.Profile.SessionsPerDay;
        var top = player.Milestones[^1].Level;
        var first = top;
        while (first - 1 >= RatioFromLevel && player.LevelTime(first - 1, calendar: true) >= sessionGap) first--;
        return first;
    }

    /// <summary>The largest ratio of a level's time (play time, or calendar time for a session player) to the level before's.</summary>
    public static (double Ratio, int Level) WorstStep(SimulationResult player)
    {
        var worst = (Ratio: 0.0, Level: 0);
        var top = player.Milestones[^1].Level;
        for (var l = FirstJudgedLevel(player) + 1; l <= top; l++)
        {
            double a = player.LevelTime(l - 1, Calendar(player)), b = player.LevelTime(l, Calendar(player));
            if (a > 0 && b / a > worst.Ratio) worst = (b / a, l);
        }
        return worst;
    }

    /// <summary>
    /// The largest ratio of the mean play time of three levels to that of the three before. Single levels jitter
    /// with the draws (a lucky box or a prize makes one level short and the next look long, and a session player
    /// may collect two levels from one absence); a staircase of slow levels still shows here.
    /// </summary>
    public static (double Ratio, int Level) WorstSmoothedStep(SimulationResult player)
    {
        var worst = (Ratio: 0.0, Level: 0);
        var top = player.Milestones[^1].Level;
        var calendar = Calendar(player);
        double Mean(int last) => (player.LevelTime(last, calendar) + player.LevelTime(last - 1, calendar) + player.LevelTime(last - 2, calendar)) / 3;
        for (var l = FirstJudgedLevel(player) + 3; l <= top; l++)
        {
            double a = Mean(l - 1), b = Mean(l);
            if (a > 0 && b / a > worst.Ratio) worst = (b / a, l);
        }
        return worst;
    }

    /// <summary>The level-up whose gold is the smallest share of the play time of the plane level it came in.</summary>
    public static (double Share, int UserLevel) WeakestLevelUp(SimulationResult player)
    {
        var worst = (Share: double.PositiveInfinity, UserLevel: 0);
        foreach (var (user, plane, _, goldSeconds) in player.LevelUps)
        {
            var levelTime = player.LevelTime(plane + 1);
            if (double.IsNaN(levelTime) || levelTime <= 0) continue;
            var share = goldSeconds / levelTime;
            if (share < worst.Share) worst = (share, user);
        }
        return worst;
    }

    private static string F(FormattableString s) => s.ToString(C);

    public static string Duration(double seconds) => double.IsNaN(seconds) ? "not reached" : seconds switch
    {
        < 120 => F($"{seconds:0} s"),
        < 7200 => F($"{seconds / 60:0.#} min"),
        < 172800 => F($"{seconds / 3600:0.#} h"),
        _ => F($"{seconds / 86400:0.#} d"),
    };
}
