namespace Aerodrome.Config;

/// <summary>
/// Table "RandomPlane": row k applies while the highest plane level is k + 1 and weighs the levels of planes
/// found in gift boxes.
/// </summary>
public sealed class RandomPlaneTable : GameTable<RandomPlaneTable, RandomPlaneTable.Row>
{
    private static readonly char[] Comma = [','];

    public sealed class Row
    {
        public List<int> level = new();
        public List<float> weight = new();
    }

    public override string TableName => "RandomPlane";

    protected override string[] Columns => ["random_level", "random_weight"];

    protected override Row ReadRow(ConfTable.Item item)
    {
        var row = new Row
        {
            level = IntList(item, "random_level", Comma),
            weight = FloatList(item, "random_weight", Comma),
        };
        if (row.level.Count != row.weight.Count)
            throw RowError(item, "random_weight",
                $"{row.weight.Count} weights for {row.level.Count} levels; each candidate level needs one weight");
        return row;
    }
}
