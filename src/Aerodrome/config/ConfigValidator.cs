/*
 * Parses the document once, loads twelve tables from it and runs rule checks over their rows,
 * gathering findings in one ConfigValidationResult instead of stopping at the first. Validate
 * drives the run: a document that cannot be initialized ends it with a single problem, while a
 * table that fails to load adds its own problem and the others carry on. The loaded tables travel
 * together in a Tables object, whose m_loaded set tells the checks which ones may be read. Loading
 * comes before checking because some rules compare one table with another, above all with the
 * number of plane levels.
 */
namespace Aerodrome.Config;

/// <summary>
/// Checks a configuration document before the game relies on it: the shape every table must have, the
/// level-addressed tables contiguous from level 1, the cross references between tables, the texts in both
/// languages and, when the atlases are given, every sprite name. Used by the test suite and by the game's
/// --check-config command. It loads fresh table objects and never touches the game's table singletons.
/// </summary>
public static partial class ConfigValidator
{
    /// <summary>The most slots the board's grid holds.</summary>
    public const int MaxSlots = 15;

    /// <summary>The user levels the level-up bar's segments cover.</summary>
    public const int UserLevels = 30;

    /// <summary>Length of the player's per-level obtained-plane counters; achievements must point inside it.</summary>
    public const int PlaneCounters = 60;

    /// <summary>Segments (start, end) of the user level-up bar; each must hold the same number of diamond levels.</summary>
    public static readonly IReadOnlyList<(int Start, int End)> LevelUpBarSegments = [(1, 8), (8, 17), (17, 23), (23, 27), (27, 30)];

    private sealed class Tables
    {
        public readonly PlaneLevelTable m_planes = new();
        public readonly UserLevelTable m_users = new();
        public readonly EquipmentInfoTable m_equipment = new();
        public readonly PlaneTrailTable m_trails = new();
        public readonly UnitsTable m_units = new();
        public readonly RandomPlaneTable m_randomPlanes = new();
        public readonly LanguageTable m_language = new();
        public readonly FreeUpLevelTable m_freeUp = new();
        public readonly FreeBonusTable m_freeBonus = new();
        public readonly SlotsTable m_slots = new();
        public readonly DayRewardTable m_dayRewards = new();
        public readonly DayMissionTable m_missions = new();
        /// <summary>
        /// A failed load leaves its table empty, so an empty row list alone cannot tell a table
        /// without rows from one that was refused. This set keeps the two apart and spares a
        /// refused table a string of misleading follow-up problems.
        /// </summary>
        public readonly HashSet<string> m_loaded = [];
    }

    /// <param name="document">The text of the configuration document.</param>
    /// <param name="atlases">Sprite names by atlas ("allnewui", "otherui", "game"); null or missing atlases skip that check with a note.</param>
    public static ConfigValidationResult Validate(string document, IReadOnlyDictionary<string, HashSet<string>>? atlases = null)
    {
        var result = new ConfigValidationResult();
        var db = new ConfigDB();
        try
        {
            db.InitializeWithDataJson(document);
        }
        catch (ConfigException e)
        {
            // Without a readable document no table can load, so one problem is returned here
            // instead of one more for each table.
            result.Problems.Add(ConfigProblem.From(e));
            return result;
        }

        var t = new Tables();
        // The names given here must match those the checks look up in m_loaded; with a different
        // spelling, a table's checks would be skipped without a message.
        Load(result, t, "UserLevel", () => t.m_users.Load(db));
        Load(result, t, "PlaneLevel", () => t.m_planes.Load(db));
        Load(result, t, "EquipmentInfo", () => t.m_equipment.Load(db));
        Load(result, t, "PlaneTrail", () => t.m_trails.Load(db));
        Load(result, t, "Units", () => t.m_units.Load(db));
        Load(result, t, "RandomPlane", () => t.m_randomPlanes.Load(db));
        Load(result, t, "Language", () => t.m_language.Load(db));
        Load(result, t, "FreeUpLevel", () => t.m_freeUp.Load(db));
        Load(result, t, "FreeBonus", () => t.m_freeBonus.Load(db));
        Load(result, t, "Slots", () => t.m_slots.Load(db));
        Load(result, t, "DayReward", () => t.m_dayRewards.Load(db));
        Load(result, t, "DayMission", () => t.m_missions.Load(db));

        var p = new Checker(result);
        CheckPlaneLevels(p, t);
        CheckUserLevels(p, t);
        CheckEquipment(p, t);
        CheckSmallTables(p, t);
        CheckMissions(p, t);
        CheckTexts(p, t);
        CheckSprites(result, p, t, atlases);
        return result;
    }

