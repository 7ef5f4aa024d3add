namespace Aerodrome.Config;

/// <summary>
/// Table "FreeUpLevel": row d (d from 0 to 5) is the chance of a free extra level-up when buying a plane
/// whose level lies d below the reachable one.
/// </summary>
public sealed class FreeUpLevelTable : GameTable<FreeUpLevelTable, FreeUpLevelTable.Row>
{
    /// <summary>The lookup addresses distances 0 to 5, so the table needs this many rows.</summary>
    public const int RequiredRows = 6;

    public sealed class Row
    {
        public int m_level;
        public int m_addedLevel;
        public int m_rate;
    }

    public override string TableName => "FreeUpLevel";

    protected override string[] Columns => ["level", "added_level", "rate"];

    protected override Row ReadRow(ConfTable.Item item) => new()
    {
        m_level = item.GetInt("level", 0),
        m_addedLevel = item.GetInt("added_level", 0),
        m_rate = item.GetInt("rate", 0),
    };

    protected override void OnLoaded(List<Row> rows)
    {
        if (rows.Count < RequiredRows)
            throw TableError($"the table has {rows.Count} rows; free level-ups look up distances 0 to 5 and need {RequiredRows}");
    }
}
