namespace Aerodrome.Config;

/// <summary>Table "PlaneTrail": row k is the opaque trail colour of plane level k + 1.</summary>
public sealed class PlaneTrailTable : GameTable<PlaneTrailTable, PlaneTrailTable.Row>
{
    public sealed class Row
    {
        public byte m_red;
        public byte m_green;
        public byte m_blue;
    }

    public override string TableName => "PlaneTrail";

    protected override string[] Columns => ["red", "green", "blue"];

    protected override Row ReadRow(ConfTable.Item item) => new()
    {
        m_red = item.GetByte("red", 0),
        m_green = item.GetByte("green", 0),
        m_blue = item.GetByte("blue", 0),
    };
}
