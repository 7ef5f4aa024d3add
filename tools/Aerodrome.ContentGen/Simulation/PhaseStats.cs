namespace Aerodrome.ContentGen.Simulation;

/// <summary>What a simulated player met while its highest plane level was in [<see cref="From"/>, <see cref="To"/>].</summary>
public sealed class PhaseStats(int from, int to)
{
    public static IReadOnlyList<(int From, int To)> Ranges { get; } = [(1, 4), (5, 9), (10, 14), (15, 19), (20, 29), (30, 40)];

    public int From { get; } = from;
    public int To { get; } = to;

    /// <summary>Longest stretch of play without a purchase, a merge or a gift box.</summary>
    public double LongestWait { get; set; }

    /// <summary>Longest stretch of play between two gold purchases of planes.</summary>
    public double LongestWaitBetweenPurchases { get; set; }

    /// <summary>Value of the planes that entered the board, in level-1 planes (a level-L plane is 2^(L-1)).</summary>
    public double BoxValue { get; set; }
    public double PurchaseValue { get; set; }
    public double RewardValue { get; set; }

    public double PurchaseShare => Total <= 0 ? 0 : PurchaseValue / Total;
    public double BoxShare => Total <= 0 ? 0 : BoxValue / Total;
    public double RewardShare => Total <= 0 ? 0 : RewardValue / Total;
    private double Total => BoxValue + PurchaseValue + RewardValue;

    /// <summary>Highest real quick-buy price over income met in the phase, in seconds.</summary>
    public double QuickBuySecondsMax { get; set; }

    public int DiamondsEarned { get; set; }
    public int DiamondsSpent { get; set; }
    public int Videos { get; set; }

    public bool Contains(int level) => level >= From && level <= To;
}
