namespace Aerodrome.Data;

/// <summary>
/// What the tables allow a loaded record to hold: the level ranges, the reward cycle, the caps of the timers and,
/// per plane level, the most purchases whose price is still a finite number.
/// </summary>
public sealed class SaveLimits
{
    /// <summary>Gift-box looks: 1 to 3.</summary>
    public const int BoxLevels = 3;

    /// <summary>Most slot-machine video spins one refill gives.</summary>
    public const int SlotsAdsCount = 3;

    public int PlaneLevels { get; init; } = 1;
    public int UserLevels { get; init; } = 1;
    public int GoldUpLevels { get; init; }
    public int DiscountLevels { get; init; }
    public int DayRewardDays { get; init; } = 1;

    /// <summary>Most seconds of speed-up that may be stored.</summary>
    public float SpeedUpSecondsMax { get; init; } = 1800;

    /// <summary>How long after now the slot machine's refill time may lie.</summary>
    public TimeSpan SlotsRefillMax { get; init; } = TimeSpan.FromHours(8);

    /// <summary>Most purchases of the plane level at a 0-based position; by default no cap.</summary>
    public Func<int, int> MostPurchases { get; init; } = static _ => int.MaxValue;

    /// <summary>
    /// The most purchases at which a price of <paramref name="price"/> grown by <paramref name="coefficient"/> per
    /// purchase stays a finite double (with a thousandfold margin for the rescaling that follows).
    /// </summary>
    public static int PurchasesBeforeOverflow(double price, double coefficient)
    {
        if (!(coefficient > 1))
        {
            return int.MaxValue;
        }

        double room = Math.Log(double.MaxValue) - Math.Log(Math.Max(price, 1)) - Math.Log(1000);
        return (int)Math.Min(int.MaxValue, Math.Floor(room / Math.Log(coefficient)));
    }
}
