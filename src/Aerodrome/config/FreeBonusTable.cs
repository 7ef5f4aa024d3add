namespace Aerodrome.Config;

/// <summary>Table "FreeBonus": the UFO bonus outcomes, one drawn by weight.</summary>
public sealed class FreeBonusTable : GameTable<FreeBonusTable, FreeBonusTable.Row>
{
    /// <summary>Column "type" of the gold-up outcome; any other type gives gift boxes.</summary>
    public const int TypeGoldUp = 1;

    public sealed class Row
    {
        public int m_type;
        public int m_rate;
        public int m_time;
        public int m_weight;
    }

    public override string TableName => "FreeBonus";

    protected override string[] Columns => ["type", "rate", "time", "weight"];

    protected override Row ReadRow(ConfTable.Item item) => new()
    {
        m_type = item.GetInt("type", 0),
        m_rate = item.GetInt("rate", 0),
        m_time = item.GetInt("time", 0),
        m_weight = item.GetInt("weight", 0),
    };
}
