namespace Aerodrome.ContentGen.Economy;

/// <summary>Computes every economy table from the designed parameters and the fitted calibration.</summary>
public sealed class EconomyDesign
{
    public EconomyParameters P { get; }

    public EconomyDesign(EconomyParameters parameters) => P = parameters;

    private const int N = EconomyParameters.PlaneLevels;

    /// <summary>Gold per second of one plane, before rounding.</summary>
    public double RawIncome(int level)
    {
        var income = P.IncomeBase;
        for (var l = 2; l <= level; l++) income *= EconomyParameters.AlongLevels(l - 1, P.IncomeRatioFirst, P.IncomeRatioLast);
        return income;
    }

    public double RawPrice(int level)
    {
        var price = P.PriceBase;
        for (var l = 2; l <= level; l++) price *= PriceRatio(l - 1);
        return price;
    }

    /// <summary>Base price of level n+1 over level n: rising to the peak level, then easing to the last.</summary>
    public double PriceRatio(int level)
    {
        var peak = P.PriceRatioPeakLevel;
        if (level <= peak) return P.PriceRatioFirst + (P.PriceRatioPeak - P.PriceRatioFirst) * (level - 1) / (peak - 1);
        return P.PriceRatioPeak + (P.PriceRatioLast - P.PriceRatioPeak) * (level - peak) / (N - peak);
    }

    /// <summary>The gap between the highest level reached and the highest level gold can buy widens as the game goes on.</summary>
    public int BuyGap(int highest) => 3 + (highest - 1) / 20;

    public int CanBuyLevel(int highest) => Math.Max(1, highest - BuyGap(highest));

    /// <summary>
    /// The video plane sits two levels below what gold buys: a free purchase worth a few minutes of income. A plane
    /// above the gold limit for every video made videos the engine of the game and gold purchases pointless.
    /// </summary>
    public int FreeLevel(int highest) => Math.Max(1, Math.Min(highest - 1, CanBuyLevel(highest) - 2));

    /// <summary>
    /// Diamond price of a plane: 3 at level 1, growing by a tenth per level. The plane levels grow in worth twice
    /// over per level while diamonds come at a steady pace, so a flat price would make the diamond planes above
    /// the gold limit outweigh everything else late in the game; growing, they stay a treat every few days.
    /// </summary>
    public int Diamond(int level) => (int)Math.Round(3 * Math.Pow(1.1, level - 1));

    /// <summary>
    /// Experience of a merge grows by a quarter per level, so the user level follows the highest plane level
    /// whether the planes came from many small merges of gift boxes or from a few purchases of high planes;
    /// the level-up gold, fitted to the stage where each user level comes, then suits every way of playing.
    /// </summary>
    public int Exp(int level) => (int)Math.Round(Math.Pow(1.25, level - 1));

    public IReadOnlyList<PlaneLevelDesign> PlaneLevels(Calibration calibration)
    {
        var rows = new List<PlaneLevelDesign>(N);
        var topIncome = Math.Log(RawIncome(N) / RawIncome(1));
        for (var l = 1; l <= N; l++)
        {
            var lap = Math.Round(P.LapTimeFirst / (1 + (P.LapTimeFirst / P.LapTimeLast - 1) * (l - 1) / (N - 1)), 1);
            var income = Amount.Round(RawIncome(l));
            var price = Amount.Round(RawPrice(l));
            var earnings = Math.Round(0.1 + 0.9 * Math.Log(RawIncome(l) / RawIncome(1)) / topIncome, 2);
            var speed = Math.Round(P.LapTimeLast / lap, 2);
            var canBuy = CanBuyLevel(l);
            var mainBuy = Math.Clamp(calibration.MainBuyLevel[l - 1], 1, canBuy);
            rows.Add(new PlaneLevelDesign(
                l, lap, income, Exp(l), price,
                Math.Round(EconomyParameters.AlongLevels(l, P.PriceCoefficientFirst, P.PriceCoefficientLast), 3),
                canBuy, mainBuy, FreeLevel(l), Diamond(l), earnings, speed,
                Amount.Round(price * P.ScrapShare)));
        }
        return rows;
    }

    public int Slots(int userLevel) => Math.Min(P.SlotsMax, P.SlotsFirst + (userLevel - 1) / 2);

    public int Flying(int userLevel) => Math.Min(P.FlyingMax, P.FlyingFirst + (userLevel - 1) / 4);

    /// <summary>The five segments of the user level-up bar, as (start, end) levels.</summary>
    public static readonly IReadOnlyList<(int Start, int End)> BarSegments = [(1, 8), (8, 17), (17, 23), (23, 27), (27, 30)];

    /// <summary>
    /// The user levels that pay diamonds: the same number in every bar segment, the last of them at the segment's
    /// end and the others spread evenly before it, so every segment's markers line up with the panel's.
    /// </summary>
    public IReadOnlyList<int> DiamondLevels()
    {
        var levels = new List<int>();
        foreach (var (start, end) in BarSegments)
        {
            var k = P.DiamondLevelsPerSegment;
            for (var i = 1; i <= k; i++) levels.Add(end - (int)Math.Round((double)(k - i) * (end - start) / k));
        }
        return levels;
    }

