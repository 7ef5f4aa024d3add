namespace Aerodrome.ContentGen.Simulation;

/// <summary>
/// Several runs of one player with different draws folded into one result: a level's times and figures are the
/// mean over the runs that reached it, the stages pool their values and keep their longest waits, and the
/// level-ups of every run are kept. One run's luck (a prize that makes a level short and the next look long)
/// then weighs less than the design.
/// </summary>
public static class SimulationAverage
{
    public static SimulationResult Of(IReadOnlyList<SimulationResult> runs)
    {
        var first = runs[0];
        var milestones = new List<LevelMilestone>();
        var top = runs.Min(r => r.Milestones[^1].Level);
        for (var level = 1; level <= top; level++)
        {
            var at = runs.Select(r => r.At(level)!).ToList();
            milestones.Add(new LevelMilestone(level, at.Average(m => m.ActiveSeconds), at.Average(m => m.CalendarSeconds),
                at.Average(m => m.IncomePerSecond), (long)at.Average(m => m.Experience), (int)Math.Round(at.Average(m => m.UserLevel)),
                at.Average(m => m.QuickBuySeconds), (int)Math.Round(at.Average(m => m.Diamonds))));
        }

        var phases = new List<PhaseStats>();
        for (var i = 0; i < first.Phases.Count; i++)
        {
            var all = runs.Select(r => r.Phases[i]).ToList();
            var n = all.Count;
            phases.Add(new PhaseStats(all[0].From, all[0].To)
            {
                LongestWait = all.Max(p => p.LongestWait),
                LongestWaitBetweenPurchases = all.Max(p => p.LongestWaitBetweenPurchases),
                BoxValue = all.Sum(p => p.BoxValue) / n,
                PurchaseValue = all.Sum(p => p.PurchaseValue) / n,
                RewardValue = all.Sum(p => p.RewardValue) / n,
                QuickBuySecondsMax = all.Max(p => p.QuickBuySecondsMax),
                DiamondsEarned = all.Sum(p => p.DiamondsEarned) / n,
                DiamondsSpent = all.Sum(p => p.DiamondsSpent) / n,
                Videos = all.Sum(p => p.Videos) / n,
            });
        }

        return new SimulationResult
        {
            Profile = first.Profile, Milestones = milestones, Phases = phases,
            LevelUps = runs.SelectMany(r => r.LevelUps).ToList(),
        };
    }
}
