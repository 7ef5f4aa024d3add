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
    public static readonly string[] RequiredMissionIds = ["101", "103"];

    private static readonly char[] Bar = ['|'];

    public sealed class Row
    {
        public int id;
        public string mission_id = "";
        public int mission_type;
        public int mission_level;
        public string languageid = "";
        public int level;
        public int mission_condition;
        public int mission_value;
        public int mission_reward_type;
        public int mission_reward_value;
    }

    public readonly Dictionary<string, Row> m_data_dic = new();

    public override string TableName => "DayMission";

    protected override string[] Columns =>
        ["id", "mission_id", "mission_type", "mission_level", "languageid", "level", "mission", "mission_reward"];

    protected override Row ReadRow(ConfTable.Item item)
    {
        var row = new Row
        {
            id = item.GetInt("id", 0),
            mission_id = item.Get("mission_id")!,
            mission_type = item.GetInt("mission_type", 0),
            mission_level = item.GetInt("mission_level", 0),
            languageid = item.Get("languageid")!,
            level = item.GetInt("level", 0),
        };

        if (row.mission_type == TypeDaily)
        {
            // A daily mission's target is one count; text that is no number gives 0.
            int.TryParse(item.Get("mission"), NumberStyles.Integer, CultureInfo.InvariantCulture, out row.mission_value);
        }
        else
        {
            (row.mission_condition, row.mission_value) = Pair(item, "mission");
        }
        (row.mission_reward_type, row.mission_reward_value) = Pair(item, "mission_reward");
        return row;
    }

    private (int first, int second) Pair(ConfTable.Item item, string column)
    {
        var numbers = IntList(item, column, Bar);
        if (numbers.Count < 2)
            throw RowError(item, column, $"\"{item.Get(column)}\" must hold two whole numbers separated by '|'");
        return (numbers[0], numbers[1]);
    }

    protected override void OnLoaded(List<Row> rows)
    {
        var byId = new Dictionary<string, Row>(rows.Count);
        for (var i = 0; i < rows.Count; i++)
        {
            if (!byId.TryAdd(rows[i].mission_id, rows[i]))
                throw new ConfigException($"mission_id \"{rows[i].mission_id}\" appears twice", TableName, i, "mission_id");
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
