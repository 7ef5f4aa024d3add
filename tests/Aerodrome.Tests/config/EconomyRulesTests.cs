/*
 * Loads the shipped tables once through the game's own table classes and checks the balance of the
 * economy: income, prices, level limits, board size, buffs, login rewards and box draws. The tests
 * share the lazily loaded tables and only read them, so they can run in any order. Amounts are
 * stored as a mantissa and a unit index, and Amount turns them into plain numbers before they are
 * compared. Many rules hold between neighbouring rows, so they rely on the tables being listed in
 * level order.
 */
using Aerodrome.Config;
using Aerodrome.Tests.Support;

namespace Aerodrome.Tests.Config;

/// <summary>The designed rules of the shipped economy, checked over the tables as the game reads them.</summary>
public class EconomyRulesTests
{
    /// <summary>
    /// Filled on first use and then shared by the tests, which must therefore not change the rows.
    /// Lazy also keeps an exception thrown by the factory, so a document that fails to load fails
    /// each test that asks for a table.
    /// </summary>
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

    /// <summary>
    /// The unit index is a power of 1000: mantissa 1.5 with unit 2 gives 1.5 * 1000 * 1000 =
    /// 1,500,000. Without this step 900 with unit 0 would look larger than 2 with unit 1.
    /// </summary>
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
            var ratio = Amount(Planes[i].profit_sec, Planes[i].profit_sec_unit) / Amount(Planes[i - 1].profit_sec, Planes[i - 1].profit_sec_unit);
            // A ratio above 2 makes one plane earn more than two of the level below: from 100 per
            // second the next level must give 220 to 260. The upper bound keeps a single level
            // from jumping too far ahead.
            Assert.InRange(ratio, 2.2, 2.6);
        }
    }

    [Fact]
    public void Prices_rise_faster_than_income_and_coefficients_stay_in_the_genre_range()
    {
        for (var i = 0; i < Planes.Count; i++)
        {
            Assert.InRange(Planes[i].price_coefficient, 1.07f, 1.15f);
            // The first level has nothing below it to compare with, so only its coefficient is
            // checked.
            if (i == 0) continue;
            var priceRatio = Amount(Planes[i].price, Planes[i].price_unit) / Amount(Planes[i - 1].price, Planes[i - 1].price_unit);
            var incomeRatio = Amount(Planes[i].profit_sec, Planes[i].profit_sec_unit) / Amount(Planes[i - 1].profit_sec, Planes[i - 1].profit_sec_unit);
            Assert.True(priceRatio > incomeRatio, $"level {i + 1}: price grows {priceRatio:0.00}x, income {incomeRatio:0.00}x");
        }
    }

    [Fact]
    public void Level_references_stay_inside_the_table_and_below_the_highest_level()
    {
        foreach (var r in Planes)
        {
            Assert.InRange(r.can_buy_lv, 1, Planes.Count);
            Assert.InRange(r.main_buy_lv, 1, r.can_buy_lv);
            // Level 5 allows 1 to 4. Level 1 would give an empty range, so Math.Max lifts its
            // upper bound to 1 and the only value allowed there is 1.
            Assert.InRange(r.free_level, 1, Math.Max(1, r.level - 1));
            // A video buys no more than gold does: a plane above the gold limit for every video swamped the game.
            Assert.True(r.free_level <= r.can_buy_lv, $"level {r.level}: the video plane {r.free_level} is above the gold limit {r.can_buy_lv}");
            // Level 1 is exempt because its limit cannot go below 1, which is the level itself.
            Assert.True(r.can_buy_lv < r.level || r.level == 1, $"level {r.level}: gold may only buy levels already passed");
        }
        // Zipping the list with itself shifted by one pairs each row with the next, so 40 rows
        // give 39 comparisons.
        Assert.True(Planes.Zip(Planes.Skip(1)).All(p => p.Second.can_buy_lv >= p.First.can_buy_lv), "the shop limit never falls");
    }

    /// <summary>
    /// The game truncates a mantissa of 1 or more with unit index 0 or 1 to a whole number; a fractional one there
    /// would silently lose value (1.5 K would become 1 K).
    /// </summary>
    [Fact]
    public void Amounts_with_unit_0_or_1_are_whole_numbers()
    {
        // Gathers the plane, level-up and buff amounts into one sequence of mantissa and unit
        // pairs, so one loop applies the rule. A new amount column has to be added here to be
        // covered.
        var amounts = Planes.SelectMany(r => new[] { (r.profit_sec, r.profit_sec_unit), (r.price, r.price_unit), (r.resolve_reward, r.resolve_reward_units) })
            .Concat(Tables.Value.Users.m_data.Select(u => (u.lv_up_gold, u.lv_up_gold_unit)))
            .Concat(Tables.Value.Buffs.m_data.Select(b => (b.price, b.price_unit)));
        foreach (var (mantissa, unit) in amounts)
            if (unit <= 1 && mantissa >= 1) Assert.Equal(Math.Floor(mantissa), mantissa);
    }

    [Fact]
    public void The_board_grows_from_a_small_start_to_fifteen_slots_and_flying_planes_grow_with_it()
    {
        var users = Tables.Value.Users.m_data;
        // The exact start may be tuned between 4 and 6 slots, while the end is fixed at 15.
        Assert.InRange(users[0].max, 4, 6);
        Assert.Equal(15, users[^1].max);
        Assert.True(users[^1].max_in_play > users[0].max_in_play);
        // Equal neighbours are allowed here; the strict comparison of the first and last rows
        // above is what demands real growth.
        Assert.True(users.Zip(users.Skip(1)).All(p => p.Second.max_in_play >= p.First.max_in_play));
    }

    [Fact]
    public void The_top_user_level_can_never_be_left()
    {
        var users = Tables.Value.Users.m_data;
        // Summed as long so that large experience values cannot overflow. If the earlier levels
        // add up to 1,000,000, the last one must need more than 100,000,000.
        Assert.True(users[^1].lv_up_exp > users.Take(users.Count - 1).Sum(u => (long)u.lv_up_exp) * 100,
            "the last level's experience must be far beyond everything before it");
    }

    [Fact]
    public void Buff_percentages_display_as_whole_numbers_and_grow_with_the_level()
    {
        var buffs = Tables.Value.Buffs.m_data;
        for (var i = 0; i < buffs.Count; i++)
        {
            var shown = buffs[i].value * 100;
            // Compares the float product exactly: 0.05 gives 5 and passes, while 0.055 gives about
            // 5.5 and fails.
            Assert.Equal(MathF.Round(shown), shown);
            // The buffs come in runs of ten rows, each starting again at its lowest level, so rows
            // 0, 10 and so on are not compared with the row before. Changing the number of levels
            // per buff means changing this 10.
            if (i % 10 > 0) Assert.True(buffs[i].value > buffs[i - 1].value && Amount(buffs[i].price, buffs[i].price_unit) > Amount(buffs[i - 1].price, buffs[i - 1].price_unit));
        }
    }

    [Fact]
    public void The_login_calendar_has_seven_days_using_all_five_reward_types()
    {
        var days = Tables.Value.Days.m_data;
        Assert.Equal(7, days.Count);
        // Seven days share five types, so repeats are expected; Distinct removes them and the
        // comparison then rejects both a type left out and an unknown one.
        Assert.Equal([1, 2, 3, 4, 5], days.Select(d => d.type).Distinct().Order());
    }

    /// <summary>
    /// The box draw centres on a fractional level that rises at every highest level: a row that repeats the one
    /// before makes that level take twice as long as the last (a staircase every few levels).
    /// </summary>
    [Fact]
    public void Each_box_draw_moves_up_from_the_last_and_stays_below_what_gold_buys()
    {
        var rows = Tables.Value.Boxes.m_data;
        // The weighted average level of a draw: levels 3, 4, 5 with weights 50, 30, 20 give (150 +
        // 120 + 100) / 100 = 3.7.
        double Mean(RandomPlaneTable.Row r) => r.level.Zip(r.weight, (l, w) => l * w).Sum() / r.weight.Sum();
        for (var i = 1; i < rows.Count; i++)
        {
            var row = rows[i];
            // The levels must be consecutive and rising, so 3, 4, 5 passes and 3, 5 fails.
            Assert.Equal(Enumerable.Range(row.level[0], row.level.Count), row.level);
            Assert.All(row.weight, w => Assert.True(w > 0));
            // Row index i stands for highest level i + 1, so a box may hold at most level i. The
            // first row is outside the loop because it has no lower level to offer.
            Assert.True(row.level[^1] <= i, $"row {i + 1}: a box above the highest level less one");
            // Draws that still reach down to level 1 are held at the table's floor; above it every row moves on.
            if (rows[i - 1].level[0] > 1)
            {
                // After a mean of 3.7 the next row must average more than 4.0.
                Assert.True(Mean(row) > Mean(rows[i - 1]) + 0.3, $"row {i + 1}: the draw {Mean(row):0.00} barely moves from {Mean(rows[i - 1]):0.00}");
                Assert.True(row.level.Count >= 2, $"row {i + 1}: the weight sits on one level, not between floor and ceiling");
            }
            Assert.True(Mean(row) <= Planes[i].can_buy_lv, $"row {i + 1}: boxes average above what gold buys");
        }
    }

    [Fact]
    public void Level_up_gold_diamond_prices_and_merge_experience_grow_with_the_stage()
    {
        var users = Tables.Value.Users.m_data;
        // The first user level is left out, so the growth rule starts with the second row's gold.
        var gold = users.Skip(1).Select(u => Amount(u.lv_up_gold, u.lv_up_gold_unit)).ToList();
        Assert.True(gold.Zip(gold.Skip(1)).All(p => p.Second > p.First), "every level-up pays more gold than the one before");
        Assert.True(gold[^1] / gold[0] > 1e9, "late level-up gold keeps pace with late income");

        // Diamond price and experience may stay level between neighbours, unlike the gold above;
        // the two checks below demand the overall growth.
        Assert.True(Planes.Zip(Planes.Skip(1)).All(p => p.Second.diamond >= p.First.diamond && p.Second.exp >= p.First.exp));
        Assert.True(Planes[^1].diamond >= 10 * Planes[0].diamond, "late diamond planes cost what late diamond income allows");
        // Late merges outweigh many early ones, so the user level follows the plane level however the planes came.
        Assert.True(Planes[^2].exp >= 1000 * Planes[0].exp);
    }
}
