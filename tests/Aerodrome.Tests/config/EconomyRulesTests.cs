using Aerodrome.Config;
using Aerodrome.Tests.Support;

namespace Aerodrome.Tests.Config;

/// <summary>The designed rules of the shipped economy, checked over the tables as the game reads them.</summary>
public class EconomyRulesTests
{
    private static readonly Lazy<(PlaneLevelTable Planes, UserLevelTable Users, EquipmentInfoTable Buffs, DayRewardTable Days, RandomPlaneTable Boxes)> Tables = new(() =>
    {
        var db = new ConfigDB();
        db.InitializeWithDataJson(ShippedConfig.Text());
        var planes = new PlaneLevelTable();
        var users = new UserLevelTable();
        var buffs = new EquipmentInfoTable();
        var days = new DayRewardTable();
        var boxes = new RandomPlaneTable();
        boxes.Load(db);
        planes.Load(db);
        users.Load(db);
        buffs.Load(db);
        days.Load(db);
        return (planes, users, buffs, days, boxes);
    });

    private static List<PlaneLevelTable.Row> Planes => Tables.Value.Planes.m_data;

    private static double Amount(float mantissa, int unit) => mantissa * Math.Pow(1000, unit);

    [Fact]
    public void There_are_forty_plane_levels_and_thirty_user_levels()
    {
        Assert.Equal(40, Planes.Count);
        Assert.Equal(30, Tables.Value.Users.m_data.Count);
    }

    [Fact]
    public void Each_level_earns_2_2_to_2_6_times_the_level_below_so_a_merge_always_gains()
    {
        for (var i = 1; i < Planes.Count; i++)
        {
            var ratio = Amount(Planes[i].m_profitSec, Planes[i].m_profitSecUnit) / Amount(Planes[i - 1].m_profitSec, Planes[i - 1].m_profitSecUnit);
            Assert.InRange(ratio, 2.2, 2.6);
        }
    }

    [Fact]
    public void Prices_rise_faster_than_income_and_coefficients_stay_in_the_genre_range()
    {
        for (var i = 0; i < Planes.Count; i++)
        {
            Assert.InRange(Planes[i].m_priceCoefficient, 1.07f, 1.15f);
            if (i == 0) continue;
            var priceRatio = Amount(Planes[i].m_price, Planes[i].m_priceUnit) / Amount(Planes[i - 1].m_price, Planes[i - 1].m_priceUnit);
            var incomeRatio = Amount(Planes[i].m_profitSec, Planes[i].m_profitSecUnit) / Amount(Planes[i - 1].m_profitSec, Planes[i - 1].m_profitSecUnit);
            Assert.True(priceRatio > incomeRatio, $"level {i + 1}: price grows {priceRatio:0.00}x, income {incomeRatio:0.00}x");
        }
    }

    [Fact]
    public void Level_references_stay_inside_the_table_and_below_the_highest_level()
    {
        foreach (var r in Planes)
        {
            Assert.InRange(r.m_canBuyLv, 1, Planes.Count);
            Assert.InRange(r.m_mainBuyLv, 1, r.m_canBuyLv);
            Assert.InRange(r.m_freeLevel, 1, Math.Max(1, r.m_level - 1));
            // A video buys no more than gold does: a plane above the gold limit for every video swamped the game.
            Assert.True(r.m_freeLevel <= r.m_canBuyLv, $"level {r.m_level}: the video plane {r.m_freeLevel} is above the gold limit {r.m_canBuyLv}");
            Assert.True(r.m_canBuyLv < r.m_level || r.m_level == 1, $"level {r.m_level}: gold may only buy levels already passed");
        }
        Assert.True(Planes.Zip(Planes.Skip(1)).All(p => p.Second.m_canBuyLv >= p.First.m_canBuyLv), "the shop limit never falls");
    }

    /// <summary>
    /// The game truncates a mantissa of 1 or more with unit index 0 or 1 to a whole number; a fractional one there
    /// would silently lose value (1.5 K would become 1 K).
    /// </summary>
    [Fact]
    public void Amounts_with_unit_0_or_1_are_whole_numbers()
    {
        var amounts = Planes.SelectMany(r => new[] { (r.m_profitSec, r.m_profitSecUnit), (r.m_price, r.m_priceUnit), (r.m_resolveReward, r.m_resolveRewardUnits) })
            .Concat(Tables.Value.Users.m_data.Select(u => (u.m_lvUpGold, u.m_lvUpGoldUnit)))
            .Concat(Tables.Value.Buffs.m_data.Select(b => (b.m_price, b.m_priceUnit)));
        foreach (var (mantissa, unit) in amounts)
            if (unit <= 1 && mantissa >= 1) Assert.Equal(Math.Floor(mantissa), mantissa);
    }

