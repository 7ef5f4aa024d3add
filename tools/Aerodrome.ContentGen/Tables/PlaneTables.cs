using Aerodrome.ContentGen.Document;
using Aerodrome.ContentGen.Economy;

namespace Aerodrome.ContentGen.Tables;

/// <summary>The tables addressed by plane level: levels, trail colours, gift-box draws and free level-ups.</summary>
public static class PlaneTables
{
    public static ConfigTable PlaneLevel(IReadOnlyList<PlaneLevelDesign> planes)
    {
        var t = new ConfigTable("PlaneLevel", "level", "time", "ui_res", "lock_res", "fly_res", "profit_sec", "profit_sec_unit",
            "exp", "price", "price_unit", "price_coefficient", "can_buy_lv", "main_buy_lv", "diamond", "earnings", "speed",
            "free_level", "language_id", "resolve_reward", "resolve_reward_units");
        foreach (var p in planes)
        {
            var (income, incomeUnit) = Amount.Split(p.Income);
            var (price, priceUnit) = Amount.Split(p.Price);
            var (scrap, scrapUnit) = Amount.Split(p.ScrapReward);
            t.Add(p.Level, p.LapTime, $"plane_{p.Level}", $"plane_lock_{p.Level}", $"plane_fly_{p.Level}", income, incomeUnit,
                p.Exp, price, priceUnit, p.PriceCoefficient, p.CanBuyLevel, p.MainBuyLevel, p.Diamond, p.EarningsBar, p.SpeedBar,
                p.FreeLevel, $"plane_name_{p.Level}", scrap, scrapUnit);
        }
        return t;
    }

    /// <summary>One opaque trail colour per level, walking round the colour wheel by a golden-angle step so neighbours differ.</summary>
    public static ConfigTable PlaneTrail(int levels)
    {
        var t = new ConfigTable("PlaneTrail", "red", "green", "blue");
        for (var l = 1; l <= levels; l++)
        {
            var hue = (l - 1) * 137.508 % 360;
            var (r, g, b) = HsvToRgb(hue, 0.55 + 0.1 * (l % 3), 0.95);
            t.Add(r, g, b);
        }
        return t;
    }

    public static ConfigTable RandomPlane(IReadOnlyList<BoxDraw> draws)
    {
        var t = new ConfigTable("RandomPlane", "random_level", "random_weight");
        foreach (var d in draws) t.Add(string.Join(",", d.Levels), string.Join(",", d.Weights));
        return t;
    }

    /// <summary>
    /// The chance that a gold purchase turns into a better plane, by how far the bought level is below the highest
    /// level gold can buy: cheap planes get the better odds and the bigger jumps.
    /// </summary>
    public static ConfigTable FreeUpLevel()
    {
        var t = new ConfigTable("FreeUpLevel", "level", "added_level", "rate");
        int[] added = [1, 1, 2, 2, 3, 3];
        int[] rate = [8, 12, 12, 16, 16, 20];
        for (var d = 0; d < 6; d++) t.Add(d, added[d], rate[d]);
        return t;
    }

    private static (int, int, int) HsvToRgb(double h, double s, double v)
    {
        var c = v * s;
        var x = c * (1 - Math.Abs(h / 60 % 2 - 1));
        var m = v - c;
        var (r, g, b) = h switch
        {
            < 60 => (c, x, 0.0),
            < 120 => (x, c, 0.0),
            < 180 => (0.0, c, x),
            < 240 => (0.0, x, c),
            < 300 => (x, 0.0, c),
            _ => (c, 0.0, x),
        };
        return ((int)Math.Round((r + m) * 255), (int)Math.Round((g + m) * 255), (int)Math.Round((b + m) * 255));
    }
}
