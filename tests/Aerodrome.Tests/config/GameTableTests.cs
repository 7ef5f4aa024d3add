/*
 * Tests the table classes one by one: how Load turns text cells into typed rows, which input it
 * rejects, and how the exception names the table, row and column at fault. SampleConfig supplies a
 * small valid document, and its With and Without methods change one table or column for a failure
 * case. Loaded creates an empty table and fills it from that document, so the tests share no
 * table. Later tests cover reloading a table and removing each sample column in turn. Row numbers
 * in the expected errors count from 0.
 */
using Aerodrome.Config;
using Aerodrome.Tests.Support;

namespace Aerodrome.Tests.Config;

public class GameTableTests
{
    /// <summary>
    /// Load is passed in as a delegate because new() is all that T promises, and no common base
    /// with a Load method is asked for. An exception from Load passes straight through, which the
    /// failure tests rely on.
    /// </summary>
    private static T Loaded<T>(SampleConfig config, Action<T, ConfigDB> load) where T : new()
    {
        var table = new T();
        load(table, config.Database());
        return table;
    }

    private static PlaneLevelTable PlaneLevels(SampleConfig? config = null) =>
        Loaded<PlaneLevelTable>(config ?? new SampleConfig(), (t, db) => t.Load(db));

    [Fact]
    public void PlaneLevel_reads_every_column_and_an_empty_diamond_as_zero()
    {
        var table = PlaneLevels();

        Assert.Equal(2, table.Count);
        var first = table[0];
        // The indexer must hand out the stored row itself and not a copy.
        Assert.Same(first, table.m_data[0]);
        Assert.Equal((1, 8.5f, "plane_1", "lock_1", "fly_1"), (first.m_level, first.m_time, first.m_uiRes, first.m_lockRes, first.m_flyRes));
        Assert.Equal((2.5f, 0, 1), (first.m_profitSec, first.m_profitSecUnit, first.m_exp));
        Assert.Equal((100f, 0, 1.07f), (first.m_price, first.m_priceUnit, first.m_priceCoefficient));
        Assert.Equal((1, 1, 0), (first.m_canBuyLv, first.m_mainBuyLv, first.m_diamond));
        Assert.Equal((0.1f, 0.2f, 1, "plane_name_1"), (first.m_earnings, first.m_speed, first.m_freeLevel, first.m_languageId));
        Assert.Equal((50f, 0), (first.m_resolveReward, first.m_resolveRewardUnits));
        // The second row has a diamond price, which shows that the 0 in the first row comes from
        // the cell and not from a column that is never read.
        Assert.Equal((20, 0.75f, 1), (table[1].m_diamond, table[1].m_resolveReward, table[1].m_resolveRewardUnits));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    public void Tables_read_the_same_numbers_under_any_machine_culture(string culture)
    {
        // The culture belongs to the running thread, so it is saved here and restored in the
        // finally block; otherwise a failed assertion would leave it changed for later code on
        // that thread.
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // Both cultures write decimals with a comma and group digits with a dot, so parsing
            // "8.5" by the machine culture would give 85.
            System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo(culture);
            var planes = PlaneLevels();
            // The comma separates list entries and the dot is the decimal sign whatever the
            // culture, so "0.5,1.25" is two weights.
            var random = Loaded<RandomPlaneTable>(new SampleConfig().With("RandomPlane", ["1,2", "0.5,1.25"]), (t, db) => t.Load(db));

            Assert.Equal((8.5f, 1.07f, 0.75f), (planes[0].m_time, planes[0].m_priceCoefficient, planes[1].m_resolveReward));
            Assert.Equal(new[] { 0.5f, 1.25f }, random[0].m_weight);
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void UserLevel_reads_every_column()
    {
        var row = Loaded<UserLevelTable>(new SampleConfig(), (t, db) => t.Load(db))[1];
        Assert.Equal((2, 30, 6, 3, 1.5f, 1, 5),
            (row.m_level, row.m_lvUpExp, row.m_max, row.m_maxInPlay, row.m_lvUpGold, row.m_lvUpGoldUnit, row.m_lvUpDiamond));
    }

    [Fact]
    public void EquipmentInfo_splits_rows_by_type_and_GetData_takes_codes_one_below_the_column()
    {
        var table = Loaded<EquipmentInfoTable>(new SampleConfig(), (t, db) => t.Load(db));

        // Four rows load, but the two lists below hold three of them; the remaining row is
        // reachable through m_data alone.
        Assert.Equal(4, table.Count);
        Assert.Equal(new[] { "bk_1", "bk_2" }, table.m_data_gold.Select(r => r.m_startBkRes));
        Assert.Single(table.m_data_discount);
        Assert.DoesNotContain(table.m_data_gold.Concat(table.m_data_discount), r => r.m_type == 3);

        // The code is one less than the type column: 0 finds the gold rows stored as type 1. The
        // second argument is a level counted from 1, so level 1 is the first row of the list.
        Assert.Same(table.m_data_gold[0], table.GetData(EquipmentInfoTable.GoldUp, 1));
        Assert.Same(table.m_data_gold[1], table.GetData(0, 2));
        Assert.Equal(0.05f, table.GetData(EquipmentInfoTable.Discount, 1)!.m_value);
        // Codes outside the two lists give null and do not throw, so a caller has to check the
        // result.
        Assert.Null(table.GetData(2, 1));
        Assert.Null(table.GetData(-1, 1));
    }

    [Fact]
    public void PlaneTrail_reads_bytes_and_out_of_range_or_empty_components_as_zero()
    {
        var table = Loaded<PlaneTrailTable>(new SampleConfig(), (t, db) => t.Load(db));
        Assert.Equal((255, 128, 0), (table[0].m_red, table[0].m_green, table[0].m_blue));
        // A component that is empty or does not fit in a byte becomes 0 and the load goes on, in
        // contrast to the random lists, where a bad entry fails the load.
        Assert.Equal((0, 0, 12), (table[1].m_red, table[1].m_green, table[1].m_blue));
    }

    [Fact]
    public void RandomPlane_splits_levels_and_weights()
    {
        var table = Loaded<RandomPlaneTable>(new SampleConfig(), (t, db) => t.Load(db));
        Assert.Equal(new[] { 3, 4, 5 }, table[1].m_level);
        Assert.Equal(new[] { 50f, 30f, 20f }, table[1].m_weight);
        Assert.Equal(new[] { 1 }, table[0].m_level);
    }

    /// <summary>
    /// An empty entry, an empty list, a fraction as a level and text as a weight are each blamed on
    /// their own column. When the lists differ in length, as with two levels and three weights, the
    /// weight column is blamed.
    /// </summary>
    [Theory]
    [InlineData("3,,5", "50,30,20", "random_level")]
    [InlineData("", "100", "random_level")]
    [InlineData("3,4", "50,x", "random_weight")]
    [InlineData("3,4", "50,30,20", "random_weight")]
    [InlineData("3.5", "100", "random_level")]
    public void RandomPlane_malformed_list_fails_the_load_naming_the_cell(string levels, string weights, string column)
    {
        // The first row is valid and the broken one follows, so the expected row is 1 and a loader
        // that always reported row 0 would fail.
        var config = new SampleConfig().With("RandomPlane", ["1", "100"], [levels, weights]);
        var e = Assert.Throws<ConfigException>(() => Loaded<RandomPlaneTable>(config, (t, db) => t.Load(db)));
        Assert.Equal(("RandomPlane", 1, column), (e.Table, e.Row, e.Column));
    }

    [Fact]
    public void FreeUpLevel_needs_six_rows()
    {
        var table = Loaded<FreeUpLevelTable>(new SampleConfig(), (t, db) => t.Load(db));
        // Index 5 is the last of the six rows the table needs.
        Assert.Equal((5, 3, 30), (table[5].m_level, table[5].m_addedLevel, table[5].m_rate));

        // Replaces the six sample rows with two well-formed ones, so the row count is the only
        // thing wrong.
        var shortTable = new SampleConfig().With("FreeUpLevel", ["0", "1", "5"], ["1", "1", "10"]);
        var e = Assert.Throws<ConfigException>(() => Loaded<FreeUpLevelTable>(shortTable, (t, db) => t.Load(db)));
        Assert.Equal("FreeUpLevel", e.Table);
    }

    [Fact]
    public void FreeBonus_Slots_and_DayReward_read_their_columns()
    {
        var config = new SampleConfig();
        var bonus = Loaded<FreeBonusTable>(config, (t, db) => t.Load(db))[0];
        var slot = Loaded<SlotsTable>(config, (t, db) => t.Load(db))[1];
        var day = Loaded<DayRewardTable>(config, (t, db) => t.Load(db))[1];

        Assert.Equal((1, 0, 60, 40), (bonus.m_type, bonus.m_rate, bonus.m_time, bonus.m_weight));
        Assert.Equal((5, 30, 5, 1), (slot.m_type, slot.m_num, slot.m_weightDiamond, slot.m_weightAds));
        Assert.Equal((2, 5, "day_2", "reward_diamond", "icon_diamond", 50),
            (day.m_day, day.m_type, day.m_languageTitle, day.m_language, day.m_icon, day.m_num));
    }

    [Fact]
    public void Units_read_their_names()
    {
        var table = Loaded<UnitsTable>(new SampleConfig(), (t, db) => t.Load(db));
        Assert.Equal(new[] { "K", "M", "B" }, table.m_data.Select(r => r.m_unit));
    }

    [Fact]
    public void DayMission_parses_targets_by_type_and_rewards_and_maps_keys()
    {
        var table = Loaded<DayMissionTable>(new SampleConfig(), (t, db) => t.Load(db));

        // The dictionary is keyed by the mission_id text, which is separate from the numeric m_id:
        // key "101" leads to id 1.
        var merge = table.m_data_dic["101"];
        Assert.Equal((1, 1, 1, "mission_merge", 0), (merge.m_id, merge.m_missionType, merge.m_missionLevel, merge.m_languageid, merge.m_level));
        // A daily target is a single number that lands in m_missionValue and leaves the condition
        // 0. The reward cell "1|500" is split into type 1 and value 500.
        Assert.Equal((0, 5, 1, 500), (merge.m_missionCondition, merge.m_missionValue, merge.m_missionRewardType, merge.m_missionRewardValue));

        var video = table.m_data_dic["103"];   // daily target text that is no number gives 0
        Assert.Equal((0, 0), (video.m_missionCondition, video.m_missionValue));

        var achievement = table.m_data_dic["201"];
        // An achievement target has two numbers, condition 3 and value 10, where a daily mission
        // has one.
        Assert.Equal((4, 3, 10, 2, 20), (achievement.m_level, achievement.m_missionCondition, achievement.m_missionValue,
            achievement.m_missionRewardType, achievement.m_missionRewardValue));
        // The list and the dictionary share the same row objects, so a lookup by key and one by
        // index see the same mission.
        Assert.Same(table[2], achievement);
    }

    /// <summary>
    /// The first case also lacks "103", so the repeated key must be reported before the required
    /// keys are checked. An absent key has no cell to point at, hence the two nulls. The next two
    /// break the reward, once without a bar and once with a value that is no number. The last gives
    /// an achievement the single number "10" where two are needed.
    /// </summary>
    public static TheoryData<string[][], int?, string?> BrokenMissions => new()
    {
        // rows, row at fault, column at fault
        { [["1", "101", "1", "1", "m", "0", "5", "1|500"], ["2", "101", "1", "2", "m", "0", "5", "1|5"]], 1, "mission_id" },
        { [["1", "101", "1", "1", "m", "0", "5", "1|500"]], null, null },                                      // "103" missing
        { [["1", "101", "1", "1", "m", "0", "5", "500"], ["2", "103", "1", "2", "m", "0", "5", "1|5"]], 0, "mission_reward" },
        { [["1", "101", "1", "1", "m", "0", "5", "1|x"], ["2", "103", "1", "2", "m", "0", "5", "1|5"]], 0, "mission_reward" },
        { [["1", "101", "1", "1", "m", "0", "5", "1|5"], ["2", "103", "2", "2", "m", "0", "10", "1|5"]], 1, "mission" },
    };

    [Theory]
    [MemberData(nameof(BrokenMissions))]
    public void DayMission_broken_rows_fail_the_load(string[][] rows, int? row, string? column)
    {
        var config = new SampleConfig().With("DayMission", rows);
        var e = Assert.Throws<ConfigException>(() => Loaded<DayMissionTable>(config, (t, db) => t.Load(db)));
        Assert.Equal(("DayMission", row, column), (e.Table, e.Row, e.Column));
    }

    [Fact]
    public void Loading_twice_keeps_one_copy_of_every_row_and_derived_list()
    {
        var db = new SampleConfig().Database();
        var equipment = new EquipmentInfoTable();
        var missions = new DayMissionTable();

        equipment.Load(db);
        // The second Load runs on the same object. If it appended to the old rows, the counts
        // below would be 8, 4 and 2 instead of 4, 2 and 1.
        equipment.Load(db);
        missions.Load(db);
        missions.Load(db);

        Assert.Equal((4, 2, 1), (equipment.Count, equipment.m_data_gold.Count, equipment.m_data_discount.Count));
        Assert.Equal((3, 3), (missions.Count, missions.m_data_dic.Count));
    }

    [Fact]
    public void Failed_reload_keeps_the_rows_already_loaded()
    {
        var table = PlaneLevels();
        var broken = new SampleConfig().WithoutColumn("PlaneLevel", "exp").Database();

        // Load must notice the absent column before it gives up the rows it holds, so a failed
        // reload leaves the table usable.
        Assert.Throws<ConfigException>(() => table.Load(broken));
        Assert.Equal(2, table.Count);
    }

    /// <summary>
    /// Built from the headers in SampleConfig, so a column added there becomes a case by itself. A
    /// sample column that no table reads would make its case fail, because nothing would throw.
    /// </summary>
    public static TheoryData<string, string> RequiredColumns()
    {
        var data = new TheoryData<string, string>();
        foreach (var (name, (header, _)) in new SampleConfig().Tables)
            foreach (var column in header)
                data.Add(name, column);
        return data;
    }

    [Theory]
    [MemberData(nameof(RequiredColumns))]
    public void Every_column_read_is_required(string table, string column)
    {
        var config = new SampleConfig().WithoutColumn(table, column);
        // The other tables stay whole, so loading runs until it reaches the table without its
        // column, and the exception must name exactly that pair.
        var e = Assert.Throws<ConfigException>(() => new ConfigModuleUnderTest().Load(config.Build()));
        Assert.Equal((table, column), (e.Table, e.Column));
    }

    /// <summary>Loads every table into fresh objects, in the order of the configuration module.</summary>
    private sealed class ConfigModuleUnderTest
    {
        /// <summary>
        /// A table that is not loaded here cannot throw, so each table in SampleConfig needs a line
        /// in this method.
        /// </summary>
        public void Load(string document)
        {
            var db = new ConfigDB();
            db.InitializeWithDataJson(document);
            new UserLevelTable().Load(db);
            new PlaneLevelTable().Load(db);
            new EquipmentInfoTable().Load(db);
            new PlaneTrailTable().Load(db);
            new UnitsTable().Load(db);
            new RandomPlaneTable().Load(db);
            new LanguageTable().Load(db);
            new FreeUpLevelTable().Load(db);
            new FreeBonusTable().Load(db);
            new SlotsTable().Load(db);
            new DayRewardTable().Load(db);
            new DayMissionTable().Load(db);
        }
    }
}
