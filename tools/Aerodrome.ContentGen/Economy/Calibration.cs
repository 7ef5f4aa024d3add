namespace Aerodrome.ContentGen.Economy;

/// <summary>
/// Values that are fitted to the simulated player rather than written by hand: the experience per user level
/// (so user levels keep pace with plane levels), the level-up gold (a fixed number of seconds of the income
/// the player has when reaching that level) and the quick-buy level (the best plane two minutes of income pays for).
/// </summary>
public sealed record Calibration(IReadOnlyList<int> LevelUpExp, IReadOnlyList<double> LevelUpGold, IReadOnlyList<int> MainBuyLevel)
{
    /// <summary>A starting guess; a few rounds of simulation replace it.</summary>
    public static Calibration Initial(EconomyDesign design)
    {
        var exp = Enumerable.Range(1, EconomyParameters.UserLevels).Select(u => (int)(4 * Math.Pow(1.45, u))).ToArray();
        var gold = Enumerable.Range(1, EconomyParameters.UserLevels).Select(u => 0.0).ToArray();
        var main = Enumerable.Range(1, EconomyParameters.PlaneLevels).Select(design.CanBuyLevel).ToArray();
        return new Calibration(exp, gold, main);
    }
}