    /// <summary>
    /// The name is recorded only after load() returns, so a load that throws never marks its table
    /// as usable. Only ConfigException becomes a problem; an exception of another type leaves
    /// Validate and reaches its caller.
    /// </summary>
    private static void Load(ConfigValidationResult result, Tables t, string name, Action load)
    {
        try
        {
            load();
            t.m_loaded.Add(name);
        }
        catch (ConfigException e)
        {
            result.Problems.Add(ConfigProblem.From(e));
        }
    }

    /// <summary>Adds a problem when a condition fails; keeps the checks below one line each.</summary>
    private sealed class Checker(ConfigValidationResult result)
    {
        /// <summary>
        /// Callers build the message before this call, even when ok is true, so the values in it
        /// must be readable for passing rows too. The row is a position counted from 0; null means
        /// the problem concerns the whole table.
        /// </summary>
        public void That(bool ok, string table, int? row, string? column, string message)
        {
            if (!ok) result.Problems.Add(new ConfigProblem(table, row, column, message));
        }
    }

    /// <summary>
    /// Rows are addressed by position, level k at k − 1, so a gap shifts all that follow it: levels
    /// 1, 2, 4, 5 are reported at rows 2 and 3, where 3 and 4 were expected.
    /// </summary>
    private static void CheckPlaneLevels(Checker p, Tables t)
    {
        if (!t.m_loaded.Contains("PlaneLevel")) return;
        var rows = t.m_planes.m_data;
        const string T = "PlaneLevel";
        p.That(rows.Count > 0, T, null, null, "the table has no rows");
        for (var i = 0; i < rows.Count; i++)
        {
            var r = rows[i];
            p.That(r.m_level == i + 1, T, i, "level", $"level is {r.m_level} but rows must list levels 1, 2, 3, ... in order (expected {i + 1})");
            p.That(r.m_time > 0, T, i, "time", $"a lap must take more than 0 seconds, not {r.m_time}");
            // Exactly 1 passes and keeps the price level; only a coefficient below 1 is reported.
            p.That(r.m_priceCoefficient >= 1, T, i, "price_coefficient", $"{r.m_priceCoefficient} would make prices fall with every purchase");
            InLevels(p, T, i, "can_buy_lv", r.m_canBuyLv, rows.Count);
            InLevels(p, T, i, "main_buy_lv", r.m_mainBuyLv, rows.Count);
            InLevels(p, T, i, "free_level", r.m_freeLevel, rows.Count);
            p.That(r.m_earnings is >= 0 and <= 1, T, i, "earnings", $"a bar value must be from 0 to 1, not {r.m_earnings}");
            p.That(r.m_speed is >= 0 and <= 1, T, i, "speed", $"a bar value must be from 0 to 1, not {r.m_speed}");
        }
    }

    /// <summary>
    /// Both ends are allowed: with 50 plane levels, 1 and 50 pass while 0 and 51 are reported. An
    /// empty or unparsable cell reads as 0 and is therefore caught here as well. With a count of 0
    /// no level passes.
    /// </summary>
    private static void InLevels(Checker p, string table, int row, string column, int level, int count) =>
        p.That(level >= 1 && level <= count, table, row, column, $"level {level} is outside the plane levels 1 to {count}");

