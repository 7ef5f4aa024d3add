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
        public int level;
        public int added_level;
        public int rate;
    }

    public override string TableName => "FreeUpLevel";

    protected override string[] Columns => ["level", "added_level", "rate"];

    protected override Row ReadRow(ConfTable.Item item) => new()
    {
        level = item.GetInt("level", 0),
        added_level = item.GetInt("added_level", 0),
        rate = item.GetInt("rate", 0),
    };

    protected override void OnLoaded(List<Row> rows)
    {
        if (rows.Count < RequiredRows)
            throw TableError($"the table has {rows.Count} rows; free level-ups look up distances 0 to 5 and need {RequiredRows}");
    }
}
