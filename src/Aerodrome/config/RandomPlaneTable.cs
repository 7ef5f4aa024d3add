namespace Aerodrome.Config;

/// <summary>
/// Table "RandomPlane": row k applies while the highest plane level is k + 1 and weighs the levels of planes
/// found in gift boxes.
/// </summary>
public sealed class RandomPlaneTable : GameTable<RandomPlaneTable, RandomPlaneTable.Row>
{

    public sealed class Row
    {
        public List<int> m_level = new();
        public List<float> m_weight = new();
    }

    public override string TableName => "RandomPlane";

    protected override string[] Columns => ["random_level", "random_weight"];

    protected override Row ReadRow(ConfTable.Item item)
    {
        var row = new Row
        {
            m_level = IntList(item, "random_level", ','),
            m_weight = FloatList(item, "random_weight", ','),
        };
        if (row.m_level.Count != row.m_weight.Count)
            throw RowError(item, "random_weight",
                $"{row.m_weight.Count} weights for {row.m_level.Count} levels; each candidate level needs one weight");
        return row;
    }
}
