/*
 * Reads each mission row and offers it both by position, through the inherited m_data, and by
 * mission key, through m_data_dic. The inherited Load calls ReadRow for each item and then
 * OnLoaded, which refuses duplicate or missing keys before the dictionary changes. The meaning of
 * the "mission" cell depends on the mission type, so ReadRow settles the type first.
 */
using System.Collections.Immutable;
using System.Globalization;

namespace Aerodrome.Config;

/// <summary>
/// Table "DayMission": the daily missions (type 1, counted on a daily counter) and achievements (type 2,
/// counted on the planes obtained per level), also reachable by their key.
/// </summary>
public sealed class DayMissionTable : GameTable<DayMissionTable, DayMissionTable.Row>
{
    public const int TypeDaily = 1;
    public const int TypeAchievement = 2;

    /// <summary>Keys of the daily missions the data services look up directly; the table must hold them.</summary>
    public static readonly ImmutableArray<string> RequiredMissionIds = ["101", "103"];


    public sealed class Row
    {
        public int m_id;
        public string m_missionId = "";
        public int m_missionType;
        public int m_missionLevel;
        public string m_languageid = "";
        public int m_level;
        public int m_missionCondition;
        public int m_missionValue;
        public int m_missionRewardType;
        public int m_missionRewardValue;
    }

    /// <summary>
    /// Holds the same Row objects as m_data, not copies. It is refilled in place on every
    /// successful load.
    /// </summary>
    public readonly Dictionary<string, Row> m_data_dic = new();

    public override string TableName => "DayMission";

    protected override string[] Columns =>
        ["id", "mission_id", "mission_type", "mission_level", "languageid", "level", "mission", "mission_reward"];

    protected override Row ReadRow(ConfTable.Item item)
    {
        var row = new Row
        {
            m_id = item.GetInt("id", 0),
            m_missionId = item.Get("mission_id")!,
            m_missionType = item.GetInt("mission_type", 0),
            m_missionLevel = item.GetInt("mission_level", 0),
            m_languageid = item.Get("languageid")!,
            m_level = item.GetInt("level", 0),
        };

        // Every type other than 1 takes the pair form, including the 0 that an unreadable type
        // gives. For an achievement, "5|20" means condition 5 and target 20; a daily mission
        // leaves m_missionCondition at 0.
        if (row.m_missionType == TypeDaily)
        {
            // A daily mission's target is one count; text that is no number gives 0.
            int.TryParse(item.Get("mission"), NumberStyles.Integer, CultureInfo.InvariantCulture, out row.m_missionValue);
        }
        else
        {
            (row.m_missionCondition, row.m_missionValue) = Pair(item, "mission");
        }
        (row.m_missionRewardType, row.m_missionRewardValue) = Pair(item, "mission_reward");
        return row;
    }

    /// <summary>
    /// Numbers after the second are ignored. A piece that is no whole number already fails inside
    /// IntList, so the count test here catches cells with too few numbers.
    /// </summary>
    private (int first, int second) Pair(ConfTable.Item item, string column)
    {
        var numbers = IntList(item, column, '|');
        if (numbers.Count < 2)
            throw RowError(item, column, $"\"{item.Get(column)}\" must hold two whole numbers separated by '|'");
        return (numbers[0], numbers[1]);
    }

    protected override void OnLoaded(List<Row> rows)
    {
        // Built aside so that a duplicate or missing key throws while m_data_dic, like m_data,
        // still holds the rows of the previous load.
        var byId = new Dictionary<string, Row>(rows.Count);
        for (var i = 0; i < rows.Count; i++)
        {
            if (!byId.TryAdd(rows[i].m_missionId, rows[i]))
                throw new ConfigException($"mission_id \"{rows[i].m_missionId}\" appears twice", TableName, i, "mission_id");
        }
        foreach (var id in RequiredMissionIds)
        {
            if (!byId.ContainsKey(id))
                throw TableError($"the daily mission \"{id}\" is missing");
        }

        m_data_dic.Clear();
        foreach (var pair in byId)
            m_data_dic.Add(pair.Key, pair.Value);
    }
}
