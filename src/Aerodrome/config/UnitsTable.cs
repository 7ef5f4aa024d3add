using Aerodrome.Contracts;
using Aerodrome.Data;

namespace Aerodrome.Config;

/// <summary>
/// Table "Units": row k names big-number unit index k + 1. Loading the game's own table hands the names
/// to the big numbers' display; a separate table object (a tool's or a test's) leaves the display alone.
/// </summary>
public sealed class UnitsTable : GameTable<UnitsTable, UnitsTable.Row>
{
    public sealed class Row
    {
        public string m_unit = "";
    }

    public override string TableName => "Units";

    protected override string[] Columns => ["unit"];

    protected override Row ReadRow(ConfTable.Item item) => new() { m_unit = item.Get("unit")! };

    protected override void OnLoaded(List<Row> rows)
    {
        if (ReferenceEquals(this, GameContext.CurrentOrNull?.Find<UnitsTable>()))
            BigNumberUnitNames.Set(rows.Select(r => r.m_unit));
    }
}