    public IReadOnlyList<UserLevelDesign> UserLevels(Calibration calibration)
    {
        var diamondLevels = DiamondLevels();
        var rows = new List<UserLevelDesign>(EconomyParameters.UserLevels);
        for (var u = 1; u <= EconomyParameters.UserLevels; u++)
        {
            var diamondIndex = diamondLevels.ToList().IndexOf(u);
            var diamonds = diamondIndex < 0 ? 0 : 5 + 5 * (diamondIndex / 2);
            // The last level can never be left: its experience bar is meant to stay short of full.
            var exp = u == EconomyParameters.UserLevels ? 2_000_000_000 : calibration.LevelUpExp[u - 1];
            var gold = u == 1 ? 0 : calibration.LevelUpGold[u - 1];
            rows.Add(new UserLevelDesign(u, exp, Slots(u), Flying(u), gold, diamonds));
        }
        return rows;
    }

    /// <summary>
    /// Gold-up values (income +value) and discount values (prices -value) per buff level. The shop shows value × 100
    /// computed in single precision; these values give whole percentages there (0.15, 0.3 and 0.6 would not).
    /// </summary>
    public static readonly double[] GoldUpValues = [0.05, 0.1, 0.2, 0.25, 0.35, 0.4, 0.5, 0.65, 0.8, 1.0];
    public static readonly double[] DiscountValues = [0.02, 0.04, 0.06, 0.08, 0.1, 0.12, 0.14, 0.18, 0.21, 0.25];

    /// <summary>Plane level around which each buff level becomes affordable.</summary>
    public static double GoldUpTargetLevel(int n) => 1.5 + 3.7 * n;
    public static double DiscountTargetLevel(int n) => 3.5 + 3.5 * n;

    public IReadOnlyList<BuffDesign> Buffs()
    {
        var rows = new List<BuffDesign>(2 * EconomyParameters.BuffLevels);
        for (var n = 1; n <= EconomyParameters.BuffLevels; n++)
            rows.Add(new BuffDesign(1, n, GoldUpValues[n - 1], Amount.Round(3 * PriceAt(GoldUpTargetLevel(n)))));
        for (var n = 1; n <= EconomyParameters.BuffLevels; n++)
            rows.Add(new BuffDesign(2, n, DiscountValues[n - 1], Amount.Round(3 * PriceAt(DiscountTargetLevel(n)))));
        return rows;
    }

    private double PriceAt(double level)
    {
        var low = Math.Clamp((int)Math.Floor(level), 1, N);
        var high = Math.Min(N, low + 1);
        var t = level - low;
        return Math.Exp(Math.Log(RawPrice(low)) * (1 - t) + Math.Log(RawPrice(high)) * t);
    }

    /// <summary>
    /// How far below the highest level the timed gift boxes fall, as a fraction of a level. The boxes arrive at a
    /// fixed pace, so a constant gap would make every late level take the same time; a gap that widens a little
    /// at every level keeps them merge fodder, and being fractional it never stands still for two levels and then
    /// jumps, which would make every few levels take twice as long as the one before.
    /// </summary>
    public double BoxGap(int highest) => EconomyParameters.AlongLevels(highest, P.BoxGapFirst, P.BoxGapLast);

    /// <summary>The level the boxes centre on: a fractional level, at least 1.</summary>
    public double BoxCentre(int highest) => Math.Max(1, highest - BoxGap(highest));

    /// <summary>
    /// Gift boxes hold planes around the box centre: the weights fall off linearly within one and a half levels of
    /// it, so the floor and the ceiling of the centre share the draw in proportion and the level either side
    /// comes now and then. Every level's draw differs from the last once the centre is above level 1.
    /// </summary>
    public IReadOnlyList<BoxDraw> BoxDraws()
    {
        var rows = new List<BoxDraw>(N);
        for (var m = 1; m <= N; m++)
        {
            var centre = BoxCentre(m);
            // Boxes hold what gold could buy, never more: at most the gold limit, and below the highest level.
            var top = Math.Max(1, Math.Min(m - 1, CanBuyLevel(m)));
            var raw = new SortedDictionary<int, double>();
            for (var l = (int)Math.Floor(centre) - 1; l <= (int)Math.Ceiling(centre) + 1; l++)
            {
                var w = 1.5 - Math.Abs(l - centre);
                if (w <= 0) continue;
                var level = Math.Clamp(l, 1, top);
                raw[level] = raw.GetValueOrDefault(level) + w;
            }
            var total = raw.Values.Sum();
            var weights = raw.ToDictionary(p => p.Key, p => (int)Math.Round(100 * p.Value / total)).Where(p => p.Value > 0).ToList();
            rows.Add(new BoxDraw(m, weights.Select(p => p.Key).ToList(), weights.Select(p => p.Value).ToList()));
        }
        return rows;
    }

    /// <summary>Seconds between timed gift boxes, as the game computes it.</summary>
    public static double BoxInterval(int highest) => Math.Min(8 + 0.5 * highest, 20);
}