    [Fact]
    public void The_board_grows_from_a_small_start_to_fifteen_slots_and_flying_planes_grow_with_it()
    {
        var users = Tables.Value.Users.m_data;
        Assert.InRange(users[0].m_max, 4, 6);
        Assert.Equal(15, users[^1].m_max);
        Assert.True(users[^1].m_maxInPlay > users[0].m_maxInPlay);
        Assert.True(users.Zip(users.Skip(1)).All(p => p.Second.m_maxInPlay >= p.First.m_maxInPlay));
    }

    [Fact]
    public void The_top_user_level_can_never_be_left()
    {
        var users = Tables.Value.Users.m_data;
        Assert.True(users[^1].m_lvUpExp > users.Take(users.Count - 1).Sum(u => (long)u.m_lvUpExp) * 100,
            "the last level's experience must be far beyond everything before it");
    }

    [Fact]
    public void Buff_percentages_display_as_whole_numbers_and_grow_with_the_level()
    {
        var buffs = Tables.Value.Buffs.m_data;
        for (var i = 0; i < buffs.Count; i++)
        {
            var shown = buffs[i].m_value * 100;
            Assert.Equal(MathF.Round(shown), shown);
            if (i % 10 > 0) Assert.True(buffs[i].m_value > buffs[i - 1].m_value && Amount(buffs[i].m_price, buffs[i].m_priceUnit) > Amount(buffs[i - 1].m_price, buffs[i - 1].m_priceUnit));
        }
    }

    [Fact]
    public void The_login_calendar_has_seven_days_using_all_five_reward_types()
    {
        var days = Tables.Value.Days.m_data;
        Assert.Equal(7, days.Count);
        Assert.Equal([1, 2, 3, 4, 5], days.Select(d => d.m_type).Distinct().Order());
    }

    /// <summary>
    /// The box draw centres on a fractional level that rises at every highest level: a row that repeats the one
    /// before makes that level take twice as long as the last (a staircase every few levels).
    /// </summary>
    [Fact]
    public void Each_box_draw_moves_up_from_the_last_and_stays_below_what_gold_buys()
    {
        var rows = Tables.Value.Boxes.m_data;
        double Mean(RandomPlaneTable.Row r) => r.m_level.Zip(r.m_weight, (l, w) => l * w).Sum() / r.m_weight.Sum();
        for (var i = 1; i < rows.Count; i++)
        {
            var row = rows[i];
            Assert.Equal(Enumerable.Range(row.m_level[0], row.m_level.Count), row.m_level);
            Assert.All(row.m_weight, w => Assert.True(w > 0));
            Assert.True(row.m_level[^1] <= i, $"row {i + 1}: a box above the highest level less one");
            // Draws that still reach down to level 1 are held at the table's floor; above it every row moves on.
            if (rows[i - 1].m_level[0] > 1)
            {
                Assert.True(Mean(row) > Mean(rows[i - 1]) + 0.3, $"row {i + 1}: the draw {Mean(row):0.00} barely moves from {Mean(rows[i - 1]):0.00}");
                Assert.True(row.m_level.Count >= 2, $"row {i + 1}: the weight sits on one level, not between floor and ceiling");
            }
            Assert.True(Mean(row) <= Planes[i].m_canBuyLv, $"row {i + 1}: boxes average above what gold buys");
        }
    }

    [Fact]
    public void Level_up_gold_diamond_prices_and_merge_experience_grow_with_the_stage()
    {
        var users = Tables.Value.Users.m_data;
        var gold = users.Skip(1).Select(u => Amount(u.m_lvUpGold, u.m_lvUpGoldUnit)).ToList();
        Assert.True(gold.Zip(gold.Skip(1)).All(p => p.Second > p.First), "every level-up pays more gold than the one before");
        Assert.True(gold[^1] / gold[0] > 1e9, "late level-up gold keeps pace with late income");

        Assert.True(Planes.Zip(Planes.Skip(1)).All(p => p.Second.m_diamond >= p.First.m_diamond && p.Second.m_exp >= p.First.m_exp));
        Assert.True(Planes[^1].m_diamond >= 10 * Planes[0].m_diamond, "late diamond planes cost what late diamond income allows");
        // Late merges outweigh many early ones, so the user level follows the plane level however the planes came.
        Assert.True(Planes[^2].m_exp >= 1000 * Planes[0].m_exp);
    }
}