    private static void CheckUserLevels(Checker p, Tables t)
    {
        if (!t.m_loaded.Contains("UserLevel")) return;
        var rows = t.m_users.m_data;
        const string T = "UserLevel";
        // A wrong row count does not end the method; the rows that exist are still checked one by
        // one.
        p.That(rows.Count == UserLevels, T, null, null, $"the table has {rows.Count} rows; the level-up bar covers exactly {UserLevels} user levels");
        for (var i = 0; i < rows.Count; i++)
        {
            var r = rows[i];
            p.That(r.m_level == i + 1, T, i, "level", $"level is {r.m_level} but rows must list levels 1, 2, 3, ... in order (expected {i + 1})");
            p.That(r.m_lvUpExp > 0, T, i, "lv_up_exp", "a level-up must need some experience");
            p.That(r.m_max is >= 1 and <= MaxSlots, T, i, "max", $"{r.m_max} slots; the board holds 1 to {MaxSlots}");
            // The test for i == 0 comes first so that the first row never reads rows[-1]. Equal
            // neighbours pass, so 4, 4, 5 is fine and 4, 5, 4 is reported at the third row.
            p.That(i == 0 || r.m_max >= rows[i - 1].m_max, T, i, "max", "the board never loses slots: max must not fall");
            p.That(r.m_maxInPlay >= 1 && r.m_maxInPlay <= r.m_max, T, i, "max_in_play", $"{r.m_maxInPlay} planes in flight with {r.m_max} slots");
            p.That(r.m_lvUpDiamond >= 0, T, i, "lv_up_diamond", "diamonds cannot be negative");
        }
        // With fewer rows the last segments would be counted short and give a second, misleading
        // problem; the row count was already reported above.
        if (rows.Count < UserLevels) return;
        // Skip works on positions, so the start level is left out and the end level is included.
        // Segment (1, 8) skips one row and takes seven, which are levels 2 to 8; (8, 17) goes on
        // with levels 9 to 17. No level is counted twice, and level 1 belongs to no segment.
        int DiamondLevels((int Start, int End) s) => rows.Skip(s.Start).Take(s.End - s.Start).Count(r => r.m_lvUpDiamond > 0);
        var counts = LevelUpBarSegments.Select(DiamondLevels).ToList();
        // The counts are compared only with one another, not with a fixed number: 2, 2, 2, 2, 2
        // passes, while 2, 2, 2, 2, 1 has two distinct values and is reported.
        p.That(counts.Distinct().Count() == 1, T, null, "lv_up_diamond",
            $"every segment of the level-up bar needs the same number of diamond levels; segments {string.Join(", ", LevelUpBarSegments.Select(s => $"{s.Start}-{s.End}"))} have {string.Join(", ", counts)}");
    }

    private static void CheckEquipment(Checker p, Tables t)
    {
        if (!t.m_loaded.Contains("EquipmentInfo")) return;
        var rows = t.m_equipment.m_data;
        const string T = "EquipmentInfo";
        p.That(rows.Count == 20, T, null, null, $"the table has {rows.Count} rows; it needs exactly 20: gold-up levels 1 to 10, then discount levels 1 to 10");
        // Rows past the twentieth have no expected type or level, so they are covered by the row
        // count problem alone.
        for (var i = 0; i < Math.Min(rows.Count, 20); i++)
        {
            var r = rows[i];
            // The expected type and level come from the position, not from the row. Row 13, for
            // example, must be type 2 and level 13 % 10 + 1 = 4.
            var type = i < 10 ? 1 : 2;
            var level = i % 10 + 1;
            p.That(r.m_type == type, T, i, "type", $"row {i} must be of type {type} ({(type == 1 ? "gold-up" : "discount")}), not {r.m_type}");
            p.That(r.m_level == level, T, i, "level", $"row {i} must be level {level}, not {r.m_level}");
            // A gold-up value only has to be positive, but a discount must stay strictly between 0
            // and 1. The limit follows the type expected at this position, even if the row states
            // another.
            p.That(r.m_value > 0 && (type == 1 || r.m_value < 1), T, i, "value", $"{r.m_value} is not a usable {(type == 1 ? "income bonus" : "discount")}");
            p.That(r.m_price > 0, T, i, "price", "a buff level must cost something");
        }
    }

