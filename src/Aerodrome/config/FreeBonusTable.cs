namespace Aerodrome.Config;

/// <summary>Table "FreeBonus": the UFO bonus outcomes, one drawn by weight.</summary>
public sealed class FreeBonusTable : GameTable<FreeBonusTable, FreeBonusTable.Row>
{
    /// <summary>Column "type" of the gold-up outcome; any other type gives gift boxes.</summary>
    public const int TypeGoldUp = 1;

    public sealed class Row
    {
        public int type;
        public int rate;
        public int time;
        public int weight;
    }

    public override string TableName => "FreeBonus";

    protected override string[] Columns => ["type", "rate", "time", "weight"];

    protected override Row ReadRow(ConfTable.Item item) => new()
    {
        type = item.GetInt("type", 0),
        rate = item.GetInt("rate", 0),
        time = item.GetInt("time", 0),
        weight = item.GetInt("weight", 0),
    };
}
