namespace Aerodrome.ContentGen.Economy;

/// <summary>
/// The handful of designed numbers from which every curve of the economy is computed.
/// Change a number here, run the generator, and read docs/balance.md to see what it did.
/// </summary>
public sealed record EconomyParameters
{
    public const int PlaneLevels = 40;
    public const int UserLevels = 30;
    public const int BuffLevels = 10;

    /// <summary>Gold per second of a level-1 plane.</summary>
    public double IncomeBase { get; init; } = 4;

    /// <summary>Income of level n+1 over level n at the first and at the last level; interpolated between.</summary>
    public double IncomeRatioFirst { get; init; } = 2.45;
    public double IncomeRatioLast { get; init; } = 2.25;

    /// <summary>Base gold price of a level-1 plane.</summary>
    public double PriceBase { get; init; } = 9000;

    /// <summary>
    /// Base price of level n+1 over level n at the first level, at <see cref="PriceRatioPeakLevel"/> and at the last
    /// level; interpolated between. Prices climb steepest in the middle of the game, where the user levels and the
    /// board still grow, and ease towards the end, so the last levels come at an even pace instead of ever slower.
    /// </summary>
    public double PriceRatioFirst { get; init; } = 2.6;
    public double PriceRatioPeak { get; init; } = 3.3;
    public int PriceRatioPeakLevel { get; init; } = 30;
    public double PriceRatioLast { get; init; } = 2.4;

    /// <summary>Growth of a level's price per plane of that level already bought, first and last level.</summary>
    public double PriceCoefficientFirst { get; init; } = 1.08;
    public double PriceCoefficientLast { get; init; } = 1.07;

    /// <summary>Seconds of one lap at level 1 and at level 40 (faster planes finish laps sooner).</summary>
    public double LapTimeFirst { get; init; } = 12;
    public double LapTimeLast { get; init; } = 6;

    /// <summary>Levels below the highest level that the timed gift boxes centre on, at the first and the last level.</summary>
    public double BoxGapFirst { get; init; } = 5;
    public double BoxGapLast { get; init; } = 15.2;

    /// <summary>Gold for scrapping a plane, as a share of its base price.</summary>
    public double ScrapShare { get; init; } = 0.2;

    /// <summary>Slots on the first user level and the most the grid holds.</summary>
    public int SlotsFirst { get; init; } = 6;
    public int SlotsMax { get; init; } = 15;

    /// <summary>Planes that may fly at once on the first user level, and the cap.</summary>
    public int FlyingFirst { get; init; } = 2;
    public int FlyingMax { get; init; } = 9;

    /// <summary>Plane level at which the last user level is meant to be reached.</summary>
    public int PlaneLevelAtTopUserLevel { get; init; } = 38;

    /// <summary>Seconds of income a user level-up pays in gold at the least.</summary>
    public double LevelUpGoldSeconds { get; init; } = 90;

    /// <summary>Share of the time its plane level takes that a user level-up pays in gold, once that is more.</summary>
    public double LevelUpGoldShare { get; init; } = 0.2;

    /// <summary>Diamond levels in each segment of the user level-up bar (1-8, 8-17, 17-23, 23-27, 27-30).</summary>
    public int DiamondLevelsPerSegment { get; init; } = 2;

    /// <summary>Interpolates a per-level value linearly from the first to the last plane level.</summary>
    public static double AlongLevels(int level, double first, double last) =>
        first + (last - first) * (level - 1) / (PlaneLevels - 1);
}