    private static void CheckSmallTables(Checker p, Tables t)
    {
        // 0 stands for a PlaneLevel table that failed to load or has no rows. The comparisons
        // below are then skipped, as they would have nothing to measure against.
        var planeCount = t.m_loaded.Contains("PlaneLevel") ? t.m_planes.m_data.Count : 0;
        if (t.m_loaded.Contains("PlaneTrail") && planeCount > 0)
            p.That(t.m_trails.m_data.Count >= planeCount, "PlaneTrail", null, null, $"{t.m_trails.m_data.Count} colours for {planeCount} plane levels");

        if (t.m_loaded.Contains("Units"))
        {
            var units = t.m_units.m_data;
            p.That(units.Count >= 100, "Units", null, null, $"{units.Count} unit names; at least 100 are needed so no amount runs out of names");
            var seen = new HashSet<string>();
            for (var i = 0; i < units.Count; i++)
            {
                p.That(units[i].m_unit.Length > 0, "Units", i, "unit", "the unit name is empty");
                // HashSet.Add returns false for a name already present, so the second and later
                // uses are reported, not the first.
                p.That(seen.Add(units[i].m_unit), "Units", i, "unit", $"\"{units[i].m_unit}\" names two units");
            }
        }

        if (t.m_loaded.Contains("RandomPlane") && planeCount > 0)
        {
            var rows = t.m_randomPlanes.m_data;
            p.That(rows.Count == planeCount, "RandomPlane", null, null, $"{rows.Count} rows; one per highest plane level ({planeCount}) is needed");
            for (var i = 0; i < rows.Count; i++)
            {
                var r = rows[i];
                // Levels and weights belong together by position, so lists of different lengths
                // would leave a level without a weight or a weight without a level.
                p.That(r.m_level.Count == r.m_weight.Count, "RandomPlane", i, "random_weight", $"{r.m_level.Count} levels but {r.m_weight.Count} weights");
                p.That(r.m_level.Count > 0 && r.m_weight.Sum() > 0, "RandomPlane", i, "random_weight", "the draw needs at least one level with a weight above 0");
                foreach (var level in r.m_level)
                    p.That(level >= 1 && level <= planeCount, "RandomPlane", i, "random_level", $"level {level} is outside the plane levels 1 to {planeCount}");
                // A positive sum can hide a negative weight: 5 and −2 add up to 3 and pass the sum
                // rule above, so the signs are checked on their own.
                p.That(r.m_weight.All(w => w >= 0), "RandomPlane", i, "random_weight", "weights cannot be negative");
            }
        }

        if (t.m_loaded.Contains("FreeUpLevel"))
        {
            var rows = t.m_freeUp.m_data;
            p.That(rows.Count >= 6, "FreeUpLevel", null, null, $"{rows.Count} rows; distances 0 to 5 need at least 6");
            for (var i = 0; i < rows.Count; i++)
            {
                p.That(rows[i].m_rate is >= 0 and <= 100, "FreeUpLevel", i, "rate", $"a chance in percent, not {rows[i].m_rate}");
                p.That(rows[i].m_addedLevel >= 1, "FreeUpLevel", i, "added_level", "a free upgrade must add at least one level");
            }
        }

        if (t.m_loaded.Contains("FreeBonus"))
        {
            var rows = t.m_freeBonus.m_data;
            // Row 1 counts from 0, so it is the second row.
            p.That(rows.Count >= 2, "FreeBonus", null, null, "the guide's UFO gives row 1, so at least 2 rows are needed");
            p.That(rows.Sum(r => r.m_weight) > 0, "FreeBonus", null, "weight", "the draw needs a weight above 0");
            // The duration matters only for type 1; other types may leave it at 0.
            for (var i = 0; i < rows.Count; i++)
                p.That(rows[i].m_type != 1 || rows[i].m_time > 0, "FreeBonus", i, "time", "a gold-up bonus must last some seconds");
        }

        if (t.m_loaded.Contains("Slots"))
        {
            var rows = t.m_slots.m_data;
            p.That(rows.Count == 6, "Slots", null, null, $"{rows.Count} rows; the wheel has exactly 6 segments");
            p.That(rows.Sum(r => r.m_weightDiamond) > 0, "Slots", null, "weight_diamond", "the draw needs a weight above 0");
            p.That(rows.Sum(r => r.m_weightAds) > 0, "Slots", null, "weight_ads", "the draw needs a weight above 0");
            for (var i = 0; i < rows.Count; i++)
            {
                p.That(rows[i].m_type is >= 2 and <= 5, "Slots", i, "type", $"prize type {rows[i].m_type}; the wheel pays types 2 to 5");
                // Only types 4 and 5 need an amount; types 2 and 3 pass with 0.
                p.That(rows[i].m_type is not (4 or 5) || rows[i].m_num > 0, "Slots", i, "num", "this prize needs an amount above 0");
            }
        }

        if (t.m_loaded.Contains("DayReward"))
        {
            var rows = t.m_dayRewards.m_data;
            p.That(rows.Count > 0, "DayReward", null, null, "the calendar needs at least one day");
            for (var i = 0; i < rows.Count; i++)
            {
                p.That(rows[i].m_type is >= 1 and <= 5, "DayReward", i, "type", $"reward type {rows[i].m_type} pays nothing; types are 1 to 5");
                p.That(rows[i].m_num > 0, "DayReward", i, "num", "the reward needs an amount above 0");
            }
        }
    }

