/*
 * Keeps a configuration document as tables of strings that a test edits and then turns into JSON
 * text with Build or into a loaded ConfigDB with Database. The editing methods change this
 * instance in place and return it, so calls can be chained and their effects add up. Text and
 * databases are made from the tables as they stand at the call, so later edits do not reach them.
 * A new instance starts again from the full set of rows.
 */
namespace Aerodrome.Tests.Support;

/// <summary>
/// A small but complete configuration document: every table the game reads, with a few rows each. Tests
/// change one table or column and build the text with <see cref="Build"/>.
/// </summary>
public sealed class SampleConfig
{
    /// <summary>
    /// Cells are strings and belong to a header by position alone, so a row must follow its
    /// header's order. Some cells pack lists: "3,4,5" goes with the weights "50,30,20", and "1|500"
    /// holds two numbers. Not all cells are plain numbers in range: PlaneTrail has an empty red and
    /// a green of 256, and one DayMission row has the mission "x". The two languages also differ,
    /// as only "en" has "pair".
    /// </summary>
    public readonly Dictionary<string, (string[] header, List<string[]> rows)> Tables = new()
    {
        ["UserLevel"] = (["level", "lv_up_exp", "max", "max_in_play", "lv_up_gold", "lv_up_gold_unit", "lv_up_diamond"],
        [
            ["1", "10", "4", "2", "0", "0", "0"],
            ["2", "30", "6", "3", "1.5", "1", "5"],
        ]),
        ["PlaneLevel"] = ([
            "level", "time", "ui_res", "lock_res", "fly_res", "profit_sec", "profit_sec_unit", "exp", "price",
            "price_unit", "price_coefficient", "can_buy_lv", "main_buy_lv", "diamond", "earnings", "speed",
            "free_level", "language_id", "resolve_reward", "resolve_reward_units",
        ],
        [
            ["1", "8.5", "plane_1", "lock_1", "fly_1", "2.5", "0", "1", "100", "0", "1.07", "1", "1", "", "0.1", "0.2", "1", "plane_name_1", "50", "0"],
            ["2", "9", "plane_2", "lock_2", "fly_2", "6", "0", "2", "1.5", "1", "1.08", "1", "1", "20", "0.2", "0.25", "1", "plane_name_2", "0.75", "1"],
        ]),
        ["EquipmentInfo"] = (["level", "value", "name", "price", "price_unit", "type", "start_bk_res", "start_res", "end_res"],
        [
            ["1", "0.1", "buff_gold", "10", "1", "1", "bk_1", "start_1", "end_1"],
            ["1", "0.05", "buff_discount", "20", "1", "2", "", "", ""],
            ["9", "0.9", "odd", "1", "0", "3", "", "", ""],
            ["2", "0.2", "buff_gold", "100", "1", "1", "bk_2", "start_2", "end_2"],
        ]),
        ["PlaneTrail"] = (["red", "green", "blue"], [["255", "128", "0"], ["", "256", "12"]]),
        ["Units"] = (["unit"], [["K"], ["M"], ["B"]]),
        ["RandomPlane"] = (["random_level", "random_weight"], [["1", "100"], ["3,4,5", "50,30,20"]]),
        ["zh"] = (["id", "value"], [["hello", "你好"], ["sec_gold", "|-0-|/秒"]]),
        ["en"] = (["id", "value"], [["hello", "Hello"], ["sec_gold", "|-0-|/s"], ["pair", "|-0-| of |-1-|"]]),
        ["FreeUpLevel"] = (["level", "added_level", "rate"],
        [
            ["0", "1", "5"], ["1", "1", "10"], ["2", "2", "15"], ["3", "2", "20"], ["4", "3", "25"], ["5", "3", "30"],
        ]),
        ["FreeBonus"] = (["type", "rate", "time", "weight"], [["1", "0", "60", "40"], ["2", "1", "0", "60"]]),
        ["Slots"] = (["type", "num", "weight_diamond", "weight_ads"], [["2", "4", "10", "20"], ["5", "30", "5", "1"]]),
        ["DayReward"] = (["id", "type", "language_title", "language", "icon", "num"],
        [
            ["1", "1", "day_1", "reward_gold", "icon_gold", "2"],
            ["2", "5", "day_2", "reward_diamond", "icon_diamond", "50"],
        ]),
        ["DayMission"] = (["id", "mission_id", "mission_type", "mission_level", "languageid", "level", "mission", "mission_reward"],
        [
            ["1", "101", "1", "1", "mission_merge", "0", "5", "1|500"],
            ["2", "103", "1", "2", "mission_video", "0", "x", "2|10"],
            ["3", "201", "2", "1", "mission_plane", "4", "3|10", "2|20"],
        ]),
    };

    /// <summary>
    /// Replaces all rows of the table instead of adding to them, and keeps its header. Passing no
    /// rows leaves a table with a header only. The table must exist, since the header is looked up
    /// by its name and an unknown name throws.
    /// </summary>
    public SampleConfig With(string table, params string[][] rows)
    {
        Tables[table] = (Tables[table].header, rows.ToList());
        return this;
    }

    /// <summary>
    /// A name that is not there is ignored, because Remove on a dictionary then does nothing.
    /// </summary>
    public SampleConfig Without(string table)
    {
        Tables.Remove(table);
        return this;
    }

    /// <summary>Drops one column from the header and from every row.</summary>
    public SampleConfig WithoutColumn(string table, string column)
    {
        var (header, rows) = Tables[table];
        // An unknown column gives -1, which matches no index, so nothing is dropped. For "rate" in
        // FreeUpLevel the index is 2, and the row "0", "1", "5" becomes "0", "1".
        var at = Array.IndexOf(header, column);
        // Header and rows are filtered by the same index, which keeps the remaining cells under
        // their own columns. New arrays are made, so row arrays handed to With are left as they
        // were.
        Tables[table] = (header.Where((_, i) => i != at).ToArray(),
            rows.Select(r => r.Where((_, i) => i != at).ToArray()).ToList());
        return this;
    }

    public string Build() => ConfigJson.Document(
        Tables.Select(t => (t.Key, ConfigJson.Table(t.Value.header, t.Value.rows.ToArray()))).ToArray());

    /// <summary>
    /// Each call builds the text anew and loads it into a new ConfigDB, so a test can load, edit
    /// and load again to compare the two.
    /// </summary>
    public Aerodrome.Config.ConfigDB Database()
    {
        var db = new Aerodrome.Config.ConfigDB();
        db.InitializeWithDataJson(Build());
        return db;
    }
}