    private static void CheckMissions(Checker p, Tables t)
    {
        if (!t.m_loaded.Contains("DayMission")) return;
        var rows = t.m_missions.m_data;
        const string T = "DayMission";
        // Highest achievement group seen so far. Starting at 0 lets the first achievement pass the
        // order rule whatever its group.
        var lastGroup = 0;
        for (var i = 0; i < rows.Count; i++)
        {
            var r = rows[i];
            p.That(r.m_missionType is 1 or 2, T, i, "mission_type", $"type {r.m_missionType}; 1 = daily, 2 = achievement");
            p.That(r.m_missionRewardType is 1 or 2, T, i, "mission_reward", $"reward type {r.m_missionRewardType}; 1 = gold, 2 = diamonds");
            p.That(r.m_missionValue > 0, T, i, "mission", "the target count must be above 0");
            if (r.m_missionType == 1)
                p.That(r.m_missionLevel is 1 or 2, T, i, "mission_level", $"daily counter {r.m_missionLevel}; 1 = merges, 2 = videos");
            // Daily rows, and rows of an unknown type reported above, stop here, so they neither
            // face the achievement rules nor disturb lastGroup.
            if (r.m_missionType != 2) continue;
            p.That(r.m_missionLevel >= 3, T, i, "mission_level", $"achievement group {r.m_missionLevel} is never offered; groups start at 3");
            p.That(r.m_missionLevel >= lastGroup, T, i, "mission_level", $"group {r.m_missionLevel} after group {lastGroup}: groups must be listed in rising order");
            // Taking the maximum keeps one misplaced row from lowering the bar: for groups 3, 5,
            // 4, 5 only the 4 is reported.
            lastGroup = Math.Max(lastGroup, r.m_missionLevel);
            // The condition is an index into 60 counters, so 59 is the last usable one; 0 is
            // refused because plane levels start at 1.
            p.That(r.m_missionCondition is >= 1 and < PlaneCounters, T, i, "mission",
                $"plane level {r.m_missionCondition} is outside the obtained-plane counters 1 to {PlaneCounters - 1}");
            if (t.m_loaded.Contains("PlaneLevel"))
                InLevels(p, T, i, "level", r.m_level, t.m_planes.m_data.Count);
        }
    }
}
